/*
 * Checks what a player sees and the log holds after the start-up has failed. One test packs a
 * `Main.lua` that is broken or absent and steps a few frames to see that the message stays and
 * isn't repeated. The other takes a screenshot on a narrow screen and examines its pixels, to show
 * that the message is drawn in full.
 */
using AppFramework;
using Engine;

namespace Host.Tests;

/// <summary>A start-up that stops: its whole message stays on screen and is heard once.</summary>
public sealed class FailedStartTests : IDisposable
{
    private readonly StartupWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A null script means that `Main.lua` is deleted. The second text stops at an opening quote
    /// because a folder that differs between runs follows, so the test compares only the beginning.
    /// </summary>
    public static TheoryData<string?, string> FailingMains => new()
    {
        { "Title = ", "Start-up failed: Main.lua:1: unexpected symbol near <eof>" },
        { null, "Start-up failed: cannot open Main: the packaged files hold no script 'lua/Main.lua' (their name map has no entry 'lua/Main.lua.bytes'; their scripts are read from '" },
    };

    [Theory]
    [MemberData(nameof(FailingMains))]
    public void A_Main_that_fails_stops_the_start_up_and_leaves_its_screen_showing_why(string? script, string expected)
    {
        string file = Path.Combine(_world.Game.Root, "lua", "Main.lua");
        if (script is null) File.Delete(file);
        else File.WriteAllText(file, script);
        // The script was changed in the source folder; without packing again the start-up would
        // still read the old one.
        _world.Repack(version: 1);

        Main main = _world.Start();
        for (int frame = 0; frame < 3; frame++) EngineLoop.Step(0.02f);

        string message = Assert.IsType<string>(main.FailureMessage);
        Assert.StartsWith(expected, message, StringComparison.Ordinal);
        Assert.Equal([message], _world.Errors);
        Assert.Equal([""], _world.ErrorStacks);
        Assert.Equal([message], _world.Failures);
        Assert.True(main.Exists());
        Assert.Equal(message, main.unzip_text!.text);
        Assert.True(main.unzip_text.isActiveAndEnabled);
    }

    [Fact]
    public void The_whole_message_is_drawn_wrapped_to_the_width_of_the_screen()
    {
        Screen.SetResolution(360, 640, false);
        File.Delete(Path.Combine(_world.ContentFolder, AppConst.ConfName));

        Main main = _world.Start();
        Texture2D shot = ScreenCapture.CaptureScreenshotAsTexture();

        TextGenerator laidOut = main.unzip_text!.cachedTextGenerator;
        // Equal counts mean that no character was cut off for lack of room.
        Assert.Equal(main.FailureMessage!.Length, laidOut.characterCountVisible);
        Assert.InRange(laidOut.lineCount, 3, 20);
        // The drawn text (white on the dark screen) spans all those lines, and stays inside the screen's sides.
        var rows = new List<int>();
        var columns = new List<int>();
        for (int y = 0; y < shot.height; y++)
        {
            for (int x = 0; x < shot.width; x++)
            {
                Color32 c = shot.GetPixel(x, y);
                // Keeps only pixels with all three channels above 200, the nearly white ones, so
                // the dark background and faint glyph edges don't count.
                if (c.r <= 200 || c.g <= 200 || c.b <= 200) continue;
                rows.Add(y);
                columns.Add(x);
            }
        }
        // From the first line to the last there are `lineCount - 1` line steps, each at least a
        // font size high: 5 lines at size 20 must span 80 pixels or more.
        Assert.InRange(rows.Max() - rows.Min(), (laidOut.lineCount - 1) * laidOut.fontSizeUsedForBestFit, shot.height);
        // On a 360 pixel wide shot the text must begin within columns 1 to 36 and end within 324
        // to 358, so it fills the width without touching either edge.
        Assert.InRange(columns.Min(), 1, shot.width / 10);
        Assert.InRange(columns.Max(), shot.width * 9 / 10, shot.width - 2);
    }
}
