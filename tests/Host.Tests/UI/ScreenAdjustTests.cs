/*
 * Tests ScreenAdjust, which sets the orthographic size of a Camera and a VirtualCamera on its own
 * object from a design size and the screen's proportions. CameraObject builds the object inactive,
 * so a test can set fields and then trigger the fit through Fit, adjust or activation.
 */
using Engine;
using TestSupport;

namespace Host.Tests.UI;

public sealed class ScreenAdjustTests : IDisposable
{
    /// <summary>
    /// Differs from every size the fit computes here, so finding it afterwards shows that nothing
    /// was written.
    /// </summary>
    private const float Untouched = 3f;

    private readonly EngineWorld _world = new();

    /// <summary>
    /// Runs after the field initialisers, so the resolution is set on the fresh world.
    /// </summary>
    public ScreenAdjustTests() => Screen.SetResolution(1080, 1920, false);

    public void Dispose() => _world.Dispose();

    private static (Camera? Camera, VirtualCamera? Rig, ScreenAdjust Fit) CameraObject(bool camera, bool rig, bool orthographic = true)
    {
        var go = new GameObject("camera");
        go.SetActive(false); // the fit runs at creation: the tests give the size first
        Camera? cam = camera ? go.AddComponent<Camera>() : null;
        if (cam is not null)
        {
            cam.orthographic = orthographic;
            cam.orthographicSize = Untouched;
        }
        VirtualCamera? virtualCamera = rig ? go.AddComponent<VirtualCamera>() : null;
        if (virtualCamera is not null) virtualCamera.lens = new LensSettings(60f, Untouched);
        ScreenAdjust fit = go.AddComponent<ScreenAdjust>();
        return (cam, virtualCamera, fit);
    }

    /// <summary>
    /// Fitting the width gives 3.6 * height / width: 3.6 * 2400 / 1080 = 8. Fitting the height
    /// gives 6.4 whatever the screen, even at 0 by 0. A zero or negative side leaves the size alone
    /// when the width is fitted.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, true, 6.4f)]
    [InlineData(1080, 2400, true, 8f)]
    [InlineData(1920, 1080, true, 2.025f)]
    [InlineData(720, 720, true, 3.6f)]
    [InlineData(1080, 1920, false, 6.4f)]
    [InlineData(1920, 1080, false, 6.4f)]
    [InlineData(0, 0, false, 6.4f)]
    [InlineData(0, 1920, true, Untouched)]
    [InlineData(1080, 0, true, Untouched)]
    [InlineData(0, 0, true, Untouched)]
    [InlineData(-5, 1920, true, Untouched)]
    public void The_size_fits_the_design_width_or_height_to_the_screen(int width, int height, bool adjustwidth, float size)
    {
        foreach (bool orthographic in new[] { true, false })
        {
            var (camera, rig, fit) = CameraObject(camera: true, rig: true, orthographic);
            fit.adjustwidth = adjustwidth;

            fit.Fit(width, height);

            Assert.Equal(size, camera!.orthographicSize, 5);
            Assert.Equal(size, rig!.lens.orthographicSize, 5);
            // The size is written for a perspective camera too, but the projection mode must not
            // change.
            Assert.Equal(orthographic, camera.orthographic);
        }
    }

    [Fact]
    public void The_design_sizes_take_effect_at_the_next_adjust_on_the_screen_of_that_moment()
    {
        var (camera, _, fit) = CameraObject(camera: true, rig: false);
        fit.gameObject.SetActive(true);
        Assert.Equal(6.4f, camera!.orthographicSize, 5);

        fit.devWidth = 9f;
        Screen.SetResolution(1000, 1000, false);
        // Neither the new design width nor the new resolution acts by itself. Only adjust applies
        // them: 9 / 2 * 1000 / 1000 = 4.5.
        Assert.Equal(6.4f, camera.orthographicSize, 5);
        fit.adjust();
        Assert.Equal(4.5f, camera.orthographicSize, 5);
    }

    [Fact]
    public void Only_the_cameras_present_are_set()
    {
        var (_, rig, rigFit) = CameraObject(camera: false, rig: true);
        rigFit.adjust();
        Assert.Equal(6.4f, rig!.lens.orthographicSize, 5);

        var (camera, _, cameraFit) = CameraObject(camera: true, rig: false);
        cameraFit.adjust();
        Assert.Equal(6.4f, camera!.orthographicSize, 5);

        // With neither camera present the call has nothing to set, and the test passes if it does
        // not throw.
        CameraObject(camera: false, rig: false).Fit.adjust();
    }
}
