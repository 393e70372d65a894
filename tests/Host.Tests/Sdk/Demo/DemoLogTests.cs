/*
 * Checks the demo screen's log and its timers: when a print clears the log, how messages are
 * joined, when the log scrolls to its end, and that a timer fires once. The tests call LogPrint
 * and StartTimer directly and move time on with DemoWorld.Run or EngineLoop.Step, since scrolls
 * and timers advance only with engine steps.
 */
using BrevintaDemo;
using Engine;

namespace Host.Tests.Sdk.Demo;

public class DemoLogTests
{
    [Theory]
    [InlineData(14994, 5, true)]   // the candidate reaches the limit: cleared first
    [InlineData(14994, 4, false)]  // one unit short: appended
    [InlineData(0, 20000, true)]   // a message over the limit clears even an empty log, then goes in whole
    public void A_print_that_would_reach_the_limit_clears_the_log_first(int logLength, int messageLength, bool cleared)
    {
        using var world = new DemoWorld();
        string old = new('a', logLength), message = new('m', messageLength);
        world.Ui.logText.text = old;

        world.Ui.LogPrint(message);

        // The line feed counts towards the limit: 14994 + 1 + 5 gives 15000 and clears, while
        // 14994 + 1 + 4 gives 14999 and appends. After clearing, the notice takes the first line.
        Assert.Equal(cleared ? SDKDemoUI.LogClearedNotice + "\n" + message : old + "\n" + message, world.Ui.logText.text);
    }

    [Fact]
    public void The_first_print_leaves_an_empty_first_line_and_the_number_form_is_the_same()
    {
        using var world = new DemoWorld();
        world.Ui.LogPrint("one");
        world.Ui.LogPrint("two", 42);
        Assert.Equal("\none\ntwo", world.Ui.logText.text);
    }

    [Fact]
    public void Each_print_scrolls_the_log_to_its_end_a_fifth_of_a_second_after_itself()
    {
        using var world = new DemoWorld();
        for (int i = 0; i < 80; i++) world.Ui.LogPrint("line " + i);
        DemoWorld.Run(0.5f);
        Assert.Equal(0f, world.Ui.logScrollbar.value, 3);

        world.Ui.logScrollbar.value = 1f;
        world.Ui.LogPrint("first");
        DemoWorld.Run(0.1f);
        world.Ui.LogPrint("second");
        DemoWorld.Run(0.05f);
        Assert.Equal(1f, world.Ui.logScrollbar.value, 3);

        // The first print is now 0.25 s old and the second 0.15 s, so just one scroll has run.
        // Resetting the bar to 1 then shows that the second print's scroll, due 0.2 s after it,
        // comes separately.
        DemoWorld.Run(0.1f); // the first print's scroll is due
        Assert.Equal(0f, world.Ui.logScrollbar.value, 3);
        world.Ui.logScrollbar.value = 1f;
        EngineLoop.Step(0.02f);
        Assert.Equal(1f, world.Ui.logScrollbar.value, 3);
        DemoWorld.Run(0.1f); // the second print's own scroll
        Assert.Equal(0f, world.Ui.logScrollbar.value, 3);
    }

    [Fact]
    public void A_timer_runs_its_action_once_after_its_delay_in_scaled_time()
    {
        using var world = new DemoWorld();
        int runs = 0;
        world.Ui.StartTimer(3f, () => runs++);
        DemoWorld.Run(2.9f);
        Assert.Equal(0, runs);
        Time.timeScale = 0f;
        DemoWorld.Run(1f);
        Assert.Equal(0, runs);
        Time.timeScale = 1f;
        DemoWorld.Run(0.2f);
        Assert.Equal(1, runs);
        DemoWorld.Run(3f);
        Assert.Equal(1, runs);
    }
}
