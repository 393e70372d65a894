namespace Engine.Tests.Rendering;

/// <summary>A render backend that tells when a frame is drawn; its screen reads black.</summary>
internal sealed class ProbeBackend(Action drawn) : IRenderBackend
{
    public void Draw(DrawList frame) => drawn();

    public byte[] ReadRgb(int x, int y, int width, int height) => new byte[width * height * 3];
}
