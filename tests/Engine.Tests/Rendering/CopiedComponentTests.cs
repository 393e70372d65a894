using Engine;

namespace Engine.Tests.Rendering;

public class CopiedComponentTests : EngineTest
{
    // Instantiate copies components without running their constructors, so each drawn or
    // ray-cast kind must still join the lists that the frame walks.
    [Fact]
    public void Copies_of_cameras_canvases_and_ray_casters_join_the_frame()
    {
        var original = new GameObject("ui");
        original.AddComponent<Camera>();
        original.AddComponent<Canvas>();
        original.AddComponent<GraphicRaycaster>();

        GameObject copy = Object.Instantiate(original);

        Assert.Contains(copy.GetComponent<Camera>()!, Camera.allCameras);
        Assert.Contains(copy.GetComponent<Canvas>()!, Canvas.Live());
        Assert.Contains(copy.GetComponent<GraphicRaycaster>()!, GraphicRaycaster.Live());
    }
}
