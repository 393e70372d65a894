/*
 * Checks the camera class from Lua: finding the main camera, converting between screen and world
 * points, and setting the view. The constructor fixes the screen size and camera so that the
 * expected points can be worked out by hand, then keeps the main camera in the Lua global cam. The
 * cases read or change that camera through cam, and the failing ones compare exact error texts.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.EngineClasses;

public class CameraTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    /// <summary>An orthographic main camera 10 units behind the origin, showing 10 units of height on a 720x1280 screen.</summary>
    public CameraTests()
    {
        // The view is 10 units high, so its width is 10 * 720 / 1280 = 5.625 and its right edge
        // lies at x 2.8125. Pixel (720, 0) is therefore world (2.8125, -5).
        Screen.SetResolution(720, 1280, false);
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 5f;
        // From z -10, a screen point with depth 10 lands on the plane z 0.
        camera.transform.position = new Vector3(0, 0, -10);
        // Enabled but untagged, so Camera.main must pass it over even when the tagged camera is
        // disabled.
        new GameObject("Other Camera").AddComponent<Camera>();
        // cam is fetched while the main camera is enabled, and still refers to it after a test
        // disables it.
        _lua.State.DoString("Camera = Engine.Camera; cam = Camera.main");
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Halving orthographicSize to 2.5 moves the top edge, pixel y 1280, from 5 to 2.5. A ray
    /// through pixel y 0 starts at the bottom edge, y -5.
    /// </summary>
    [Theory]
    [InlineData("cam.name", "Main Camera")]
    [InlineData("cam.enabled and cam.gameObject.name", "Main Camera")]
    [InlineData("cam:ScreenToWorldPoint(Vector3(360, 640, 10)) == Vector3(0, 0, 0)", true)]
    [InlineData("cam:ScreenToWorldPoint(Vector3(720, 0, 10)) == Vector3(2.8125, -5, 0)", true)]
    [InlineData("cam:WorldToScreenPoint(Vector3(2.8125, 5, 0)) == Vector3(720, 1280, 10)", true)]
    [InlineData("(function() cam.transform.position = Vector3(1, 2, -10); return cam:ScreenToWorldPoint(Vector3(360, 640, 10)) == Vector3(1, 2, 0) end)()", true)]
    [InlineData("(function() local r = cam:ScreenPointToRay(Vector3(360, 0, 0)); return getmetatable(r) == Ray and r.direction == Vector3(0, 0, 1) and r.origin.y end)()", -5.0)]
    [InlineData("(function() cam.orthographicSize = 2.5; return cam:ScreenToWorldPoint(Vector3(360, 1280, 10)).y end)()", 2.5)]
    [InlineData("(function() cam.backgroundColor = Color(1, 0.5, 0, 1); local c = cam.backgroundColor; return getmetatable(c) == Color and c.g end)()", 0.5)]
    public void Scripts_convert_points_and_set_the_view(string expression, object expected) =>
        Assert.Equal(expected, _lua.Eval(expression));

    [Fact]
    public void Main_is_nil_without_a_tagged_enabled_camera()
    {
        _lua.State.DoString("cam.enabled = false");
        Assert.Null(_lua.Eval("Camera.main"));
    }

    /// <summary>
    /// A Vector3 is a plain table in Lua, so the colour error says "got table" and not the class
    /// name.
    /// </summary>
    [Theory]
    [InlineData("cam:ScreenToWorldPoint(1)", "bad argument #1 to 'ScreenToWorldPoint' (Engine.Vector3 expected, got number)")]
    [InlineData("cam:WorldToScreenPoint()", "no overload for method takes '1' arguments")]
    [InlineData("Camera.ScreenPointToRay(cam.transform, Vector3(0, 0, 0))", "bad argument #1 to 'ScreenPointToRay' (Engine.Camera expected, got Engine.Transform)")]
    [InlineData("cam.backgroundColor = Vector3(1, 0, 0)", "bad argument #2 to 'backgroundColor' (Engine.Color expected, got table)")]
    [InlineData("cam.orthographicSize = 'wide'", "bad argument #2 to 'orthographicSize' (number expected, got string)")]
    [InlineData("Camera.main = cam", "field or property main is read-only")]
    public void Wrong_arguments_fail_clearly(string statements, string message) =>
        Assert.Equal(message, _lua.Error(statements));
}
