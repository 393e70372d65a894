/*
 * Holds whole-number insets that LayoutGroup takes off its rectangle before placing children; the
 * two sums are worked out on each read, so they follow later changes to the edges.
 */
namespace Engine;

/// <summary>Insets from the four edges of a rectangle.</summary>
public sealed class RectOffset
{
    public RectOffset()
    {
    }

    public RectOffset(int left, int right, int top, int bottom) => (this.left, this.right, this.top, this.bottom) = (left, right, top, bottom);

    public int left { get; set; }

    public int right { get; set; }

    public int top { get; set; }

    public int bottom { get; set; }

    public int horizontal => left + right;

    public int vertical => top + bottom;

    public override string ToString() => $"RectOffset (l:{left} r:{right} t:{top} b:{bottom})";
}
