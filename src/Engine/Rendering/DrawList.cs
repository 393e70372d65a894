using System.Runtime.InteropServices;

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

    internal int commandCount => _commands.Count;

    internal int vertexCount => _vertices.Count;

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
        triangleVertices.CopyTo(Append(texture, triangleVertices.Length, flash));
    }

    /// <summary>Adds a quad given corner by corner: bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddQuad(Texture2D? texture, in ScreenVertex bottomLeft, in ScreenVertex topLeft, in ScreenVertex topRight, in ScreenVertex bottomRight, float flash = 0f)
    {
        Span<ScreenVertex> quad = Append(texture, 6, flash);
        quad[0] = bottomLeft;
        quad[1] = topLeft;
        quad[2] = topRight;
        quad[3] = topRight;
        quad[4] = bottomRight;
        quad[5] = bottomLeft;
    }

    /// <summary>
    /// Adds the vertices from <paramref name="start"/> to <paramref name="end"/> of another list's
    /// triangles, each run with its command's texture and flash; <paramref name="firstCommand"/>
    /// is the command that holds the first of them, or one before it.
    /// </summary>
    internal void AddTrianglesOf(DrawList source, int firstCommand, int start, int end)
    {
        ReadOnlySpan<DrawCommand> commands = CollectionsMarshal.AsSpan(source._commands);
        ReadOnlySpan<ScreenVertex> vertices = CollectionsMarshal.AsSpan(source._vertices);
        for (int c = firstCommand; c < commands.Length && start < end; c++)
        {
            DrawCommand command = commands[c];
            int runEnd = Math.Min(end, command.start + command.count);
            if (runEnd <= start) continue;
            vertices[start..runEnd].CopyTo(Append(command.texture, runEnd - start, command.flash));
            start = runEnd;
        }
    }

    // Room for the vertices at the end of the list, written in place; the last command takes them when it draws alike.
    private Span<ScreenVertex> Append(Texture2D? texture, int count, float flash)
    {
        flash = Math.Clamp(flash, 0f, 1f);
        int start = _vertices.Count;
        Span<DrawCommand> commands = CollectionsMarshal.AsSpan(_commands);
        if (commands.Length > 0 && commands[^1] is { kind: DrawKind.Triangles } previous && ReferenceEquals(previous.texture, texture) && previous.flash == flash && previous.clip == _clip)
            commands[^1] = previous with { count = previous.count + count };
        else
            _commands.Add(new DrawCommand(DrawKind.Triangles, texture, start, count, 255, 255, 255, 255, flash) { clip = _clip });
        CollectionsMarshal.SetCount(_vertices, start + count);
        return CollectionsMarshal.AsSpan(_vertices).Slice(start, count);
    }

    // A pixel is kept when its centre lies inside: the edges round to the nearest boundary.
    private static Rect WholePixels(Rect r)
    {
        float xMin = MathF.Ceiling(r.xMin - 0.5f), yMin = MathF.Ceiling(r.yMin - 0.5f);
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, MathF.Ceiling(r.xMax - 0.5f)), MathF.Max(yMin, MathF.Ceiling(r.yMax - 0.5f)));
    }
}
