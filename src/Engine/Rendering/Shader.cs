namespace Engine;

/// <summary>
/// A shader known by name only: the host draws every material the same way and keeps the name
/// so that scripts can find, compare and swap shaders.
/// </summary>
public sealed class Shader : Object
{
    private static readonly Dictionary<string, Shader> s_byName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> s_propertyIds = new(StringComparer.Ordinal);

    private Shader(string name) => this.name = name;

    /// <summary>The shader of that name, the same object on every call; none for an empty name.</summary>
    public static Shader? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (!s_byName.TryGetValue(name, out var shader) || !shader.Exists())
        {
            shader = new Shader(name);
            s_byName[name] = shader;
        }
        return shader;
    }

    /// <summary>A number that stands for a property name in the material calls.</summary>
    public static int PropertyToID(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!s_propertyIds.TryGetValue(name, out int id))
        {
            id = s_propertyIds.Count + 1;
            s_propertyIds[name] = id;
        }
        return id;
    }

    internal static string NameOfProperty(int id) =>
        s_propertyIds.FirstOrDefault(p => p.Value == id).Key ?? throw new ArgumentException($"No shader property has the id {id}.", nameof(id));
}
