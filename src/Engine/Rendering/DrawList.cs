namespace Engine;

/// <summary>
/// Everything one frame draws, in order, in screen space. Built headless from the cameras and
/// canvases; a window backend or the software rasteriser turns it into pixels.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<ScreenVertex> _vertices = [];
    private Rect? _clip;

    public int width { get; private set; }

    public int height { get; private set; }

    public IReadOnlyList<DrawCommand> commands => _commands;

    public IReadOnlyList<ScreenVertex> vertices => _vertices;

    /// <summary>
    /// The clip of the commands added from now on, in screen pixels: it keeps the pixels whose
    /// centres lie inside, so it is stored with its edges on pixel boundaries. None clips nothing.
    /// </summary>
    public Rect? clip
    {
        get => _clip;
        set => _clip = value is { } r ? WholePixels(r) : null;
    }

    public void Begin(int screenWidth, int screenHeight)
    {
        width = screenWidth;
        height = screenHeight;
        _clip = null;
        _commands.Clear();
        _vertices.Clear();
    }

    /// <summary>Fills the screen, whatever the clip.</summary>
    public void Clear(byte r, byte g, byte b, byte a) => _commands.Add(new DrawCommand(DrawKind.Clear, null, 0, 0, r, g, b, a));

    /// <summary>Adds triangles; consecutive runs of the same texture, flash and clip join into one command.</summary>
    /// <param name="flash">0–1: how far the texels move toward white (see <see cref="DrawCommand"/>)</param>
    public void AddTriangles(Texture2D? texture, ReadOnlySpan<ScreenVertex> triangleVertices, float flash = 0f)
    {
        if (triangleVertices.Length == 0) return;
        if (triangleVertices.Length % 3 != 0) throw new ArgumentException("Triangles need three vertices each.", nameof(triangleVertices));
        flash = Math.Clamp(flash, 0f, 1f);
        int last = _commands.Count - 1;
        if (last >= 0 && _commands[last] is { kind: DrawKind.Triangles } previous && ReferenceEquals(previous.texture, texture) && previous.flash == flash && previous.clip == _clip)
            _commands[last] = previous with { count = previous.count + triangleVertices.Length };
        else
            _commands.Add(new DrawCommand(DrawKind.Triangles, texture, _vertices.Count, triangleVertices.Length, 255, 255, 255, 255, flash) { clip = _clip });
        _vertices.AddRange(triangleVertices);
    }

    /// <summary>Adds a quad given corner by corner: bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddQuad(Texture2D? texture, in ScreenVertex bottomLeft, in ScreenVertex topLeft, in ScreenVertex topRight, in ScreenVertex bottomRight, float flash = 0f)
    {
        ReadOnlySpan<ScreenVertex> quad = [bottomLeft, topLeft, topRight, topRight, bottomRight, bottomLeft];
        AddTriangles(texture, quad, flash);
    }

    // A pixel is kept when its centre lies inside: the edges round to the nearest boundary.
    private static Rect WholePixels(Rect r)
    {
        float xMin = MathF.Ceiling(r.xMin - 0.5f), yMin = MathF.Ceiling(r.yMin - 0.5f);
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, MathF.Ceiling(r.xMax - 0.5f)), MathF.Max(yMin, MathF.Ceiling(r.yMax - 0.5f)));
    }
}
