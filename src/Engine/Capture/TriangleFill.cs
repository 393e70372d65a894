namespace Engine;

/// <summary>
/// Fills a triangle row by row. The pixel centres inside it (edge function test; on an edge
/// only for top and left edges, so shared edges are not drawn twice) form one run per row: the
/// run's ends are found from the edge lines and settled with the exact test, and inside the run
/// the weights, texture coordinates and colours step by their constant change per pixel.
/// </summary>
internal static class TriangleFill
{
    private const float Inv255 = 1f / 255f;

    /// <summary>Twice the signed area of a, b, c: negative when they wind clockwise (y up).</summary>
    public static float Area(in ScreenVertex a, in ScreenVertex b, in ScreenVertex c) => Edge(a.x, a.y, b.x, b.y, c.x, c.y);

    public static void Fill(Span<uint> screen, int width, in PixelArea pixels, in TextureSampler sampler, ReadOnlySpan<byte> flashed, ScanlineScratch scratch, in ScreenVertex a, in ScreenVertex b, in ScreenVertex c)
    {
        float area = Area(a, b, c);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(pixels.x0, (int)MathF.Floor(MathF.Min(a.x, MathF.Min(b.x, c.x))));
        int x1 = Math.Min(pixels.x1, (int)MathF.Ceiling(MathF.Max(a.x, MathF.Max(b.x, c.x))));
        int y0 = Math.Max(pixels.y0, (int)MathF.Floor(MathF.Min(a.y, MathF.Min(b.y, c.y))));
        int y1 = Math.Min(pixels.y1, (int)MathF.Ceiling(MathF.Max(a.y, MathF.Max(b.y, c.y))));
        if (x0 > x1) return;
        var triangle = new TriangleRuns(a, b, c, area);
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
            Span<uint> colors = scratch.colors.AsSpan(0, to - from + 1);
            if (plain && sv == 0f)
            {
                // White corners, no flash and an upright quad, the common sprite: one texel row, each pixel its texel.
                ref byte row = ref sampler.Row((int)v);
                for (int i = 0; i < colors.Length; i++, u += su) colors[i] = sampler.InRow(ref row, (int)u);
            }
            else if (plain)
            {
                for (int i = 0; i < colors.Length; i++, u += su, v += sv) colors[i] = sampler.Sample((int)u, (int)v);
            }
            else
            {
                for (int i = 0; i < colors.Length; i++)
                {
                    uint texel = sampler.Sample((int)u, (int)v);
                    int tr = (byte)texel, tg = (byte)(texel >> 8), tb = (byte)(texel >> 16), ta = (int)(texel >> 24);
                    if (!flashed.IsEmpty)
                    {
                        tr = flashed[tr];
                        tg = flashed[tg];
                        tb = flashed[tb];
                    }
                    colors[i] = Mul(tr, r) | Mul(tg, g) << 8 | Mul(tb, bl) << 16 | Mul(ta, al) << 24;
                    u += su;
                    v += sv;
                    r += sr;
                    g += sg;
                    bl += sb;
                    al += sa;
                }
            }
            PixelBlend.Over(screen.Slice(y * width + from, colors.Length), colors);
        }
    }

    public static float Edge(float ax, float ay, float bx, float by, float px, float py) => (bx - ax) * (py - ay) - (by - ay) * (px - ax);

    // A pixel centre exactly on an edge belongs to the triangle only for top and left edges.
    public static bool OwnsEdge(float weight, in ScreenVertex from, in ScreenVertex to) =>
        weight > 0 || to.y > from.y || (to.y == from.y && to.x < from.x);

    private static bool IsWhite(in ScreenVertex v) => (v.r & v.g & v.b & v.a) == 255;

    private static uint Mul(int texel, float scaledVertex) => (uint)Math.Clamp((int)(texel * scaledVertex + 0.5f), 0, 255);
}
