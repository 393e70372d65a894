namespace Engine;

/// <summary>
/// Base of data assets that scripts define: plain objects that live outside the scene, made by
/// <see cref="CreateInstance(Type)"/> or loaded from a bundle's JSON description.
/// </summary>
public abstract class ScriptableObject : Object
{
    public static T CreateInstance<T>() where T : ScriptableObject => (T)CreateInstance(typeof(T));

    /// <exception cref="ArgumentException">the type is no concrete data asset type with a parameterless constructor</exception>
    public static ScriptableObject CreateInstance(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(ScriptableObject).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            throw new ArgumentException($"'{type.FullName}' is no data asset type that can be made.", nameof(type));
        return (ScriptableObject)Activator.CreateInstance(type)!;
    }
}
