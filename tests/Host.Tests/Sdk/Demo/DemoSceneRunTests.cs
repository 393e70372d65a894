/*
 * Drives the whole demo screen with simulated mouse input, scrolling to each button and clicking
 * it once. ScrollIntoView moves the list until CentreOf gives a point inside the view, and the
 * test presses and releases the mouse there. Afterwards time runs on for the delayed callbacks,
 * and the log may hold a single failure, the build error's.
 */
using BrevintaDemo;
using Engine;

namespace Host.Tests.Sdk.Demo;

public class DemoSceneRunTests
{
    private static readonly Vector3[] s_corners = new Vector3[4];

    [Fact]
    public void Every_button_is_reached_by_scrolling_and_clicked_once_with_the_mouse_and_only_the_build_error_logs_an_error()
    {
        using var world = new DemoWorld();
        List<Button> buttons = [.. SdkDemoScene.ButtonsOf(world.Ui)];
        Assert.Equal(69, buttons.Count);

        foreach (Button button in buttons)
        {
            Vector2 centre = ScrollIntoView(button);
            // Move, press and release each get their own engine step, so that the input is handled
            // as three separate frames.
            InputFeed.MouseMoved(centre);
            EngineLoop.Step(0.02f);
            InputFeed.MouseButton(0, true);
            EngineLoop.Step(0.02f);
            InputFeed.MouseButton(0, false);
            EngineLoop.Step(0.02f);
            Assert.Equal(button.name, world.Ui.toastTools.text.text); // the click reached this button
        }
        DemoWorld.Run(10f); // the delayed callbacks: video rewards, order pushes, the interactive ad's hide and open

        var failures = world.Sdk.Log.Where(l => l.Type is LogType.Error or LogType.Exception).ToList();
        Assert.Single(failures);
        Assert.Contains("IndexOutOfRange", failures[0].Text, StringComparison.Ordinal);
        Assert.Contains("custom test:", world.Ui.logText.text, StringComparison.Ordinal);
        Assert.NotEmpty(world.Plugin.CallsOf("quellpatHideInteractive"));
    }

    /// <summary>Moves the button list down from where it is until the button's centre lies inside its view; the centre in screen pixels.</summary>
    private static Vector2 ScrollIntoView(Button button)
    {
        ScrollRect list = button.GetComponentInParent<ScrollRect>()!;
        var view = (RectTransform)list.transform;
        // The search only goes down from the current position, so buttons must be visited from top
        // to bottom; one lying above the view would end in the exception. The bound of -0.01 lets
        // the bottom position, 0, be checked too.
        for (float position = list.verticalNormalizedPosition; position >= -0.01f; position -= 0.01f)
        {
            Vector2 centre = CentreOf(button);
            if (RectTransformUtility.RectangleContainsScreenPoint(view, centre)) return centre;
            list.verticalNormalizedPosition = Math.Max(0f, position - 0.01f);
            EngineLoop.Step(0.02f);
        }
        throw new Xunit.Sdk.XunitException($"{button.name} cannot be scrolled into view");
    }

    private static Vector2 CentreOf(Button button)
    {
        ((RectTransform)button.transform).GetWorldCorners(s_corners);
        // Corners 0 and 2 are diagonal opposites, so their mean is the centre. The array is shared
        // and overwritten by each call.
        return new Vector2((s_corners[0].x + s_corners[2].x) / 2f, (s_corners[0].y + s_corners[2].y) / 2f);
    }
}
