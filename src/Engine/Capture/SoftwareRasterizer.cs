using System.Runtime.CompilerServices;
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
    public static byte[] Render(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var target = new byte[list.width * list.height * 4];
        Span<byte> flashed = stackalloc byte[256];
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
                    bool flash = command.flash > 0f;
                    if (flash) FillFlashTable(flashed, command.flash);
                    for (int i = command.start; i < command.start + command.count; i += 3)
                        FillTriangle(target, list.width, triangleArea, sampler, flash ? flashed : default, list.vertices[i], list.vertices[i + 1], list.vertices[i + 2]);
                    break;
            }
        }
        return target;
    }

    private static void Fill(byte[] target, byte r, byte g, byte b, byte a)
    {
        Span<byte> pixel = [r, g, b, a];
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(target.AsSpan()).Fill(System.Runtime.InteropServices.MemoryMarshal.Read<uint>(pixel));
    }

    /// <summary>
    /// Fills the triangle row by row. The pixel centres inside it (edge function test; on an edge
    /// only for top and left edges, so shared edges are not drawn twice) form one run per row: the
    /// run's ends are found from the edge lines and settled with the exact test, and inside the run
    /// the weights, texture coordinates and colours step by their constant change per pixel.
    /// </summary>
    private static void FillTriangle(byte[] target, int width, in PixelArea pixels, in TextureSampler sampler, ReadOnlySpan<byte> flashed, in ScreenVertex a, in ScreenVertex b, in ScreenVertex c)
    {
        float area = Edge(a.x, a.y, b.x, b.y, c.x, c.y);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(pixels.x0, (int)MathF.Floor(MathF.Min(a.x, MathF.Min(b.x, c.x))));
        int x1 = Math.Min(pixels.x1, (int)MathF.Ceiling(MathF.Max(a.x, MathF.Max(b.x, c.x))));
        int y0 = Math.Max(pixels.y0, (int)MathF.Floor(MathF.Min(a.y, MathF.Min(b.y, c.y))));
        int y1 = Math.Min(pixels.y1, (int)MathF.Ceiling(MathF.Max(a.y, MathF.Max(b.y, c.y))));
        if (x0 > x1) return;
        var triangle = new Triangle(a, b, c, area);
        // Per pixel to the right, the weights of a and b change by these; c's weight is what they leave.
        float dwa = -(c.y - b.y) / area, dwb = -(a.y - c.y) / area;
        float du = dwa * (a.u - c.u) + dwb * (b.u - c.u), dv = dwa * (a.v - c.v) + dwb * (b.v - c.v);
        float dr = dwa * (a.r - c.r) + dwb * (b.r - c.r), dg = dwa * (a.g - c.g) + dwb * (b.g - c.g);
        float db = dwa * (a.b - c.b) + dwb * (b.b - c.b), da = dwa * (a.a - c.a) + dwb * (b.a - c.a);
        float texW = sampler.width, texH = sampler.height;
        bool plain = flashed.IsEmpty && IsWhite(a) && IsWhite(b) && IsWhite(c);
        for (int y = y0; y <= y1; y++)
        {
            float py = y + 0.5f;
            if (!triangle.Run(py, x0, x1, out int from, out int to)) continue;
            float px = from + 0.5f;
            float wa = Edge(b.x, b.y, c.x, c.y, px, py) / area;
            float wb = Edge(c.x, c.y, a.x, a.y, px, py) / area;
            float wc = 1f - wa - wb;
            // Texture coordinates in texels, colours 0-255 scaled by 1/255 so a product with a texel is the result.
            float u = (wa * a.u + wb * b.u + wc * c.u) * texW, v = (wa * a.v + wb * b.v + wc * c.v) * texH;
            float r = (wa * a.r + wb * b.r + wc * c.r) * Inv255, g = (wa * a.g + wb * b.g + wc * c.g) * Inv255;
            float bl = (wa * a.b + wb * b.b + wc * c.b) * Inv255, al = (wa * a.a + wb * b.a + wc * c.a) * Inv255;
            float su = du * texW, sv = dv * texH, sr = dr * Inv255, sg = dg * Inv255, sb = db * Inv255, sa = da * Inv255;
            ref byte pixel = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(target), (y * width + from) * 4);
            if (plain)
            {
                // White corners and no flash, the common sprite: each pixel is its texel.
                if (sv == 0f)
                {
                    // An upright quad reads one texel row per pixel row.
                    ref byte row = ref sampler.Row((int)v);
                    for (int x = from; x <= to; x++, pixel = ref Unsafe.Add(ref pixel, 4))
                    {
                        BlendTexel(ref pixel, sampler.InRow(ref row, (int)u));
                        u += su;
                    }
                    continue;
                }
                for (int x = from; x <= to; x++, pixel = ref Unsafe.Add(ref pixel, 4))
                {
                    BlendTexel(ref pixel, sampler.Sample((int)u, (int)v));
                    u += su;
                    v += sv;
                }
                continue;
            }
            for (int x = from; x <= to; x++, pixel = ref Unsafe.Add(ref pixel, 4))
            {
                uint texel = sampler.Sample((int)u, (int)v);
                int tr = (byte)texel, tg = (byte)(texel >> 8), tb = (byte)(texel >> 16), ta = (int)(texel >> 24);
                if (!flashed.IsEmpty)
                {
                    tr = flashed[tr];
                    tg = flashed[tg];
                    tb = flashed[tb];
                }
                Blend(ref pixel, Mul(tr, r), Mul(tg, g), Mul(tb, bl), Mul(ta, al));
                u += su;
                v += sv;
                r += sr;
                g += sg;
                bl += sb;
                al += sa;
            }
        }
    }

    private const float Inv255 = 1f / 255f;

    private static bool IsWhite(in ScreenVertex v) => (v.r & v.g & v.b & v.a) == 255;

    private static float Edge(float ax, float ay, float bx, float by, float px, float py) => (bx - ax) * (py - ay) - (by - ay) * (px - ax);

    /// <summary>Each texel value moved toward white by the flash amount, so a pixel looks its value up.</summary>
    private static void FillFlashTable(Span<byte> table, float amount)
    {
        for (int texel = 0; texel < 256; texel++) table[texel] = (byte)MathF.Round(texel + (255 - texel) * amount);
    }

    private static byte Mul(int texel, float scaledVertex) => (byte)Math.Clamp((int)(texel * scaledVertex + 0.5f), 0, 255);

    /// <summary>The exact inside test of a triangle's pixel centres, and the run of them on one row.</summary>
    private readonly struct Triangle(in ScreenVertex a, in ScreenVertex b, in ScreenVertex c, float area)
    {
        private readonly ScreenVertex _a = a, _b = b, _c = c;
        private readonly float _area = area;

        /// <summary>The pixels from..to (within x0..x1) of the row at py whose centres are inside; false when none are.</summary>
        public bool Run(float py, int x0, int x1, out int from, out int to)
        {
            // Each edge keeps the centres on one side of its line: the side's bound on x where the line crosses the row.
            float low = x0, high = x1;
            if (!Bound(_b, _c, py, ref low, ref high) || !Bound(_c, _a, py, ref low, ref high) || !Bound(_a, _b, py, ref low, ref high))
            {
                from = to = 0;
                return false;
            }
            from = Math.Max(x0, (int)MathF.Ceiling(low - 0.5f));
            to = Math.Min(x1, (int)MathF.Floor(high - 0.5f));
            // The bounds are widened by a pixel against rounding, and the exact test settles the ends.
            while (from > x0 && Inside(from - 1, py)) from--;
            while (to < x1 && Inside(to + 1, py)) to++;
            while (from <= to && !Inside(from, py)) from++;
            while (to >= from && !Inside(to, py)) to--;
            return from <= to;
        }

        // Narrows [low, high] to the centres x on the inner side of the edge from..to; false when the row is wholly outside.
        private bool Bound(in ScreenVertex from, in ScreenVertex to, float py, ref float low, ref float high)
        {
            // The edge value at centre x is k * x + m, divided by the area to be a weight.
            float k = -(to.y - from.y) / _area;
            float m = ((to.x - from.x) * (py - from.y) + (to.y - from.y) * from.x) / _area;
            if (k == 0f) return m >= -1e-6f;
            float cross = -m / k;
            if (k > 0f) low = MathF.Max(low, cross - 1f);
            else high = MathF.Min(high, cross + 1f);
            return low <= high + 1f;
        }

        private bool Inside(int x, float py)
        {
            float px = x + 0.5f;
            float wa = Edge(_b.x, _b.y, _c.x, _c.y, px, py) / _area;
            float wb = Edge(_c.x, _c.y, _a.x, _a.y, px, py) / _area;
            float wc = 1f - wa - wb;
            if (wa < 0 || wb < 0 || wc < 0) return false;
            return OwnsEdge(wa, _b, _c) && OwnsEdge(wb, _c, _a) && OwnsEdge(wc, _a, _b);
        }
    }

    // A pixel centre exactly on an edge belongs to the triangle only for top and left edges.
    private static bool OwnsEdge(float weight, in ScreenVertex from, in ScreenVertex to) =>
        weight > 0 || to.y > from.y || (to.y == from.y && to.x < from.x);

    // One formula for every alpha, so the pixel loop has no branch to mispredict: an opaque texel
    // comes out as itself and a clear one leaves the pixel as it was.
    private static void Blend(ref byte pixel, byte r, byte g, byte b, byte a)
    {
        int inv = 255 - a;
        pixel = (byte)((r * a + pixel * inv + 127) / 255);
        Unsafe.Add(ref pixel, 1) = (byte)((g * a + Unsafe.Add(ref pixel, 1) * inv + 127) / 255);
        Unsafe.Add(ref pixel, 2) = (byte)((b * a + Unsafe.Add(ref pixel, 2) * inv + 127) / 255);
        Unsafe.Add(ref pixel, 3) = (byte)Math.Min(255, a + Unsafe.Add(ref pixel, 3) * inv / 255);
    }

    // The blend of a packed texel: opaque and clear texels, most of a sprite, give what the
    // formula would, without it.
    private static void BlendTexel(ref byte pixel, uint texel)
    {
        uint a = texel >> 24;
        if (a == 255) Unsafe.WriteUnaligned(ref pixel, texel);
        else if (a != 0) Blend(ref pixel, (byte)texel, (byte)(texel >> 8), (byte)(texel >> 16), (byte)a);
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

    /// <summary>Nearest-texel reads of a command's texture (white without one), at texel coordinates clamped to the texture, packed as RGBA bytes in memory order.</summary>
    private readonly ref struct TextureSampler
    {
        private readonly ref byte _data;
        private readonly int _bpp;
        private readonly bool _white;

        public TextureSampler(Texture2D? texture)
        {
            _white = texture is null;
            width = texture?.width ?? 1;
            height = texture?.height ?? 1;
            _bpp = texture?.bytesPerPixel ?? 4;
            _data = ref texture is null ? ref Unsafe.NullRef<byte>() : ref MemoryMarshal.GetReference(texture.PixelBytes);
        }

        public readonly int width, height;

        public uint Sample(int x, int y) => InRow(ref Row(y), x);

        /// <summary>The start of texel row y, clamped to the texture.</summary>
        public ref byte Row(int y) => ref _white ? ref _data : ref Unsafe.Add(ref _data, Math.Clamp(y, 0, height - 1) * width * _bpp);

        public uint InRow(ref byte row, int x)
        {
            if (_white) return uint.MaxValue;
            ref byte texel = ref Unsafe.Add(ref row, Math.Clamp(x, 0, width - 1) * _bpp);
            if (_bpp == 4) return Unsafe.ReadUnaligned<uint>(ref texel);
            return texel | (uint)Unsafe.Add(ref texel, 1) << 8 | (uint)Unsafe.Add(ref texel, 2) << 16 | 0xFF000000u;
        }
    }
}
