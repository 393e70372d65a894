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
    /// Renders; with <paramref name="rectangles"/>, pairs of triangles making an upright textured
    /// rectangle are filled as one. That gives the pixels filling the triangles does, but where
    /// the triangles' float steps fall a hair short of a pixel centre on an edge or of a texel
    /// boundary, it gives what the exact values do.
    /// </summary>
    internal static byte[] Render(DrawList list, bool rectangles)
    {
        ArgumentNullException.ThrowIfNull(list);
        var target = new byte[list.width * list.height * 4];
        Span<byte> flashed = stackalloc byte[256];
        Span<ScreenVertex> six = stackalloc ScreenVertex[6];
        var scratch = new ScanlineScratch(list.width);
        foreach (var command in list.commands)
        {
            switch (command.kind)
            {
                case DrawKind.Clear:
                    Fill(target, command.r, command.g, command.b, command.a);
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
                            rectangle.Fill(target, list.width, area, sampler, flashTable, scratch);
                            i += 3;
                            continue;
                        }
                        TriangleFill.Fill(target, list.width, area, sampler, flashTable, scratch, list.vertices[i], list.vertices[i + 1], list.vertices[i + 2]);
                    }
                    break;
            }
        }
        return target;
    }

    private static bool Rectangle(DrawList list, int start, Span<ScreenVertex> six, out ScreenRectangle rectangle)
    {
        for (int i = 0; i < 6; i++) six[i] = list.vertices[start + i];
        return ScreenRectangle.TryCreate(six, out rectangle);
    }

    private static void Fill(byte[] target, byte r, byte g, byte b, byte a)
    {
        Span<byte> pixel = [r, g, b, a];
        MemoryMarshal.Cast<byte, uint>(target.AsSpan()).Fill(MemoryMarshal.Read<uint>(pixel));
    }

    /// <summary>Each texel value moved toward white by the flash amount, so a pixel looks its value up.</summary>
    private static void FillFlashTable(Span<byte> table, float amount)
    {
        for (int texel = 0; texel < 256; texel++) table[texel] = (byte)MathF.Round(texel + (255 - texel) * amount);
    }
}
