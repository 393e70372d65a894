/*
 * Checks which graphics a ray cast finds at a screen point, and in which order. Each test places
 * graphics in screen pixels through UiScene, runs a frame with Step, and then compares the names
 * from HitsAt, which asks the event system and lists the front-most hit first. Within a canvas
 * later siblings and children come first; between canvases the sorting order decides. Many
 * rectangles overlap on purpose, so that only the rule under test can settle the order.
 */
namespace Engine.Tests.UI;

public class UiRaycastTests : EngineTest
{
    /// <summary>
    /// Clears its mesh whenever it is populated, so it has a rectangle but no vertices.
    /// </summary>
    private sealed class HitArea : Graphic
    {
        protected override void OnPopulateMesh(VertexHelper vh) => vh.Clear();
    }

    /// <summary>
    /// Accepts only points left of x = 150, measured on the screen and not within the object.
    /// </summary>
    private sealed class LeftHalfOnly : MonoBehaviour, ICanvasRaycastFilter
    {
        public bool IsRaycastLocationValid(Vector2 sp, Camera? eventCamera) => sp.x < 150f;
    }

    [Fact]
    public void The_ray_cast_finds_targets_under_the_point_front_most_first_and_honours_the_switch()
    {
        var ui = new UiScene();
        var back = ui.Add<Image>("back", 0f, 0f, 200f, 200f);
        // Added later, so it is the later sibling and lies in front; the two overlap between 100
        // and 200 on both axes.
        var front = ui.Add<Image>("front", 100f, 100f, 200f, 100f);
        Step();

        Assert.Equal(["front", "back"], ui.HitsAt(150f, 150f).Select(g => g.name));
        Assert.Equal(["back"], ui.HitsAt(50f, 50f).Select(g => g.name));
        Assert.Empty(ui.HitsAt(350f, 50f));
        Assert.Empty(ui.HitsAt(300f, 150f)); // right edge is outside

        // No frame runs between these changes and the ray casts, so each switch has to act at
        // once.
        front.raycastTarget = false;
        Assert.Equal(["back"], ui.HitsAt(150f, 150f).Select(g => g.name));
        front.raycastTarget = true;
        back.enabled = false;
        Assert.Equal(["front"], ui.HitsAt(150f, 150f).Select(g => g.name));
        // The back image is still disabled, so hiding the front one leaves nothing to hit.
        front.gameObject.SetActive(false);
        Assert.Empty(ui.HitsAt(150f, 150f));
    }

    [Fact]
    public void A_graphic_without_a_mesh_still_catches_touches_while_its_switch_is_on()
    {
        var ui = new UiScene();
        var area = ui.Add<HitArea>("area", 0f, 0f, 100f, 100f);
        Step();

        // Confirms that the mesh really is empty, so the hit below can only come from the
        // rectangle.
        Assert.Equal(0, area.Mesh.currentVertCount);
        Assert.Equal(["area"], ui.HitsAt(10f, 10f).Select(g => g.name));
        area.raycastTarget = false;
        Assert.Empty(ui.HitsAt(10f, 10f));
    }

    [Fact]
    public void Ray_cast_filters_on_the_object_or_above_it_narrow_the_hit_area()
    {
        var ui = new UiScene();
        var panel = ui.Add<Image>("panel", 0f, 0f, 300f, 300f);
        var child = ui.Add<Image>("child", 100f, 0f, 100f, 100f, panel.transform);
        panel.gameObject.AddComponent<LeftHalfOnly>();
        Step();

        Assert.Equal(["child", "panel"], ui.HitsAt(120f, 50f).Select(g => g.name));
        // x = 180 lies inside both rectangles; the filter sits on the panel alone, yet it removes
        // the child as well.
        Assert.Empty(ui.HitsAt(180f, 50f));
    }

    [Fact]
    public void Canvases_with_a_higher_sorting_order_are_hit_first()
    {
        var ui = new UiScene();
        ui.Add<Image>("low", 0f, 0f, 100f, 100f);
        var top = new GameObject("Top").AddComponent<Canvas>();
        // Both images cover the same pixels and the scene's own canvas keeps its default order, so
        // the 5 alone puts this one first.
        top.sortingOrder = 5;
        top.gameObject.AddComponent<GraphicRaycaster>();
        ui.Add<Image>("high", 0f, 0f, 100f, 100f, top.transform);
        Step();

        Assert.Equal(["high", "low"], ui.HitsAt(50f, 50f).Select(g => g.name));
    }

    // Every canvas is laid out and drawn over the screen, so its ray casts must see it there too,
    // whatever its render mode and camera say.
    [Theory]
    [InlineData(RenderMode.ScreenSpaceCamera)]
    [InlineData(RenderMode.WorldSpace)]
    public void Canvases_of_every_render_mode_are_hit_where_they_are_drawn(RenderMode mode)
    {
        var ui = new UiScene();
        ui.Add<Image>("overlay", 0f, 0f, 100f, 100f);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.orthographic = true;
        // Through this camera the canvas would map to other pixels than the screen rectangle, so a
        // ray cast that used it would miss.
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var other = new GameObject("Other").AddComponent<Canvas>();
        other.renderMode = mode;
        other.worldCamera = camera;
        other.sortingOrder = 5;
        other.gameObject.AddComponent<GraphicRaycaster>();
        ui.Add<Image>("other", 0f, 0f, 100f, 100f, other.transform);
        Step();

        // Drawing order runs from back to front, the reverse of the hit order below.
        Assert.Equal([ui.Canvas, other], Canvas.GroupsInDrawingOrder());
        Assert.Equal(["other", "overlay"], ui.HitsAt(50f, 50f).Select(g => g.name));
        Assert.Empty(ui.HitsAt(150f, 50f));
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_comes_before_canvases_sorted_lower()
    {
        var ui = new UiScene();
        var middle = new GameObject("Middle").AddComponent<Canvas>();
        middle.sortingOrder = 5;
        middle.gameObject.AddComponent<GraphicRaycaster>();
        ui.Add<Image>("middle", 0f, 0f, 100f, 100f, middle.transform);
        var popup = new GameObject("Popup");
        popup.transform.SetParent(ui.Canvas.transform, false);
        var nested = popup.AddComponent<Canvas>();
        // The override lifts the popup out of its root's order: 10 beats the middle canvas's 5,
        // although the root lies below both.
        nested.overrideSorting = true;
        nested.sortingOrder = 10;
        popup.AddComponent<GraphicRaycaster>();
        ui.Add<Image>("popup", 0f, 0f, 100f, 100f, popup.transform);
        // Added after the popup, so sibling order alone would put it in front; the nested canvas's
        // own order has to win.
        ui.Add<Image>("root", 0f, 0f, 100f, 100f);
        Step();

        Assert.Equal(["popup", "middle", "root"], ui.HitsAt(50f, 50f).Select(g => g.name));
        Assert.Equal([ui.Canvas, middle, nested], Canvas.GroupsInDrawingOrder());
        nested.overrideSorting = false;
        Assert.Equal(0, nested.sortingOrder); // takes its root's order again
    }
}
