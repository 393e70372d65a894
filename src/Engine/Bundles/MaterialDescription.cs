namespace Engine;

/// <summary>How a bundle stores a material: its shader's name and property values.</summary>
public sealed class MaterialDescription
{
    public string Shader { get; set; } = "";

    /// <summary>Colour properties as [r, g, b, a].</summary>
    public Dictionary<string, float[]> Colors { get; set; } = [];

    public Dictionary<string, float> Floats { get; set; } = [];

    /// <summary>The name of a texture of the same bundle for "_MainTex", or none.</summary>
    public string? Texture { get; set; }

    /// <exception cref="InvalidDataException">the text is no such description</exception>
    public static MaterialDescription Parse(ReadOnlySpan<byte> json) => ObjectTemplate.ParseJson<MaterialDescription>(json, "material");

    internal Material Create(AssetBundle bundle, string name)
    {
        var shader = Engine.Shader.Find(Shader) ?? throw new InvalidDataException($"The material '{name}' names no shader.");
        var material = new Material(shader) { name = name };
        foreach (var (property, rgba) in Colors)
        {
            if (rgba.Length != 4) throw new InvalidDataException($"The colour '{property}' of the material '{name}' takes 4 numbers.");
            material.SetColor(property, new Color(rgba[0], rgba[1], rgba[2], rgba[3]));
        }
        foreach (var (property, value) in Floats) material.SetFloat(property, value);
        if (Texture is not null)
        {
            material.mainTexture = bundle.LoadAsset<Texture2D>(Texture)
                ?? throw new InvalidDataException($"The material '{name}' needs the texture '{Texture}', which the bundle '{bundle.name}' lacks.");
        }
        return material;
    }
}
