using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A vertex of the frame's draw list: screen pixels with y up from the bottom edge, texture
/// coordinates with v up from the bottom row, and a straight (not premultiplied) colour.
/// Laid out in this order, which the quad writers of <see cref="DrawList"/> store whole.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct ScreenVertex(float x, float y, float u, float v, byte r, byte g, byte b, byte a);
