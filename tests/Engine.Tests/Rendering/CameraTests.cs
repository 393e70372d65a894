/*
 * Checks the conversions between world, screen and viewport points, the rays cast from the camera,
 * and the choice of the main camera. Expected values are worked out by hand from the resolution,
 * camera size, field of view and position. In screen and viewport points the origin is bottom left
 * and z is the distance in front of the camera in world units.
 */
namespace Engine.Tests.Rendering;

public class CameraTests : EngineTest
{
    /// <summary>
    /// A NaN in the actual point fails too, because its distance is not less than any tolerance.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Half the height is 5 and half the width 5 × 720/1280 = 2.8125, so from (1, 2) the view spans
    /// x from -1.8125 to 3.8125 and y from -3 to 7.
    /// </summary>
    private static Camera Ortho()
    {
        Screen.SetResolution(720, 1280, false);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5f;
        cam.transform.position = new Vector3(1f, 2f, -10f);
        return cam;
    }

    [Theory]
    [InlineData(1f, 2f, 0f, 360f, 640f, 10f)] // the camera's axis: screen centre, 10 in front
    [InlineData(-1.8125f, -3f, 0f, 0f, 0f, 10f)] // bottom-left corner: half height 5, half width 5 × 720/1280
    [InlineData(3.8125f, 7f, 5f, 720f, 1280f, 15f)]
    public void Orthographic_world_points_map_to_screen_pixels(float wx, float wy, float wz, float sx, float sy, float sz)
    {
        Camera cam = Ortho();
        Near(new Vector3(sx, sy, sz), cam.WorldToScreenPoint(new Vector3(wx, wy, wz)));
        Near(new Vector3(wx, wy, wz), cam.ScreenToWorldPoint(new Vector3(sx, sy, sz)));
        Near(new Vector3(sx / 720f, sy / 1280f, sz), cam.WorldToViewportPoint(new Vector3(wx, wy, wz)), 1e-5f);
    }

    [Fact]
    public void Perspective_points_on_the_edge_of_the_view_reach_the_edge_of_the_viewport()
    {
        Screen.SetResolution(800, 400, false);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.fieldOfView = 60f;
        // Half the view's height at distance 10, from half of the 60° field: about 5.77. The 800 ×
        // 400 screen makes half the width twice that.
        float top = 10f * MathF.Tan(30f * Mathf.Deg2Rad);

        Near(new Vector3(0.5f, 1f, 10f), cam.WorldToViewportPoint(new Vector3(0f, top, 10f)));
        Near(new Vector3(1f, 0.5f, 10f), cam.WorldToViewportPoint(new Vector3(top * 2f, 0f, 10f)));
        Near(new Vector3(0f, -top, 10f), cam.ViewportToWorldPoint(new Vector3(0.5f, 0f, 10f)));
        Near(new Vector3(400f, 200f, 4f), cam.WorldToScreenPoint(new Vector3(0f, 0f, 4f)));
    }

    [Fact]
    public void Conversions_follow_the_camera_rotation_and_round_trip()
    {
        Screen.SetResolution(720, 1280, false);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(3f, 0f, 0f);
        cam.transform.rotation = Quaternion.Euler(0f, 90f, 0f); // looks along +x

        Near(new Vector3(360f, 640f, 7f), cam.WorldToScreenPoint(new Vector3(10f, 0f, 0f)));
        // The second point is 2 ahead but 3 down, outside the view, so the conversions must not
        // clamp to the screen.
        foreach (var p in new[] { new Vector3(10f, 1f, -2f), new Vector3(5f, -3f, 4f) })
        {
            Near(p, cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p)));
            Near(p, cam.ViewportToWorldPoint(cam.WorldToViewportPoint(p)));
        }
    }

    [Fact]
    public void A_camera_rectangle_shifts_screen_points_but_not_viewport_points()
    {
        Camera cam = Ortho();
        // The right half of the screen, pixels 360 to 720, so x = 540 is the middle of the
        // viewport: (540 - 360) / 360 = 0.5.
        cam.rect = new Rect(0.5f, 0f, 0.5f, 1f);

        Near(new Vector3(360f, 0f, 1f), cam.ViewportToScreenPoint(new Vector3(0f, 0f, 1f)));
        Near(new Vector3(0.5f, 0.5f, 1f), cam.ScreenToViewportPoint(new Vector3(540f, 640f, 1f)));
        Assert.Equal(360f / 1280f, cam.aspect, 5);
    }

    [Fact]
    public void Rays_start_on_the_near_plane_parallel_for_orthographic_and_through_the_point_for_perspective()
    {
        Camera cam = Ortho();
        // The z of 99 must have no effect: the origin lies on the near plane, at -10 + 0.3 = -9.7.
        Ray ortho = cam.ScreenPointToRay(new Vector3(720f, 1280f, 99f));
        Near(new Vector3(3.8125f, 7f, -9.7f), ortho.origin);
        Near(Vector3.forward, ortho.direction);

        cam.orthographic = false;
        cam.transform.position = Vector3.zero;
        Ray persp = cam.ViewportPointToRay(new Vector3(0.5f, 1f, 0f));
        float t = MathF.Tan(30f * Mathf.Deg2Rad);
        Near(new Vector3(0f, t, 1f).normalized, persp.direction);
        // The perspective ray also starts on the near plane, 0.3 ahead, and not at the camera's
        // position.
        Near(new Vector3(0f, 0.3f * t, 0.3f), persp.origin);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_for_it()
    {
        // Created first and left untagged, so picking the first camera would give the wrong one.
        var plain = new GameObject("plain").AddComponent<Camera>();
        var main = new GameObject("main").AddComponent<Camera>();
        main.gameObject.tag = "MainCamera";

        Assert.Same(main, Camera.main);
        Assert.Equal(2, Camera.allCamerasCount);
        main.enabled = false;
        // The plain camera is still enabled here, but it does not stand in for the tagged one.
        Assert.Null(Camera.main);
        Object.DestroyImmediate(plain.gameObject);
        Assert.Equal(0, Camera.allCamerasCount);
    }
}
