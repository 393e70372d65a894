using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// Two triangles that together make an upright screen rectangle, with texture coordinates along
/// its axes and one colour at every corner: the common sprite and glyph quad. It covers the pixel
/// centres its triangles would and gives each the texel their interpolation reaches there, but
/// fills a row at a time: a row reads one texel row, through a column-to-texel table that every
/// row shares.
/// </summary>
internal readonly struct ScreenRectangle
{
    // How far ahead of the row being blended its later rows are fetched.
    private const int RowsAhead = 4;

    private readonly ScreenVertex _bottomLeft, _topRight;
    private readonly bool _ownsLeftAndBottom;

    private ScreenRectangle(in ScreenVertex bottomLeft, in ScreenVertex topRight, bool ownsLeftAndBottom)
    {
        _bottomLeft = bottomLeft;
        _topRight = topRight;
        _ownsLeftAndBottom = ownsLeftAndBottom;
    }

    /// <summary>
    /// The rectangle of two triangles, three vertices each, if they are its halves either side of
    /// a diagonal and wind the same way; false for anything else, which the triangle fill draws.
    /// </summary>
    public static bool TryCreate(ReadOnlySpan<ScreenVertex> six, out ScreenRectangle rectangle)
    {
        rectangle = default;
        float first = TriangleFill.Area(six[0], six[1], six[2]), second = TriangleFill.Area(six[3], six[4], six[5]);
        // The triangle fill skips slivers; they are left to it.
        if (MathF.Abs(first) < 1e-6f || MathF.Abs(second) < 1e-6f || (first < 0f) != (second < 0f)) return false;
        if (!Corners(six, out ScreenVertex ownFirst, out ScreenVertex ownSecond, out ScreenVertex shared0, out ScreenVertex shared1)) return false;
        float left = MathF.Min(ownFirst.x, ownSecond.x), bottom = MathF.Min(ownFirst.y, ownSecond.y);
        ScreenVertex bottomLeft = ownFirst.x == left && ownFirst.y == bottom ? ownFirst
            : ownSecond.x == left && ownSecond.y == bottom ? ownSecond
            : shared0.x == left && shared0.y == bottom ? shared0 : shared1;
        ScreenVertex topRight = Opposite(bottomLeft, ownFirst, ownSecond, shared0, shared1);
        var candidate = new ScreenRectangle(bottomLeft, topRight, ownsLeftAndBottom: first < 0f);
        if (!candidate.Fits(ownFirst) || !candidate.Fits(ownSecond) || !candidate.Fits(shared0) || !candidate.Fits(shared1)) return false;
        rectangle = candidate;
        return true;
    }

    /// <summary>
    /// Fills the covered pixels within the area. A centre on an edge is covered on the edges the
    /// triangles own: the left and bottom ones when they wind clockwise (y up), else the right and top.
    /// </summary>
    public void Fill(Span<uint> screen, int width, in PixelArea pixels, in TextureSampler sampler, ReadOnlySpan<byte> flashed, ScanlineScratch scratch)
    {
        float left = _bottomLeft.x, right = _topRight.x, bottom = _bottomLeft.y, top = _topRight.y;
        int x0 = FirstCentre(left, pixels.x0), x1 = LastCentre(right, pixels.x1);
        int y0 = FirstCentre(bottom, pixels.y0), y1 = LastCentre(top, pixels.y1);
        if (x0 > x1 || y0 > y1) return;
        int count = x1 - x0 + 1;
        Span<int> offsets = scratch.columns.AsSpan(0, count), texelRows = scratch.rows.AsSpan(0, y1 - y0 + 1);
        Span<uint> colors = scratch.colors.AsSpan(0, count);
        TexelsAt(x0, left, right, _bottomLeft.u, _topRight.u, sampler.width, offsets);
        for (int i = 0; i < offsets.Length; i++) offsets[i] = sampler.Offset(offsets[i]);
        if (!sampler.isWhite) TexelsAt(y0, bottom, top, _bottomLeft.v, _topRight.v, sampler.height, texelRows);
        var tint = new TexelTint(flashed, _bottomLeft.r, _bottomLeft.g, _bottomLeft.b, _bottomLeft.a);
        bool plain = flashed.IsEmpty && (_bottomLeft.r & _bottomLeft.g & _bottomLeft.b & _bottomLeft.a) == 255;
        bool texelPerPixel = plain && sampler.ReadsInPlace(offsets);
        if (sampler.isWhite) colors.Fill(tint.Apply(uint.MaxValue));
        for (int y = y0; y <= y1; y++)
        {
            Span<uint> pixelRow = screen.Slice(y * width + x0, count);
            if (y + RowsAhead <= y1) CacheLines.Prefetch<uint>(screen.Slice((y + RowsAhead) * width + x0, count));
            if (sampler.isWhite)
            {
                PixelBlend.Over(pixelRow, colors);
                continue;
            }
            ref byte row = ref sampler.Row(texelRows[y - y0]);
            if (texelPerPixel)
            {
                PixelBlend.Over(pixelRow, sampler.InPlace(ref row, offsets[0], count));
                continue;
            }
            if (plain)
                for (int i = 0; i < count; i++) colors[i] = sampler.At(ref row, offsets[i]);
            else
                for (int i = 0; i < count; i++) colors[i] = tint.Apply(sampler.At(ref row, offsets[i]));
            PixelBlend.Over(pixelRow, colors);
        }
    }

    private int FirstCentre(float edge, int limit) =>
        (int)Math.Max(limit, _ownsLeftAndBottom ? Math.Ceiling(edge - 0.5) : Math.Floor(edge - 0.5) + 1);

    private int LastCentre(float edge, int limit) =>
        (int)Math.Min(limit, _ownsLeftAndBottom ? Math.Ceiling(edge - 0.5) - 1 : Math.Floor(edge - 0.5));

    /// <summary>
    /// The texels at the pixel centres first + 0.5, first + 1.5 and on, one per entry of
    /// <paramref name="into"/>, where the coordinate runs from one edge's value to the other's.
    /// In doubles, the differences and products of screen and texture coordinates are exact, so
    /// a centre on a texel boundary takes the texel that starts there, which the triangle fill's
    /// float steps can fall just short of. Four centres at a time, each lane by the operations
    /// one centre alone would take.
    /// </summary>
    private static void TexelsAt(int first, float from, float to, float atFrom, float atTo, int texels, Span<int> into)
    {
        double span = (double)to - from;
        Vector256<double> fromV = Vector256.Create((double)from), reach = Vector256.Create((double)atTo - atFrom), start = Vector256.Create((double)atFrom);
        Vector256<double> spanV = Vector256.Create(span), texelsV = Vector256.Create((double)texels), lowest = Vector256.Create(-1.0);
        Vector256<double> steps = Vector256.Create(0.5, 1.5, 2.5, 3.5);
        Span<int> last = stackalloc int[4];
        for (int i = 0; i < into.Length; i += 4)
        {
            Vector256<double> centre = Vector256.Create((double)(first + i)) + steps;
            Vector256<double> texel = Vector256.Floor(Vector256.FusedMultiplyAdd(start, spanV, (centre - fromV) * reach) * texelsV / spanV);
            texel = Vector256.ConditionalSelect(Vector256.LessThan(texel, lowest), lowest, texel);
            texel = Vector256.ConditionalSelect(Vector256.GreaterThan(texel, texelsV), texelsV, texel);
            // No number (a rectangle reaching infinity) is texel 0, as a conversion of one alone gives.
            texel = Vector256.ConditionalSelect(Vector256.Equals(texel, texel), texel, Vector256<double>.Zero);
            // Whole numbers this small, added to 1.5 · 2⁵², end up as themselves in the low word.
            Vector256<int> words = (texel + Vector256.Create(6755399441055744.0)).AsInt32();
            Vector128<int> four = Vector256.Shuffle(words, Vector256.Create(0, 2, 4, 6, 0, 2, 4, 6)).GetLower();
            if (i + 4 <= into.Length) four.CopyTo(into[i..]);
            else
            {
                four.CopyTo(last);
                last[..(into.Length - i)].CopyTo(into[i..]);
            }
        }
    }

    // A corner of this rectangle, of its colour, with u following x alone and v following y alone.
    private bool Fits(in ScreenVertex corner) =>
        (corner.x == _bottomLeft.x ? corner.u == _bottomLeft.u : corner.x == _topRight.x && corner.u == _topRight.u)
        && (corner.y == _bottomLeft.y ? corner.v == _bottomLeft.v : corner.y == _topRight.y && corner.v == _topRight.v)
        && corner.r == _bottomLeft.r && corner.g == _bottomLeft.g && corner.b == _bottomLeft.b && corner.a == _bottomLeft.a;

    // The corner only the first triangle has, the one only the second has, and the two they share.
    private static bool Corners(ReadOnlySpan<ScreenVertex> six, out ScreenVertex ownFirst, out ScreenVertex ownSecond, out ScreenVertex shared0, out ScreenVertex shared1)
    {
        ReadOnlySpan<ScreenVertex> firstHalf = six[..3], secondHalf = six[3..];
        int ownOfFirst = OnlyOneNotIn(firstHalf, secondHalf), ownOfSecond = OnlyOneNotIn(secondHalf, firstHalf);
        bool halves = ownOfFirst >= 0 && ownOfSecond >= 0;
        ownFirst = halves ? firstHalf[ownOfFirst] : default;
        ownSecond = halves ? secondHalf[ownOfSecond] : default;
        shared0 = halves ? firstHalf[(ownOfFirst + 1) % 3] : default;
        shared1 = halves ? firstHalf[(ownOfFirst + 2) % 3] : default;
        // The two own corners are across the shared diagonal from each other.
        return halves && ownFirst.x != ownSecond.x && ownFirst.y != ownSecond.y && shared0.x != shared1.x && shared0.y != shared1.y;
    }

    // The index of the one vertex of a triangle that the other lacks; -1 unless there is exactly one.
    private static int OnlyOneNotIn(ReadOnlySpan<ScreenVertex> triangle, ReadOnlySpan<ScreenVertex> other)
    {
        int found = -1;
        for (int i = 0; i < 3; i++)
        {
            if (other.Contains(triangle[i])) continue;
            if (found >= 0) return -1;
            found = i;
        }
        return found;
    }

    // Of four corners, the one differing from the given one in both x and y.
    private static ScreenVertex Opposite(in ScreenVertex corner, in ScreenVertex a, in ScreenVertex b, in ScreenVertex c, in ScreenVertex d) =>
        a.x != corner.x && a.y != corner.y ? a : b.x != corner.x && b.y != corner.y ? b : c.x != corner.x && c.y != corner.y ? c : d;
}
