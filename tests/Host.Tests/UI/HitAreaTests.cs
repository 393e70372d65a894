/*
 * Checks which screen points count as touches on two widgets: Collider2DButtonImage, whose hit
 * area comes from 2D colliders, and NoDrawingRayCast, whose hit area is its rectangle. Square,
 * EventCamera and Button build the collider, the optional camera and the widget; the tests then
 * ask IsRaycastLocationValid directly or go through the canvas ray caster with HitsAt. xUnit
 * creates an instance for each test case, so each gets its own UiWorld, which Dispose resets.
 */
using Engine;

namespace Host.Tests.UI;

public sealed class HitAreaTests : IDisposable
{
    private readonly UiWorld _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>The screen points tried, and whether the collider square (screen 170–230 by 120–180) covers them.</summary>
    public static TheoryData<bool, bool, float, float, bool> Points()
    {
        var rows = new TheoryData<bool, bool, float, float, bool>();
        (float X, float Y, bool Inside)[] points = [(200f, 150f, true), (228f, 178f, true), (171f, 121f, true), (240f, 150f, false), (200f, 190f, false), (120f, 60f, false)];
        // Two camera modes, two inverse settings and six points give 24 rows. The inequality acts
        // as an exclusive or: a point inside the square is a hit when inverse is false and a miss
        // when it is true, and the reverse holds outside.
        foreach (bool camera in new[] { false, true })
            foreach (bool inverse in new[] { false, true })
                foreach (var (x, y, inside) in points) rows.Add(camera, inverse, x, y, inside != inverse);
        return rows;
    }

    /// <summary>
    /// A 2D box over the same screen square either way: in pixels for an overlay canvas, whose
    /// screen point is the world point, or in the world of a camera 5 units high on the 400x300 screen.
    /// </summary>
    private static BoxCollider2D Square(bool seenByCamera, float shiftX = 0f)
    {
        var box = new GameObject("area").AddComponent<BoxCollider2D>();
        // The camera shows 10 world units over 300 pixels, so one unit is 30 pixels. The 60-pixel
        // square is then 2 units wide, and the world origin falls on the screen centre (200, 150),
        // where the overlay variant is placed directly.
        float unit = seenByCamera ? 30f : 1f;
        box.transform.position = seenByCamera ? new Vector3(shiftX / unit, 0f, 0f) : new Vector3(200f + shiftX, 150f, 0f);
        box.size = new Vector2(60f / unit, 60f / unit);
        return box;
    }

    /// <summary>
    /// Null stands for an overlay canvas, where no camera converts the point. The orthographic size
    /// of 5 must stay in step with the 30 pixels per unit in Square, or the two variants stop
    /// covering the same pixels.
    /// </summary>
    private static Camera? EventCamera(bool camera)
    {
        if (!camera) return null;
        var cam = new GameObject("camera").AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5f;
        cam.transform.position = new Vector3(0f, 0f, -10f);
        return cam;
    }

    /// <summary>
    /// The button spans 100–300 by 50–250, wider than the collider square on every side, so a point
    /// such as (240, 150) is on the button and yet off the collider. Passing no areas gives an
    /// empty array.
    /// </summary>
    private Collider2DButtonImage Button(bool inverse, params Collider2D?[] areas)
    {
        var button = _ui.Add<Collider2DButtonImage>("button", 100f, 50f, 200f, 200f);
        button.areaColliders = areas;
        button.isInverse = inverse;
        return button;
    }

    [Theory]
    [MemberData(nameof(Points))]
    public void A_point_hits_where_the_collider_covers_it_or_inverse_where_it_does_not(bool camera, bool inverse, float x, float y, bool hit)
    {
        Collider2DButtonImage button = Button(inverse, Square(camera));

        Assert.Equal(hit, button.IsRaycastLocationValid(new Vector2(x, y), EventCamera(camera)));
    }

    [Theory]
    [InlineData(false, 200f, 150f, true)]
    [InlineData(false, 240f, 150f, false)]
    [InlineData(true, 200f, 150f, false)]
    [InlineData(true, 240f, 150f, true)]
    public void The_overlay_canvas_ray_caster_hits_the_button_by_its_colliders(bool inverse, float x, float y, bool hit)
    {
        Button(inverse, Square(seenByCamera: false));

        // This path also involves the button's rectangle and the canvas. Both tried points lie
        // within the rectangle, so only the colliders can make the results differ.
        Assert.Equal(hit, _ui.HitsAt(x, y).Any(h => h.name == "button"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void No_colliders_missing_and_destroyed_entries_cover_nothing(bool inverse, bool hit)
    {
        BoxCollider2D gone = Square(seenByCamera: false);
        // The destroyed square would have covered the tested point, so a stale entry that still
        // counted would turn the result round.
        Engine.Object.DestroyImmediate(gone.gameObject);
        var point = new Vector2(200f, 150f);

        Assert.Equal(hit, Button(inverse).IsRaycastLocationValid(point, null));
        Assert.Equal(hit, Button(inverse, null, gone).IsRaycastLocationValid(point, null));
        Collider2DButtonImage none = Button(inverse);
        // A null array must behave like an empty one: no hit normally, a hit everywhere when
        // inverse.
        none.areaColliders = null!;
        Assert.Equal(hit, none.IsRaycastLocationValid(point, null));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Any_one_of_several_colliders_decides(bool inverse, bool hit)
    {
        // The squares span 70–130, 170–230 and 175–235 horizontally. The point at 200 is in the
        // last two but not the first, so looking at the first entry alone would fail; (290, 240)
        // is in none.
        Collider2DButtonImage button = Button(inverse, Square(false, shiftX: -100f), Square(false), Square(false, shiftX: 5f));

        Assert.Equal(hit, button.IsRaycastLocationValid(new Vector2(200f, 150f), null));
        Assert.Equal(!hit, button.IsRaycastLocationValid(new Vector2(290f, 240f), null));
    }

    [Fact]
    public void Neither_widget_draws_whatever_its_colour_size_or_sprite()
    {
        Collider2DButtonImage button = Button(false);
        var area = _ui.Add<NoDrawingRayCast>("area", 10f, 10f, 50f, 50f);
        // One frame is stepped before the changes and one after, so the final count comes from a
        // mesh rebuilt with the new sprite, colour and size, not from the first build.
        EngineLoop.Step(0.01f);

        var tex = new Texture2D(4, 4);
        button.sprite = Sprite.Create(tex, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 4f);
        button.color = area.color = Color.red;
        button.rectTransform.sizeDelta = area.rectTransform.sizeDelta = new Vector2(80f, 80f);
        EngineLoop.Step(0.01f);

        Assert.Equal((0, 0), (button.Mesh.currentVertCount, area.Mesh.currentVertCount));
    }

    [Fact]
    public void The_no_drawing_area_takes_touches_over_its_rectangle_while_its_switch_is_on()
    {
        var area = new GameObject("area", typeof(RectTransform));
        area.transform.SetParent(_ui.Canvas.transform, false);
        var touch = area.AddComponent<NoDrawingRayCast>();
        RectTransform rt = touch.rectTransform;
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.zero;
        rt.sizeDelta = new Vector2(50f, 50f);
        rt.anchoredPosition = new Vector2(10f, 10f);

        Assert.Equal(["area"], _ui.HitsAt(30f, 30f).Select(h => h.name));
        // The rectangle spans 10–60 on both axes, so x = 70 is just past its right edge.
        Assert.Empty(_ui.HitsAt(70f, 30f));
        touch.raycastTarget = false;
        Assert.Empty(_ui.HitsAt(30f, 30f));
    }
}
