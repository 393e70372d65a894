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
    public static byte[] Render(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var target = new byte[list.width * list.height * 4];
        foreach (var command in list.commands)
        {
            switch (command.kind)
            {
                case DrawKind.Clear:
                    Fill(target, command.r, command.g, command.b, command.a);
                    break;
                case DrawKind.Triangles:
                    var sampler = new TextureSampler(command.texture);
                    var triangleArea = PixelArea.Of(command, list);
                    for (int i = command.start; i < command.start + command.count; i += 3)
                        FillTriangle(target, list.width, triangleArea, sampler, command.flash, list.vertices[i], list.vertices[i + 1], list.vertices[i + 2]);
                    break;
            }
        }
        return target;
    }

    private static void Fill(byte[] target, byte r, byte g, byte b, byte a)
    {
        for (int i = 0; i < target.Length; i += 4)
        {
            target[i] = r;
            target[i + 1] = g;
            target[i + 2] = b;
            target[i + 3] = a;
        }
    }

    // Pixel centres inside the triangle are filled (edge function test), so shared edges are not drawn twice.
    private static void FillTriangle(byte[] target, int width, in PixelArea pixels, in TextureSampler sampler, float flash, in ScreenVertex a, in ScreenVertex b, in ScreenVertex c)
    {
        float area = Edge(a.x, a.y, b.x, b.y, c.x, c.y);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(pixels.x0, (int)MathF.Floor(MathF.Min(a.x, MathF.Min(b.x, c.x))));
        int x1 = Math.Min(pixels.x1, (int)MathF.Ceiling(MathF.Max(a.x, MathF.Max(b.x, c.x))));
        int y0 = Math.Max(pixels.y0, (int)MathF.Floor(MathF.Min(a.y, MathF.Min(b.y, c.y))));
        int y1 = Math.Min(pixels.y1, (int)MathF.Ceiling(MathF.Max(a.y, MathF.Max(b.y, c.y))));
        for (int y = y0; y <= y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f;
                float wa = Edge(b.x, b.y, c.x, c.y, px, py) / area;
                float wb = Edge(c.x, c.y, a.x, a.y, px, py) / area;
                float wc = 1f - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0) continue;
                if (!OwnsEdge(wa, b, c) || !OwnsEdge(wb, c, a) || !OwnsEdge(wc, a, b)) continue;
                float u = wa * a.u + wb * b.u + wc * c.u;
                float v = wa * a.v + wb * b.v + wc * c.v;
                var (tr, tg, tb, ta) = sampler.Sample(u, v);
                if (flash > 0f) (tr, tg, tb) = (TowardWhite(tr, flash), TowardWhite(tg, flash), TowardWhite(tb, flash));
                Blend(target, (y * width + x) * 4,
                    Mul(tr, wa * a.r + wb * b.r + wc * c.r),
                    Mul(tg, wa * a.g + wb * b.g + wc * c.g),
                    Mul(tb, wa * a.b + wb * b.b + wc * c.b),
                    Mul(ta, wa * a.a + wb * b.a + wc * c.a));
            }
        }
    }

    // A pixel centre exactly on an edge belongs to the triangle only for top and left edges.
    private static bool OwnsEdge(float weight, in ScreenVertex from, in ScreenVertex to) =>
        weight > 0 || to.y > from.y || (to.y == from.y && to.x < from.x);

    private static float Edge(float ax, float ay, float bx, float by, float px, float py) => (bx - ax) * (py - ay) - (by - ay) * (px - ax);

    private static byte TowardWhite(byte texel, float amount) => (byte)MathF.Round(texel + (255 - texel) * amount);

    private static byte Mul(byte texel, float vertex) => (byte)Math.Clamp((int)MathF.Round(texel * vertex / 255f), 0, 255);

    private static void Blend(byte[] target, int at, byte r, byte g, byte b, byte a)
    {
        if (a == 0) return;
        if (a == 255)
        {
            target[at] = r;
            target[at + 1] = g;
            target[at + 2] = b;
            target[at + 3] = 255;
            return;
        }
        int inv = 255 - a;
        target[at] = (byte)((r * a + target[at] * inv + 127) / 255);
        target[at + 1] = (byte)((g * a + target[at + 1] * inv + 127) / 255);
        target[at + 2] = (byte)((b * a + target[at + 2] * inv + 127) / 255);
        target[at + 3] = (byte)Math.Min(255, a + target[at + 3] * inv / 255);
    }

    /// <summary>The pixels a command may touch, inclusive: the screen, narrowed by the command's clip.</summary>
    private readonly record struct PixelArea(int x0, int y0, int x1, int y1)
    {
        public static PixelArea Of(in DrawCommand command, DrawList list)
        {
            var screen = new PixelArea(0, 0, list.width - 1, list.height - 1);
            if (command.clip is not { } c) return screen;
            return new PixelArea(Math.Max(0, (int)c.xMin), Math.Max(0, (int)c.yMin), Math.Min(screen.x1, (int)c.xMax - 1), Math.Min(screen.y1, (int)c.yMax - 1));
        }
    }

    private readonly struct TextureSampler(Texture2D? texture)
    {
        private readonly Texture2D? _texture = texture;

        public (byte R, byte G, byte B, byte A) Sample(float u, float v)
        {
            if (_texture is null) return (255, 255, 255, 255);
            int w = _texture.width, h = _texture.height, bpp = _texture.bytesPerPixel;
            int x = Math.Clamp((int)MathF.Floor(u * w), 0, w - 1);
            int y = Math.Clamp((int)MathF.Floor(v * h), 0, h - 1);
            ReadOnlySpan<byte> data = _texture.PixelBytes;
            int at = (y * w + x) * bpp;
            return (data[at], data[at + 1], data[at + 2], bpp == 4 ? data[at + 3] : (byte)255);
        }
    }
}
