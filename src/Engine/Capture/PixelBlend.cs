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
        if (whole == pixels.Length) return;
        // The last few pixels go through one vector as well, padded with clear colours.
        Span<uint> lastPixels = stackalloc uint[Vector<uint>.Count], lastColors = stackalloc uint[Vector<uint>.Count];
        lastColors.Clear();
        pixels[whole..].CopyTo(lastPixels);
        colors[whole..pixels.Length].CopyTo(lastColors);
        Over(new Vector<uint>(lastPixels), new Vector<uint>(lastColors)).CopyTo(lastPixels);
        lastPixels[..(pixels.Length - whole)].CopyTo(pixels[whole..]);
    }

    // Inlined: as a call, the vectors would go through memory.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Over(Vector<uint> pixel, Vector<uint> color)
    {
        // Two channels per 16-bit half, red and blue, then green and alpha, multiplied half by
        // half: no half passes 65,152, so none carries. Alpha's own half multiplies 255 rather
        // than itself, which gives a + p·(255 − a) / 255.
        Vector<uint> alpha = Vector.ShiftRightLogical(color, 24);
        Vector<ushort> a = Vector.AsVectorUInt16(alpha | Vector.ShiftLeft(alpha, 16)), inv = new Vector<ushort>(255) - a;
        Vector<ushort> over = Vector.AsVectorUInt16(color), under = Vector.AsVectorUInt16(pixel), low = new(0x00FF);
        Vector<ushort> redBlue = (over & low) * a + (under & low) * inv + new Vector<ushort>(0x007F);
        Vector<ushort> greenAlpha = (Vector.ShiftRightLogical(over, 8) | Vector.AsVectorUInt16(new Vector<uint>(0x00FF0000u))) * a
            + Vector.ShiftRightLogical(under, 8) * inv + Vector.AsVectorUInt16(new Vector<uint>(0x0000007Fu));
        return Vector.AsVectorUInt32(DivideBy255(redBlue) | Vector.ShiftLeft(DivideBy255(greenAlpha), 8));
    }

    // Each 16-bit half divided by 255, rounded down; exact for halves up to 65,279, well above what a blend gives.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<ushort> DivideBy255(Vector<ushort> halves) =>
        Vector.ShiftRightLogical(halves + Vector<ushort>.One + Vector.ShiftRightLogical(halves, 8), 8);
}
