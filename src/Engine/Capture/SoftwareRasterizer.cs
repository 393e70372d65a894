using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Draws a frame's draw list into memory without a GPU, so that headless runs and tests can
/// capture the screen. Textures are sampled nearest-texel, so text, drawn from its font's glyph
/// texture one texel per pixel, shows the same glyphs as in a window;
/// a command's clip keeps it to its pixels.
/// </summary>
public static class SoftwareRasterizer
{
    /// <summary>Renders into RGBA bytes, bottom row first, sized to the draw list's screen.</summary>
    public static byte[] Render(DrawList list) => Render(list, rectangles: true);

    /// <summary>
    /// Renders into a buffer the caller keeps from frame to frame, RGBA bytes, bottom row first:
    /// exactly the draw list's screen in size. A list that does not begin with a clear (the
    /// frame's always does) draws over what the buffer held.
    /// </summary>
    public static void Render(DrawList list, Span<byte> target) => Render(list, target, rectangles: true);

    /// <summary>
    /// Renders; with <paramref name="rectangles"/>, pairs of triangles making an upright textured
    /// rectangle are filled as one. That gives the pixels filling the triangles does, but where
    /// the triangles' float steps fall a hair short of a pixel centre on an edge or of a texel
    /// boundary, it gives what the exact values do.
    /// </summary>
    internal static byte[] Render(DrawList list, bool rectangles)
    {
        ArgumentNullException.ThrowIfNull(list);
        var target = new byte[list.width * list.height * 4];
        Render(list, target, rectangles);
        return target;
    }

    private static void Render(DrawList list, Span<byte> target, bool rectangles)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (target.Length != list.width * list.height * 4)
            throw new ArgumentException($"A {list.width}x{list.height} frame takes {list.width * list.height * 4} bytes, not {target.Length}.", nameof(target));
        Span<uint> screen = MemoryMarshal.Cast<byte, uint>(target);
        Span<byte> flashed = stackalloc byte[256];
        Span<ScreenVertex> six = stackalloc ScreenVertex[6];
        ScanlineScratch scratch = ScanlineScratch.For(list.width, list.height);
        IReadOnlyList<DrawCommand> commands = list.commands;
        for (int c = 0; c < commands.Count; c++)
        {
            DrawCommand command = commands[c];
            switch (command.kind)
            {
                // A clear that the next command clears again would only be painted over.
                case DrawKind.Clear when c + 1 == commands.Count || commands[c + 1].kind != DrawKind.Clear:
                    screen.Fill(PackedColor(command.r, command.g, command.b, command.a));
                    break;
                case DrawKind.Triangles:
                    var sampler = new TextureSampler(command.texture);
                    var area = PixelArea.Of(command, list);
                    bool flash = command.flash > 0f;
                    if (flash) FillFlashTable(flashed, command.flash);
                    ReadOnlySpan<byte> flashTable = flash ? flashed : default;
                    int end = command.start + command.count;
                    for (int i = command.start; i < end; i += 3)
                    {
                        if (rectangles && i + 6 <= end && Rectangle(list, i, six, out var rectangle))
                        {
                            rectangle.Fill(screen, list.width, area, sampler, flashTable, scratch);
                            i += 3;
                            continue;
                        }
                        TriangleFill.Fill(screen, list.width, area, sampler, flashTable, scratch, list.vertices[i], list.vertices[i + 1], list.vertices[i + 2]);
                    }
                    break;
            }
        }
    }

    private static bool Rectangle(DrawList list, int start, Span<ScreenVertex> six, out ScreenRectangle rectangle)
    {
        for (int i = 0; i < 6; i++) six[i] = list.vertices[start + i];
        return ScreenRectangle.TryCreate(six, out rectangle);
    }

    // The colour's bytes in memory order, red first, as one pixel.
    private static uint PackedColor(byte r, byte g, byte b, byte a)
    {
        ReadOnlySpan<byte> pixel = [r, g, b, a];
        return MemoryMarshal.Read<uint>(pixel);
    }

    /// <summary>Each texel value moved toward white by the flash amount, so a pixel looks its value up.</summary>
    private static void FillFlashTable(Span<byte> table, float amount)
    {
        for (int texel = 0; texel < 256; texel++) table[texel] = (byte)MathF.Round(texel + (255 - texel) * amount);
    }
}
