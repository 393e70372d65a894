using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// Everything one frame draws, in order, in screen space. Built headless from the cameras and
/// canvases; a window backend or the software rasteriser turns it into pixels.
/// </summary>
public sealed class DrawList
{
    // How far ahead of the run being copied by AddTrianglesOf the later runs are fetched.
    private const int RunsAhead = 8;

    /// <summary>The vertices of a quad's two triangles.</summary>
    internal const int QuadVertices = 6;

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
        WriteQuad(Append(texture, QuadVertices, flash), bottomLeft, topLeft, topRight, bottomRight);
    }

    /// <summary>Room for triangles' vertices (three each) at the end of the list, to be written in place.</summary>
    internal Span<ScreenVertex> AppendTriangles(Texture2D? texture, int vertexCount) => Append(texture, vertexCount, 0f);

    /// <summary>Room for a quad's vertices at the end of the list, to be written by a <c>WriteQuad</c>.</summary>
    internal Span<ScreenVertex> AppendQuad(Texture2D? texture, float flash) => Append(texture, QuadVertices, flash);

    /// <summary>A quad's two triangles, as <see cref="AddQuad"/> lays them out, into six vertices.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void WriteQuad(Span<ScreenVertex> into, in ScreenVertex bottomLeft, in ScreenVertex topLeft, in ScreenVertex topRight, in ScreenVertex bottomRight)
    {
        into = into[..QuadVertices];
        into[5] = bottomLeft;
        into[0] = bottomLeft;
        into[1] = topLeft;
        into[2] = topRight;
        into[3] = topRight;
        into[4] = bottomRight;
    }

    /// <summary>
    /// A quad's two triangles, as <see cref="WriteQuad(Span{ScreenVertex}, in ScreenVertex, in ScreenVertex, in ScreenVertex, in ScreenVertex)"/>
    /// lays them out, at the screen points of the corners bottom-left, top-left, top-right and
    /// bottom-right (one per lane), all with the colour of <paramref name="colour"/>. Each vertex
    /// is two stores, its four numbers at once and then its colour, where one field at a time is eight.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void WriteQuad(Span<ScreenVertex> into, Vector128<float> x, Vector128<float> y, (float U0, float U1, float V0, float V1) uv, ScreenVertex colour)
    {
        ref byte first = ref Unsafe.As<ScreenVertex, byte>(ref MemoryMarshal.GetReference(into[..QuadVertices]));
        uint rgba = Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref Unsafe.As<ScreenVertex, byte>(ref colour), ColourOffset));
        Vector128<float> bottomLeft = Vector128.Create(x[0], y[0], uv.U0, uv.V0), topLeft = Vector128.Create(x[1], y[1], uv.U0, uv.V1);
        Vector128<float> topRight = Vector128.Create(x[2], y[2], uv.U1, uv.V1), bottomRight = Vector128.Create(x[3], y[3], uv.U1, uv.V0);
        WriteVertex(ref first, 0, bottomLeft, rgba);
        WriteVertex(ref first, 1, topLeft, rgba);
        WriteVertex(ref first, 2, topRight, rgba);
        WriteVertex(ref first, 3, topRight, rgba);
        WriteVertex(ref first, 4, bottomRight, rgba);
        WriteVertex(ref first, 5, bottomLeft, rgba);
    }

    /// <summary>Moves the corners of a quad that <see cref="WriteQuad(Span{ScreenVertex}, Vector128{float}, Vector128{float}, ValueTuple{float, float, float, float}, ScreenVertex)"/> wrote; its texture coordinates and colour stay.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void MoveQuad(Span<ScreenVertex> quad, Vector128<float> x, Vector128<float> y)
    {
        ref byte first = ref Unsafe.As<ScreenVertex, byte>(ref MemoryMarshal.GetReference(quad[..QuadVertices]));
        Vector128<float> low = Vector128.Create(x[0], y[0], x[1], y[1]), high = Vector128.Create(x[2], y[2], x[3], y[3]);
        ulong bottomLeft = low.AsUInt64()[0], topLeft = low.AsUInt64()[1], topRight = high.AsUInt64()[0], bottomRight = high.AsUInt64()[1];
        MoveVertex(ref first, 0, bottomLeft);
        MoveVertex(ref first, 1, topLeft);
        MoveVertex(ref first, 2, topRight);
        MoveVertex(ref first, 3, topRight);
        MoveVertex(ref first, 4, bottomRight);
        MoveVertex(ref first, 5, bottomLeft);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void MoveVertex(ref byte first, int index, ulong position) =>
        Unsafe.WriteUnaligned(ref Unsafe.Add(ref first, index * Unsafe.SizeOf<ScreenVertex>()), position);

    // A vertex is its x, y, u and v, then its colour's four bytes.
    private const int ColourOffset = 4 * sizeof(float);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void WriteVertex(ref byte first, int index, Vector128<float> position, uint rgba)
    {
        ref byte vertex = ref Unsafe.Add(ref first, index * Unsafe.SizeOf<ScreenVertex>());
        Unsafe.WriteUnaligned(ref vertex, position);
        Unsafe.WriteUnaligned(ref Unsafe.Add(ref vertex, ColourOffset), rgba);
    }

    /// <summary>
    /// Adds quads of <see cref="QuadVertices"/> vertices each, taken from <paramref name="quads"/> in
    /// the order given, each with its look; quads that draw alike join into one command.
    /// </summary>
    internal void AddQuadsOf(ReadOnlySpan<ScreenVertex> quads, ReadOnlySpan<QuadLook> looks, ReadOnlySpan<int> order)
    {
        int at = _vertices.Count;
        CollectionsMarshal.SetCount(_vertices, at + order.Length * QuadVertices);
        Span<ScreenVertex> into = CollectionsMarshal.AsSpan(_vertices);
        // The stretch being joined, held back until one that draws otherwise comes.
        Texture2D? texture = null;
        float flash = 0f;
        int joinedStart = at;
        foreach (int q in order)
        {
            QuadLook look = looks[q];
            if (at > joinedStart && !(ReferenceEquals(look.texture, texture) && look.flash == flash))
            {
                AddToCommands(texture, joinedStart, at - joinedStart, flash);
                joinedStart = at;
            }
            texture = look.texture;
            flash = look.flash;
            quads.Slice(q * QuadVertices, QuadVertices).CopyTo(into.Slice(at, QuadVertices));
            at += QuadVertices;
        }
        if (at > joinedStart) AddToCommands(texture, joinedStart, at - joinedStart, flash);
    }

    /// <summary>
    /// Adds runs of another list's vertices in the order given, each stretch of them with the texture
    /// and flash of the command it was in there; stretches that draw alike join into one command.
    /// </summary>
    internal void AddTrianglesOf(DrawList source, ReadOnlySpan<VertexRun> runs)
    {
        ReadOnlySpan<DrawCommand> commands = CollectionsMarshal.AsSpan(source._commands);
        ReadOnlySpan<ScreenVertex> vertices = CollectionsMarshal.AsSpan(source._vertices);
        int at = _vertices.Count, total = 0;
        foreach (VertexRun run in runs) total += run.end - run.start;
        CollectionsMarshal.SetCount(_vertices, at + total);
        Span<ScreenVertex> into = CollectionsMarshal.AsSpan(_vertices);
        // The stretch being joined, held back until one that draws otherwise comes.
        Texture2D? texture = null;
        float flash = 0f;
        int joinedStart = at, joined = 0;
        for (int r = 0; r < runs.Length; r++)
        {
            // Runs in drawing order lie anywhere in the source: the ones a few ahead are fetched meanwhile.
            if (r + RunsAhead < runs.Length) CacheLines.Prefetch(vertices[runs[r + RunsAhead].start..runs[r + RunsAhead].end]);
            VertexRun run = runs[r];
            for (int c = run.firstCommand, start = run.start; start < run.end; c++)
            {
                ref readonly DrawCommand command = ref commands[c];
                int end = Math.Min(run.end, command.start + command.count);
                if (end <= start) continue;
                if (joined > 0 && !(ReferenceEquals(command.texture, texture) && command.flash == flash))
                {
                    AddToCommands(texture, joinedStart, joined, flash);
                    joinedStart = at;
                    joined = 0;
                }
                texture = command.texture;
                flash = command.flash;
                vertices[start..end].CopyTo(into[at..]);
                joined += end - start;
                at += end - start;
                start = end;
            }
        }
        if (joined > 0) AddToCommands(texture, joinedStart, joined, flash);
    }

    // Room for the vertices at the end of the list, written in place.
    private Span<ScreenVertex> Append(Texture2D? texture, int count, float flash)
    {
        int start = _vertices.Count;
        AddToCommands(texture, start, count, Math.Clamp(flash, 0f, 1f));
        CollectionsMarshal.SetCount(_vertices, start + count);
        return CollectionsMarshal.AsSpan(_vertices).Slice(start, count);
    }

    // The last command takes vertices that follow it when they draw alike, else a new one does.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AddToCommands(Texture2D? texture, int start, int count, float flash)
    {
        Span<DrawCommand> commands = CollectionsMarshal.AsSpan(_commands);
        if (commands.Length > 0 && commands[^1] is { kind: DrawKind.Triangles } previous && ReferenceEquals(previous.texture, texture) && previous.flash == flash && previous.clip == _clip)
            commands[^1] = previous with { count = previous.count + count };
        else
            _commands.Add(new DrawCommand(DrawKind.Triangles, texture, start, count, 255, 255, 255, 255, flash) { clip = _clip });
    }

    // A pixel is kept when its centre lies inside: the edges round to the nearest boundary.
    private static Rect WholePixels(Rect r)
    {
        float xMin = MathF.Ceiling(r.xMin - 0.5f), yMin = MathF.Ceiling(r.yMin - 0.5f);
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, MathF.Ceiling(r.xMax - 0.5f)), MathF.Max(yMin, MathF.Ceiling(r.yMax - 0.5f)));
    }
}
