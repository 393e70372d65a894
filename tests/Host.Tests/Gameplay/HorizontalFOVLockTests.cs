/*
 * Checks that HorizontalFOVLock sets the vertical view angle from a fixed horizontal one and the
 * camera's aspect ratio. Each test builds its object through Locked, which attaches the cameras
 * and sets the angle while the object is inactive; activating it lets the lock do its work. The
 * results are then read back from the camera components.
 */
using Engine;
using TestSupport;

namespace Host.Tests.Gameplay;

public sealed class HorizontalFOVLockTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The expected angle is 2 · atan(tan(30°) / aspect). For aspect 0.5 that is atan(0.57735 /
    /// 0.5) = 49.11°, doubled to 98.21°.
    /// </summary>
    [Theory]
    [InlineData(16f / 9f, 35.98f)]
    [InlineData(4f / 3f, 46.83f)]
    [InlineData(1f, 60f)]
    [InlineData(9f / 16f, 91.49f)]
    [InlineData(0.5f, 98.21f)]
    public void The_vertical_view_keeps_60_degrees_across_at_every_aspect(float aspect, float vertical)
    {
        Camera screen = CameraOf("Screen", aspect);
        var rig = Locked("Rig", go =>
        {
            go.AddComponent<VirtualCamera>().targetCamera = screen;
            go.AddComponent<Camera>().aspect = aspect;
        });
        Assert.Equal(vertical, rig.GetComponent<VirtualCamera>()!.lens.fieldOfView, 0.01f);
        Assert.Equal(vertical, rig.GetComponent<Camera>()!.fieldOfView, 0.01f);
        Assert.Equal(60f, screen.fieldOfView); // only the lock's own object changes
    }

    [Fact]
    public void Each_camera_kind_alone_gets_only_its_own_view()
    {
        Camera screen = CameraOf("Screen", 0.5f);
        GameObject rigOnly = Locked("RigOnly", go => go.AddComponent<VirtualCamera>().targetCamera = screen);
        Assert.Equal(98.21f, rigOnly.GetComponent<VirtualCamera>()!.lens.fieldOfView, 0.01f);
        Assert.Equal(60f, screen.fieldOfView);

        // With 90° across, tan(45°) = 1, so the vertical view is 2 · atan(9 / 16) = 58.72°.
        GameObject cameraOnly = Locked("CameraOnly", go => go.AddComponent<Camera>().aspect = 16f / 9f, horizontal: 90f);
        Assert.Equal(58.72f, cameraOnly.GetComponent<Camera>()!.fieldOfView, 0.01f);
        Locked("Neither", _ => { });
    }

    [Fact]
    public void The_lock_is_applied_once_at_creation()
    {
        GameObject go = Locked("Late", g => g.AddComponent<Camera>().aspect = 1f);
        var camera = go.GetComponent<Camera>()!;
        camera.aspect = 0.5f;
        // At aspect 1 the first angle was 60°. Neither the new aspect nor the new horizontal angle
        // may change it in a later frame.
        go.GetComponent<HorizontalFOVLock>()!.fixedHorizontalFOV = 10f;
        EngineLoop.Step(0.1f);
        Assert.Equal(60f, camera.fieldOfView, 0.01f);
    }

    private static Camera CameraOf(string name, float aspect)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.aspect = aspect;
        return camera;
    }

    /// <summary>An object set up with its cameras before the lock wakes on it.</summary>
    private static GameObject Locked(string name, Action<GameObject> setUp, float horizontal = 60f)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        setUp(go);
        go.AddComponent<HorizontalFOVLock>().fixedHorizontalFOV = horizontal;
        go.SetActive(true);
        return go;
    }
}
