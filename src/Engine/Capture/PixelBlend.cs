using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Straight-alpha "over" blending of RGBA pixels packed as bytes in memory order (red lowest),
/// in integers: each colour channel becomes (c·a + p·(255 − a) + 127) / 255 and alpha
/// a + p·(255 − a) / 255, rounded down, so an opaque colour comes out as itself and a clear one
/// leaves the pixel as it was. A row is blended a vector of pixels at a time, without a branch.
/// </summary>
internal static class PixelBlend
{
    /// <summary>Lays each colour over the pixel in its place.</summary>
    public static void Over(Span<uint> pixels, ReadOnlySpan<uint> colors)
    {
        int whole = pixels.Length - pixels.Length % Vector<uint>.Count;
        Span<Vector<uint>> under = MemoryMarshal.Cast<uint, Vector<uint>>(pixels[..whole]);
        ReadOnlySpan<Vector<uint>> over = MemoryMarshal.Cast<uint, Vector<uint>>(colors[..whole]);
        for (int i = 0; i < under.Length; i++) under[i] = Over(under[i], over[i]);
        if (whole < pixels.Length) OverLastFew(pixels[whole..], colors[whole..pixels.Length]);
    }

    // The last few pixels of a row go through one vector as well, padded with clear colours.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void OverLastFew(Span<uint> pixels, ReadOnlySpan<uint> colors)
    {
        Span<uint> lastPixels = stackalloc uint[Vector<uint>.Count], lastColors = stackalloc uint[Vector<uint>.Count];
        lastColors.Clear();
        pixels.CopyTo(lastPixels);
        colors.CopyTo(lastColors);
        Over(new Vector<uint>(lastPixels), new Vector<uint>(lastColors)).CopyTo(lastPixels);
        lastPixels[..pixels.Length].CopyTo(pixels);
    }

    // Inlined: as a call, the vectors would go through memory.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Over(Vector<uint> pixel, Vector<uint> color)
    {
        // Two channels per 16-bit half, red and blue, then green and alpha, multiplied half by
        // half: no half passes 65,153, so none carries. Alpha's own half multiplies 255 rather
        // than itself, which gives a + p·(255 − a) / 255. Each half comes out one above the sum
        // to divide, as the division wants it.
        Vector<ushort> low = new(0x00FF), over = Vector.AsVectorUInt16(color), under = Vector.AsVectorUInt16(pixel);
        Vector<ushort> overGreenAlpha = Vector.ShiftRightLogical(over, 8);
        Vector<uint> alphaInHigh = Vector.AsVectorUInt32(overGreenAlpha);
        Vector<ushort> a = Vector.AsVectorUInt16(Vector.ShiftRightLogical(alphaInHigh, 16) | (alphaInHigh & new Vector<uint>(0xFFFF0000u)));
        Vector<ushort> inv = a ^ low; // 255 − a, as a is at most 255
        Vector<ushort> redBlue = (over & low) * a + (under & low) * inv + new Vector<ushort>(0x0080);
        Vector<ushort> greenAlpha = (overGreenAlpha | Vector.AsVectorUInt16(new Vector<uint>(0x00FF0000u))) * a
            + Vector.ShiftRightLogical(under, 8) * inv + Vector.AsVectorUInt16(new Vector<uint>(0x0001_0080u));
        // A half holding h + 1 gives h / 255, rounded down, as (h + 1 + (h + 1) / 256) / 256: exact
        // for every sum here; green and alpha are left in their high bytes.
        Vector<ushort> redBlueDivided = Vector.ShiftRightLogical(redBlue + Vector.ShiftRightLogical(redBlue, 8), 8);
        Vector<ushort> greenAlphaDivided = (greenAlpha + Vector.ShiftRightLogical(greenAlpha, 8)) & new Vector<ushort>(0xFF00);
        return Vector.AsVectorUInt32(redBlueDivided | greenAlphaDivided);
    }
}
