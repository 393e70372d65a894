namespace Engine;

/// <summary>The base of images and texts: a graphic that masks above it may clip.</summary>
public abstract class MaskableGraphic : Graphic
{
    public bool maskable { get; set; } = true;
}
