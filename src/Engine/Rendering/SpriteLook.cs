using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// What a sprite material does to the sprites it draws, read from its properties: "_Color" tints,
/// "_FlashAmount" (0–1) moves the colours toward white, and an "_OutlineSize" above 0 draws the
/// sprite's silhouette that many texels around it in "_OutlineColor". The stand-in shaders
/// "Sprites/Flash" and "Sprites/Outline" give new materials a full flash and a one-texel white
/// outline; any material may set the properties.
/// </summary>
internal readonly record struct SpriteLook(Color tint, float flash, Color outlineColor, float outlineSize)
{
    public const string ColorProperty = "_Color";
    public const string FlashAmountProperty = "_FlashAmount";
    public const string OutlineColorProperty = "_OutlineColor";
    public const string OutlineSizeProperty = "_OutlineSize";

    public const string FlashShader = "Sprites/Flash";
    public const string OutlineShader = "Sprites/Outline";

    private static readonly SpriteLook s_plain = new(Color.white, 0f, Color.white, 0f);

    // Every sprite drawn asks, so the call is saved.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static SpriteLook Of(Material? material) => material.Exists() ? material.spriteLook : s_plain;

    internal static SpriteLook Read(Material material) =>
        new(
            material.color,
            Math.Clamp(material.GetFloat(FlashAmountProperty), 0f, 1f),
            material.HasProperty(OutlineColorProperty) ? material.GetColor(OutlineColorProperty) : Color.white,
            Math.Max(0f, material.GetFloat(OutlineSizeProperty)));

    /// <summary>The starting values of a new material of one of the stand-in shaders.</summary>
    public static void ApplyDefaults(Material material)
    {
        switch (material.shader.name)
        {
            case FlashShader:
                material.SetFloat(FlashAmountProperty, 1f);
                break;
            case OutlineShader:
                material.SetColor(OutlineColorProperty, Color.white);
                material.SetFloat(OutlineSizeProperty, 1f);
                break;
        }
    }
}
