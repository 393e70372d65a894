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

    // The copy of a graphic must build into a mesh of its own: a shared one would make the
    // original draw whatever the copy built last.
    [Fact]
    public void Copied_graphics_build_their_own_mesh_and_text_layout()
    {
        Screen.SetResolution(400, 300, false);
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var image = new GameObject("image").AddComponent<Image>();
        image.transform.SetParent(canvas.transform, false);
        image.color = Color.red;
        var text = new GameObject("text").AddComponent<Text>();
        text.transform.SetParent(canvas.transform, false);
        text.font = Font.LoadFromFile(Font.DefaultFontPath);
        text.text = "a";
        EngineLoop.Step(0.01f);

        var imageCopy = Object.Instantiate(image.gameObject, canvas.transform).GetComponent<Image>()!;
        imageCopy.color = Color.blue;
        var textCopy = Object.Instantiate(text.gameObject, canvas.transform).GetComponent<Text>()!;
        textCopy.text = "abc";
        EngineLoop.Step(0.01f);

        var stream = new List<UIVertex>();
        image.Mesh.GetUIVertexStream(stream);
        Assert.All(stream, v => Assert.Equal(new Color32(255, 0, 0, 255), v.color));
        imageCopy.Mesh.GetUIVertexStream(stream);
        Assert.All(stream, v => Assert.Equal(new Color32(0, 0, 255, 255), v.color));
        Assert.Equal(4, text.Mesh.currentVertCount);
        Assert.Equal(2, text.cachedTextGenerator.characterCount);
        Assert.Equal(12, textCopy.Mesh.currentVertCount);
    }
}
