/*
 * Checks the toast panel of the demo scene: Toast shows the text at once, and the panel hides
 * itself about 1.5 s later, measured by stepping the engine loop instead of really waiting. Each
 * test builds its own DemoWorld and disposes it at the end.
 */
using BrevintaDemo;

namespace Host.Tests.Sdk.Demo;

public class ToastToolsTests
{
    [Fact]
    public void A_toast_shows_its_message_and_hides_the_panel_1_5_s_later()
    {
        using var world = new DemoWorld();
        ToastTools toast = world.Ui.toastTools;
        Assert.False(toast.gameObject.activeSelf);

        toast.Toast("hello");
        Assert.True(toast.gameObject.activeSelf);
        Assert.Equal("hello", toast.text.text);
        // Run steps whole frames of 0.05 s: 28 frames make 1.4 s, and the 3 frames below bring it
        // to 1.55 s, just past the limit.
        DemoWorld.Run(1.4f);
        Assert.True(toast.gameObject.activeSelf);
        DemoWorld.Run(0.15f);
        Assert.False(toast.gameObject.activeSelf);
    }

    [Fact]
    public void A_second_toast_replaces_the_text_and_restarts_the_wait()
    {
        using var world = new DemoWorld();
        ToastTools toast = world.Ui.toastTools;

        toast.Toast("first");
        DemoWorld.Run(1f);
        toast.Toast("second");
        Assert.Equal("second", toast.text.text);
        DemoWorld.Run(1.4f); // 2.4 s after the first
        // Had the first wait still counted, the panel would have closed at 1.5 s.
        Assert.True(toast.gameObject.activeSelf);
        DemoWorld.Run(0.15f);
        Assert.False(toast.gameObject.activeSelf);

        toast.Toast("third"); // after hiding itself, a fresh wait
        DemoWorld.Run(1.4f);
        Assert.True(toast.gameObject.activeSelf);
        DemoWorld.Run(0.15f);
        Assert.False(toast.gameObject.activeSelf);
    }

    [Fact]
    public void The_scene_toasts_the_caption_of_a_clicked_button()
    {
        using var world = new DemoWorld();
        world.Click("btnLogEvent");
        Assert.True(world.Ui.toastTools.gameObject.activeSelf);
        Assert.Equal("btnLogEvent", world.Ui.toastTools.text.text);
    }
}
