/*
 * Checks the shape and colour types with hand-computed values: rectangles, boxes, rays and colours
 * in float, byte and HSV form. The tests share no state; each builds its own values and compares
 * the results. Comparisons written with == inside Assert.True go through the types' own operators,
 * while Assert.Equal with a digit count rounds plain floats first.
 */
namespace Engine.Tests.Math;

public class ShapeTests
{
    /// <summary>
    /// Minimum edges are inside and maximum edges outside: x = 0 counts but x = 10 does not, and y
    /// = 5 fails although x = 5 is well within. Rectangles laid side by side therefore never both
    /// claim a point on their common edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.99f, 4.99f, true)]
    [InlineData(10f, 2f, false)]
    [InlineData(5f, 5f, false)]
    [InlineData(-0.01f, 2f, false)]
    public void Rect_contains_its_minimum_edges_but_not_its_maximum_ones(float x, float y, bool inside) =>
        Assert.Equal(inside, new Rect(0f, 0f, 10f, 5f).Contains(new Vector2(x, y)));

    [Fact]
    public void Rect_edges_move_independently_and_overlap_needs_shared_area()
    {
        var r = new Rect(1f, 2f, 3f, 4f);
        Assert.Equal(4f, r.xMax);
        Assert.Equal(6f, r.yMax);
        Assert.True(r.center == new Vector2(2.5f, 4f));
        // Setting xMin moves only the left edge. The right edge stays at 4, so the width grows
        // from 3 to 4.
        r.xMin = 0f;
        Assert.Equal(4f, r.width);
        Assert.Equal(4f, r.xMax);
        Assert.True(r.Overlaps(new Rect(3f, 5f, 1f, 1f)));
        // This rectangle starts at x = 4, exactly where r ends, so they share an edge but no area.
        Assert.False(r.Overlaps(new Rect(4f, 2f, 1f, 1f)));

        // A negative size spans 5 to 10 on both axes. The point (7, 7) lies in that span but is
        // found only when the extra argument allows inverted rectangles.
        var inverted = new Rect(10f, 10f, -5f, -5f);
        Assert.False(inverted.Contains(new Vector3(7f, 7f, 0f)));
        Assert.True(inverted.Contains(new Vector3(7f, 7f, 0f), true));
        Assert.Equal("(x:0.00, y:2.00, width:4.00, height:4.00)", r.ToString());
    }

    [Fact]
    public void Bounds_contain_their_surface_and_grow_by_encapsulation()
    {
        var b = new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));
        Assert.True(b.Contains(new Vector3(1f, -1f, 0f)));
        Assert.False(b.Contains(new Vector3(1.01f, 0f, 0f)));
        // Growing to x = 3 leaves the other faces alone: x now runs from -1 to 3, which puts the
        // centre at 1 and the extent at 2.
        b.Encapsulate(new Vector3(3f, 0f, 0f));
        Assert.True(b.min == new Vector3(-1f, -1f, -1f));
        Assert.True(b.max == new Vector3(3f, 1f, 1f));
        Assert.True(b.center == new Vector3(1f, 0f, 0f));
        // Touching is enough for boxes, unlike rectangles: this one begins at x = 3, where b ends.
        // Moved to 4.1 it begins at 3.1 and misses.
        Assert.True(b.Intersects(new Bounds(new Vector3(4f, 0f, 0f), new Vector3(2f, 2f, 2f))));
        Assert.False(b.Intersects(new Bounds(new Vector3(4.1f, 0f, 0f), new Vector3(2f, 2f, 2f))));
        Assert.Equal("Center: (1.00, 0.00, 0.00), Extents: (2.00, 1.00, 1.00)", b.ToString());
    }

    /// <summary>
    /// The distance is measured along the ray to the near face: from -5 to -1 is 4, and the
    /// diagonal from (-5, -5) to (-1, -1) is 4 × √2 = 5.656854. A start inside the box gives a hit
    /// at 0, and a miss also reports 0, so the returned bool has to tell them apart.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 0f, 1f, 0f, 0f, true, 4f)]
    [InlineData(-5f, 0f, 0f, -1f, 0f, 0f, false, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, true, 0f)]
    [InlineData(-5f, 2f, 0f, 1f, 0f, 0f, false, 0f)]
    [InlineData(-5f, -5f, 0f, 1f, 1f, 0f, true, 5.656854f)]
    public void Bounds_IntersectRay_reports_the_entry_distance(float ox, float oy, float oz, float dx, float dy, float dz,
        bool hit, float distance)
    {
        var b = new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));
        Assert.Equal(hit, b.IntersectRay(ray, out float d));
        Assert.Equal(distance, d, 4);
    }

    [Fact]
    public void Rays_keep_a_normalised_direction()
    {
        var ray = new Ray(Vector3.one, new Vector3(0f, 0f, 5f));
        // The direction (0, 0, 5) is stored with length 1, so a distance of 2 moves z from 1 to 3,
        // not to 11.
        Assert.True(ray.GetPoint(2f) == new Vector3(1f, 1f, 3f));
        ray.direction = new Vector3(3f, 4f, 0f);
        Assert.True(ray.direction == new Vector3(0.6f, 0.8f, 0f));
        var ray2 = new Ray2D(Vector2.zero, new Vector2(0f, -3f));
        Assert.True(ray2.GetPoint(4f) == new Vector2(0f, -4f));
    }

    [Fact]
    public void Colour_conversions_round_and_saturate()
    {
        // Channels are clamped and then rounded: 0.5 × 255 = 127.5 becomes 128, -2 becomes 0 and 3
        // becomes 255.
        Color32 c = new Color(1f, 0.5f, -2f, 3f);
        Assert.Equal(new Color32(255, 128, 0, 255), c);
        Color back = new Color32(255, 0, 51, 0);
        Assert.True(back == new Color(1f, 0f, 0.2f, 0f));
        Assert.Equal("RGBA(1.000, 0.000, 0.000, 1.000)", Color.red.ToString());
        Assert.Equal("RGBA(255, 128, 0, 255)", c.ToString());
        Assert.Equal(new Color32(128, 0, 255, 255), Color32.Lerp(new Color32(0, 0, 255, 255), new Color32(255, 0, 255, 255), 0.5f));
    }

    [Fact]
    public void HSV_round_trip()
    {
        // Green is the largest channel at 0.6 and red the smallest at 0.2. Hue is 60 × (2 + (0.4 -
        // 0.2) / 0.4) = 150 degrees, saturation 0.4 / 0.6 and value 0.6; hue is returned as a
        // fraction of a full turn.
        var colour = new Color(0.2f, 0.6f, 0.4f);
        Color.RGBToHSV(colour, out float h, out float s, out float v);
        Assert.Equal(150f / 360f, h, 4);
        Assert.Equal(2f / 3f, s, 4);
        Assert.Equal(0.6f, v, 4);
        Assert.True(Color.HSVToRGB(h, s, v) == colour);
    }
}
