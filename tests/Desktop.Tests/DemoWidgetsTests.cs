/*
 * Builds the demo scene in a fresh engine world and checks its rich text and its input field.
 */
using Desktop.Scenes;
using Engine;
using TestSupport;

namespace Desktop.Tests;

public sealed class DemoWidgetsTests : IDisposable
{
    private readonly EngineWorld _world = new();

    /// <summary>
    /// The field initialiser has made the world by now, so the scene is built for this size.
    /// </summary>
    public DemoWidgetsTests() => Screen.SetResolution(480, 360, false);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_demo_shows_its_rich_text_with_two_sprite_icons_and_a_field_that_drops_emoji()
    {
        DemoScene.Build();
        EngineLoop.Step(0.02f);
        EngineLoop.Step(0.02f);

        var rich = Engine.Object.FindObjectOfType<UnderLineText>()!;
        Image[] images = rich.GetComponentsInChildren<Image>();
        Assert.Equal(3, images.Length); // two icons and the underline
        Assert.All(images.Take(2), icon => Assert.NotNull(icon.sprite));

        var field = Engine.Object.FindObjectOfType<InputField>()!;
        // U+1F600 is a surrogate pair and U+2728 a single char; both must go, and the space before
        // them stays.
        field.text = "Ana \U0001F600\u2728Lee";
        Assert.Equal("Ana Lee", field.text);
    }
}
