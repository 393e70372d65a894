/*
 * Drives the nested scroll demo scene with fed mouse input and reads how far the scrolled contents
 * moved. The constructor sets the screen size, builds the scene and steps one frame before a test
 * looks up its objects by path. Drag feeds the input frame by frame, and At reads the resulting
 * content position.
 */
using Desktop.Scenes;
using Engine;
using TestSupport;

namespace Desktop.Tests;

public sealed class NestedScrollDemoTests : IDisposable
{
    private const int Width = 240, Height = 400;

    private readonly EngineWorld _world = new();

    public NestedScrollDemoTests()
    {
        Screen.SetResolution(Width, Height, false);
        DemoScene.Build();
        EngineLoop.Step(0.02f);
    }

    public void Dispose() => _world.Dispose();

    private static Vector2 At(string path) => GameObject.Find(path)!.GetComponent<ScrollRect>()!.content!.anchoredPosition;

    /// <summary>
    /// Press, five equal moves and release get a frame apiece, so the engine sees a gradual drag
    /// rather than a jump: for (0, 40) the pointer rises 8 pixels a frame.
    /// </summary>
    private static void Drag(Vector2 from, Vector2 by)
    {
        InputFeed.MouseMoved(from);
        EngineLoop.Step(0.02f);
        InputFeed.MouseButton(0, true);
        EngineLoop.Step(0.02f);
        for (int i = 1; i <= 5; i++)
        {
            InputFeed.MouseMoved(from + by * (i / 5f));
            EngineLoop.Step(0.02f);
        }
        InputFeed.MouseButton(0, false);
        EngineLoop.Step(0.02f);
    }

    [Fact]
    public void The_mouse_turns_the_pages_across_and_scrolls_a_pages_list_up_and_down()
    {
        Vector2 centre = NestedScrollDemo.PagesCentre(Width, Height);

        Drag(centre, new Vector2(0f, 40f));
        Assert.Equal(0f, At("Pages").x);
        Assert.True(At("Page 1").y > 20f, $"the list moved to {At("Page 1")}");

        Drag(centre, new Vector2(-40f, 0f));
        Assert.True(At("Pages").x < -20f, $"the pages moved to {At("Pages")}");
        Assert.Equal(0f, At("Page 1").x);
    }

    [Fact]
    public void The_arrow_stands_over_its_reflection()
    {
        var arrow = GameObject.Find("Arrow")!.GetComponent<Image>()!;
        Rect rect = arrow.rectTransform.rect;

        // Vertices 0 to 5 are the arrow and 6 to 11 its reflection, which has to lie wholly below
        // the rectangle's lower edge.
        Assert.Equal(12, arrow.Mesh.currentVertCount);
        var corner = new UIVertex();
        for (int i = 6; i < 12; i++)
        {
            arrow.Mesh.PopulateUIVertex(ref corner, i);
            Assert.True(corner.position.y < rect.yMin, $"corner {i} at {corner.position}");
        }
    }
}
