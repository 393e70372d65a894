namespace Engine;

/// <summary>Pixel layouts a texture can hold; the values are those scripts know.</summary>
public enum TextureFormat
{
    RGB24 = 3,
    RGBA32 = 4,
}
