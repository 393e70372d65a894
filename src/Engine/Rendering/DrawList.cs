namespace Engine;

/// <summary>
/// Everything one frame draws, in order, in screen space. Built headless from the cameras and
/// canvases; a window backend or the software rasteriser turns it into pixels.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<ScreenVertex> _vertices = [];

    public int width { get; private set; }

    public int height { get; private set; }

    public IReadOnlyList<DrawCommand> commands => _commands;

    public IReadOnlyList<ScreenVertex> vertices => _vertices;

    public void Begin(int screenWidth, int screenHeight)
    {
        width = screenWidth;
        height = screenHeight;
        _commands.Clear();
        _vertices.Clear();
    }

    public void Clear(byte r, byte g, byte b, byte a) => _commands.Add(new DrawCommand(DrawKind.Clear, null, 0, 0, r, g, b, a));

    /// <summary>Adds triangles; consecutive runs of the same texture and flash join into one command.</summary>
    /// <param name="flash">0–1: how far the texels move toward white (see <see cref="DrawCommand"/>)</param>
    public void AddTriangles(Texture2D? texture, ReadOnlySpan<ScreenVertex> triangleVertices, float flash = 0f)
    {
        if (triangleVertices.Length == 0) return;
        if (triangleVertices.Length % 3 != 0) throw new ArgumentException("Triangles need three vertices each.", nameof(triangleVertices));
        flash = Math.Clamp(flash, 0f, 1f);
        int last = _commands.Count - 1;
        if (last >= 0 && _commands[last] is { kind: DrawKind.Triangles } previous && ReferenceEquals(previous.texture, texture) && previous.flash == flash)
            _commands[last] = previous with { count = previous.count + triangleVertices.Length };
        else
            _commands.Add(new DrawCommand(DrawKind.Triangles, texture, _vertices.Count, triangleVertices.Length, 255, 255, 255, 255, flash));
        foreach (var v in triangleVertices) _vertices.Add(v);
    }

    /// <summary>Adds a quad given corner by corner: bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddQuad(Texture2D? texture, in ScreenVertex bottomLeft, in ScreenVertex topLeft, in ScreenVertex topRight, in ScreenVertex bottomRight, float flash = 0f)
    {
        ReadOnlySpan<ScreenVertex> quad = [bottomLeft, topLeft, topRight, topRight, bottomRight, bottomLeft];
        AddTriangles(texture, quad, flash);
    }
}
