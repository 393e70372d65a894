/*
 * Starts the real host executable through HostProcess and judges it from outside, by its exit
 * code, its printed lines and the screenshot it writes. Some tests draw the demo scene, in a
 * window under a virtual screen or headless, and sample pixels at positions that DemoScene
 * computes. Others pack the repository's game and drive its window with xdotool from a bash
 * script, or start a small Lua game in debug mode. The rest give the host bad options, an unusable
 * screenshot path or no display. Files go into a temporary folder that Dispose deletes.
 */
using Desktop.Scenes;
using Engine;
using Pack;
using TestSupport;

namespace Desktop.Tests;

public sealed class HostSmokeTests : IDisposable
{
    private const int Width = 240, Height = 400;

    /// <summary>
    /// xUnit makes a new instance for each test case, so cases do not share this folder or the logs
    /// and screenshots in it.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("host-smoke").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    private static Texture2D Load(string file)
    {
        // LoadImage replaces the 1x1 size with the picture's own, which the size checks in the
        // tests rely on.
        var tex = new Texture2D(1, 1);
        Assert.True(tex.LoadImage(File.ReadAllBytes(file)), $"{file} is no image");
        return tex;
    }

    /// <summary>
    /// Allows a difference of 3 in each colour channel and ignores alpha. The position is cut down
    /// to whole pixels.
    /// </summary>
    private static void AssertNear(Color32 expected, Texture2D shot, Vector2 at)
    {
        Color32 actual = shot.GetPixel((int)at.x, (int)at.y);
        Assert.True(Math.Abs(expected.r - actual.r) <= 3 && Math.Abs(expected.g - actual.g) <= 3 && Math.Abs(expected.b - actual.b) <= 3,
            $"at {at}: expected {expected}, got {actual}");
    }

    [XvfbFact]
    public void The_window_shows_the_scene_and_its_screenshot_has_the_sprite_and_the_image_where_they_belong()
    {
        string shot = Path.Combine(_dir, "window.png");

        var (code, output) = HostProcess.Run(underXvfb: true, "--frames", "5", "--size", $"{Width}x{Height}", "--screenshot", shot, "--scene", "demo");

        // The output is the failure message, so a host that ends badly shows its own reason in the
        // test report.
        Assert.True(code == 0, output);
        Texture2D image = Load(shot);
        Assert.Equal((Width, Height), (image.width, image.height));
        AssertNear(DemoScene.SpriteColor, image, DemoScene.SpriteCentre(Width, Height));
        AssertNear(DemoScene.ButtonColor, image, DemoScene.ButtonCentre(Width, Height) + new Vector2(40f, 0f));
        AssertNear(DemoScene.Background, image, DemoScene.BelowTheList(Width, Height)); // the list's view clips its later buttons
        AssertNear(DemoScene.Background, image, new Vector2(5f, Height / 2f));
        // Looks for the line among others, since a windowed run may print more than this; the
        // headless test below demands it as the sole line.
        Assert.Contains("[Info] Screenshot written to " + shot, output);
    }

    [Fact]
    public void Headless_runs_draw_the_same_scene_in_memory_and_write_a_jpeg_when_asked()
    {
        string shot = Path.Combine(_dir, "headless.jpg");

        var (code, output) = HostProcess.Run(underXvfb: false, "--headless", "--frames", "3", "--size", $"{Width}x{Height}", "--screenshot", shot, "--scene", "demo");

        Assert.True(code == 0, output);
        byte[] bytes = File.ReadAllBytes(shot);
        // These bytes open a JPEG file, so the .jpg ending did choose the format and not just the
        // name.
        Assert.Equal(new byte[] { 0xFF, 0xD8, 0xFF }, bytes[..3]);
        Texture2D image = Load(shot);
        // JPEG has no alpha channel, hence the three-channel format.
        Assert.Equal((Width, Height, TextureFormat.RGB24), (image.width, image.height, image.format));
        Color32 sprite = image.GetPixel((int)DemoScene.SpriteCentre(Width, Height).x, (int)DemoScene.SpriteCentre(Width, Height).y);
        Assert.InRange(sprite.r, 235, 255); // JPEG is lossy: near the sprite's orange
        Assert.InRange(sprite.b, 0, 30);
        Color32 below = image.GetPixel((int)DemoScene.BelowTheList(Width, Height).x, (int)DemoScene.BelowTheList(Width, Height).y);
        Assert.InRange(below.b, 30, 70); // the background's blue, not a clipped button's
        // The output holds standard output followed by standard error, so a stray warning on
        // either of them fails this.
        Assert.Equal(["[Info] Screenshot written to " + shot], output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [XvfbFact]
    public void The_window_draws_the_flash_the_outline_and_the_particles() => AssertLooks(underXvfb: true);

    [Fact]
    public void Headless_runs_draw_the_flash_the_outline_and_the_particles() => AssertLooks(underXvfb: false);

    /// <summary>
    /// Both ways of drawing must pass the same pixel checks; the runs differ just in the --headless
    /// option and the virtual screen.
    /// </summary>
    private void AssertLooks(bool underXvfb)
    {
        string shot = Path.Combine(_dir, "looks.png");
        string[] args = ["--frames", "20", "--size", $"{Width}x{Height}", "--screenshot", shot, "--scene", "demo"];

        var (code, output) = HostProcess.Run(underXvfb, underXvfb ? args : ["--headless", .. args]);

        Assert.True(code == 0, output);
        Texture2D image = Load(shot);
        float radius = DemoScene.LookRadius(Height);
        // Gives the pixel at the middle of one of the row's looks, moved sideways by dx pixels: 0
        // is the flashing sprite, 1 the outlined one, 2 the particles.
        Vector2 Look(int i, float dx) => DemoScene.ScreenPoint(Width, Height, DemoScene.LookRowX[i], DemoScene.LookRowY) + new Vector2(dx, 0f);

        // the flash pulses between half and full white
        Color32 flashed = image.GetPixel((int)Look(0, -radius * 0.4f).x, (int)Look(0, 0f).y);
        // The limit of 0.45 lies a little under the weakest flash of one half, which leaves room
        // for rounding. A channel of 100 must reach 100 + 155 * 0.45, about 170.
        Color32 plain = DemoScene.LookColor;
        Assert.True(flashed.r >= plain.r + (255 - plain.r) * 0.45f && flashed.g >= plain.g + (255 - plain.g) * 0.45f && flashed.b >= plain.b + (255 - plain.b) * 0.45f,
            $"the flashing sprite shows {flashed}");
        // Three samples going left from the middle: inside the sprite its plain colour, half an
        // outline width past its edge the outline, and two widths past it the background. The last
        // one shows that the outline ends where it should.
        AssertNear(plain, image, Look(1, -radius * 0.4f));
        AssertNear(DemoScene.OutlineColor, image, Look(1, -radius - DemoScene.OutlineWidth(Height) / 2f));
        AssertNear(DemoScene.Background, image, Look(1, -radius - DemoScene.OutlineWidth(Height) * 2f));
        int pink = 0;
        Vector2 centre = Look(2, 0f);
        // Counts pixels in a square reaching three radii each way from the emitter's middle, since
        // single particles have no fixed place. The columns stop at the picture's right edge.
        for (int y = (int)(centre.y - radius * 3); y < centre.y + radius * 3; y++)
            for (int x = (int)(centre.x - radius * 3); x < Math.Min(Width, centre.x + radius * 3); x++)
            {
                Color32 c = image.GetPixel(x, y);
                // Strong red and blue with weaker green; a white or grey pixel fails the test on
                // green.
                if (c.r > 200 && c.g < 160 && c.b > 150) pink++;
            }
        Assert.True(pink > 20, $"{pink} particle pixels");
    }

    // xdotool's key and click press and release at once, mostly within one frame.
    [XvfbFact(DrivesTheWindow = true)]
    public void In_the_window_every_quick_tap_of_V_gives_a_reward_and_every_quick_click_on_HOME_reaches_Lua()
    {
        string log = Path.Combine(_dir, "host.log"), app = Path.Combine(_dir, "app");
        // The game is packed scrambled into StreamingAssets under the folder that --app-data
        // names, so this run starts from packed files, unlike the debug start below.
        new GamePacker(scramble: true).Pack(RepositoryGame.Folder(), Path.Combine(app, "StreamingAssets"));
        // With two dollar signs, doubled braces insert C# values and a single $ is left to the
        // shell. The first loop ends when the bundle is loaded or the host has died, so a failed
        // start cannot hang the script. The last loop polls up to 150 times, 0.1 s apart, for the
        // fourth reward. The host is then killed, so its 3600 frames are just an upper limit.
        string script = $$"""
            dotnet "$HOST" --app-data '{{app}}' --size 360x640 --frames 3600 > '{{log}}' 2>&1 & pid=$!
            until grep -q "Main: the sample bundle is loaded" '{{log}}' || ! kill -0 $pid 2>/dev/null; do sleep 0.1; done
            w=$(xdotool search --sync --onlyvisible --pid $pid | head -1)
            xdotool windowfocus --sync $w
            for i in 1 2 3 4; do xdotool key v; sleep 0.2; done
            # the HOME button's middle: the top right corner, scaled to the half-size screen
            xdotool mousemove --window $w 300 45 click 1 sleep 0.2 click 1
            for i in $(seq 150); do [ $(grep -c "Reward for" '{{log}}') -ge 4 ] && break; sleep 0.1; done
            kill $pid; wait $pid
            cat '{{log}}'
            """;

        // The exit code is ignored: the script ends with cat, so it says nothing about the host,
        // which was killed anyway.
        var (_, output) = HostProcess.RunScriptUnderXvfb(script, Path.Combine(_dir, "data"));

        string[] lines = output.Split('\n', StringSplitOptions.TrimEntries);
        // Checked first, so that a game that never started is reported with its whole log and not
        // as missing rewards.
        Assert.True(lines.Contains("[Info] Main: the sample bundle is loaded"), output);
        // The full list must match: coins_1 with 50 in all up to coins_4 with 200. A lost tap
        // leaves a line out and a tap counted twice adds one.
        Assert.Equal([.. Enumerable.Range(1, 4).Select(i => $"[Info] Reward for coins_{i}: +50 coins, {50 * i} in all")],
            lines.Where(l => l.StartsWith("[Info] Reward for", StringComparison.Ordinal)));
        Assert.Equal(["[Info] Main: the star went home, click 1", "[Info] Main: the star went home, click 2"],
            lines.Where(l => l.StartsWith("[Info] Main: the star went home", StringComparison.Ordinal)));
    }

    // A debug start reads the scripts from the game's development folder and unpacks nothing.
    [Theory]
    [InlineData("print('Main ran')", true, 0, "[Info] Main ran")]
    [InlineData("this is not lua", true, 1, "[Error] Start-up failed: Main.lua:1: syntax error near 'is'")]
    // Without a frame count a failed start has nothing more to show and ends at once.
    [InlineData("this is not lua", false, 1, "[Error] Start-up failed: Main.lua:1: syntax error near 'is'")]
    public void A_debug_start_leaves_the_data_home_empty_and_one_whose_Main_fails_exits_non_zero(string main, bool frameCount, int exitCode, string line)
    {
        // The data home is created empty and handed to the host as XDG_DATA_HOME; the last check
        // finds anything the host has put there.
        string app = Path.Combine(_dir, "app"), dataHome = Directory.CreateDirectory(Path.Combine(_dir, "home")).FullName;
        Directory.CreateDirectory(Path.Combine(app, "StreamingAssets"));
        File.WriteAllText(Path.Combine(app, "StreamingAssets", "config.json"), "{\"main_version\": 1}");
        Directory.CreateDirectory(Path.Combine(app, "GameRes", "lua"));
        File.WriteAllText(Path.Combine(app, "GameRes", "lua", "Main.lua"), main);
        // An empty array adds no arguments to the command line below.
        string[] frames = frameCount ? ["--frames", "5"] : [];

        // The case without a frame count depends on the failed start ending the host; if it kept
        // running, HostProcess would kill it at its time limit and throw.
        var (code, output) = HostProcess.RunWithDataHome(dataHome, ["--headless", .. frames, "--debug", "--app-data", app]);

        Assert.True(code == exitCode, output);
        string[] lines = output.Split('\n', StringSplitOptions.TrimEntries);
        // A whole line must match, so the message may carry no extra text before or after it.
        Assert.Contains(line, lines);
        // A failed start logs its one line once, with no stack of the host's own.
        Assert.Equal(exitCode == 0 ? 0 : 1, lines.Count(l => l.StartsWith("[Error]", StringComparison.Ordinal)));
        Assert.DoesNotContain(lines, l => l.StartsWith("at ", StringComparison.Ordinal));
        Assert.Empty(Directory.EnumerateFileSystemEntries(dataHome));
    }

    // At 360 x 640 the world's unit is 64 pixels: the hero starts at (-1, 0.5), 116 and 288 pixels from the
    // top left corner, and walks 3 units a second (a second of Left takes it to the edge); the name field's
    // middle is at (145, 60).
    [XvfbFact(DrivesTheWindow = true)]
    public void In_the_window_keys_typed_into_the_name_field_show_no_video_and_move_no_hero_until_the_edit_ends()
    {
        string log = Path.Combine(_dir, "host.log"), app = Path.Combine(_dir, "app"), shot = Path.Combine(_dir, "typed.png");
        new GamePacker(scramble: true).Pack(RepositoryGame.Folder(), Path.Combine(app, "StreamingAssets"));
        // The rewards are counted before Enter is pressed, while the field still has the edit; the
        // sleep before the count gives a wrongly started video time to log one. The second V comes
        // after the edit and should give the one reward. The host is not killed here: it runs its
        // 600 frames to the end, since the screenshot is needed.
        string script = $$"""
            dotnet "$HOST" --app-data '{{app}}' --size 360x640 --frames 600 --screenshot '{{shot}}' > '{{log}}' 2>&1 & pid=$!
            until grep -q "Main: the sample bundle is loaded" '{{log}}' || ! kill -0 $pid 2>/dev/null; do sleep 0.1; done
            w=$(xdotool search --sync --onlyvisible --pid $pid | head -1)
            xdotool windowfocus --sync $w
            xdotool mousemove --window $w 145 60 click 1
            sleep 0.3
            xdotool type --delay 100 v
            xdotool keydown Left sleep 1 keyup Left
            sleep 1.5
            echo "typed and held: $(grep -c 'Reward for' '{{log}}') rewards"
            # Enter ends the edit: V is the game's again
            xdotool key Return sleep 0.3 key v
            wait $pid
            cat '{{log}}'
            """;

        var (_, output) = HostProcess.RunScriptUnderXvfb(script, Path.Combine(_dir, "data"));

        // This line is echoed by the script, so it holds the count from the middle of the run, not
        // the final one.
        Assert.Contains("typed and held: 0 rewards", output);
        Assert.Contains("[Info] Reward for coins_1: +50 coins, 50 in all", output); // the keys did reach the window
        // The map grid marks every cell the hero crosses, and the marks stay: whatever pushed the hero
        // later, a walk to the left edge would have left marks there. The hero's own cell is marked.
        Texture2D image = Load(shot);
        // Two counts: marks anywhere in the band, and marks in the 50 leftmost columns, well to
        // the left of the hero's start at 116.
        int marks = 0, marksOnTheLeft = 0;
        for (int y = 180; y < 480; y++) // below the title, above the video button
            for (int x = 0; x < image.width; x++)
            {
                // Here y counts down from the top while GetPixel counts rows up from the bottom:
                // in a picture 640 high, y = 180 reads row 459.
                Color32 c = image.GetPixel(x, image.height - 1 - y);
                bool mark = Math.Abs(c.r - 35) < 8 && Math.Abs(c.g - 63) < 8 && Math.Abs(c.b - 89) < 8;
                marks += mark ? 1 : 0;
                marksOnTheLeft += mark && x < 50 ? 1 : 0;
            }
        // Shows that marks are drawn and recognised at all; without it, finding none on the left
        // would prove nothing.
        Assert.True(marks > 200, $"{marks} pixels of crossed cells\n{output}");
        Assert.True(marksOnTheLeft == 0, $"the hero walked to the left edge: {marksOnTheLeft} pixels of crossed cells there");
    }

    [Theory]
    [InlineData("/nonexistent/shot.png", "GameHost: the screenshot's folder '/nonexistent' does not exist")]
    [InlineData("/proc/shot.png", "GameHost: the screenshot's folder '/proc' cannot be written: ")] // not even for root
    [InlineData("/tmp", "GameHost: the screenshot '/tmp' is a folder")]
    public void A_screenshot_that_cannot_be_written_is_refused_before_the_first_frame_in_one_line(string file, string line)
    {
        var (code, output) = HostProcess.Run(underXvfb: false, "--headless", "--frames", "3", "--screenshot", file);

        Assert.Equal(2, code);
        // Assert.Single fails on a second line of output and returns the one there is. Just its
        // start is compared, because the message for /proc goes on after the colon.
        Assert.StartsWith(line, Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)), StringComparison.Ordinal);
    }

    // A display that no server answers on would crash the window library part-way through opening.
    [Theory]
    [InlineData(null, "No display to open the window on (DISPLAY is not set): run under xvfb-run, or use --headless.")]
    [InlineData(":64999", "No display answers at DISPLAY ':64999': run under xvfb-run, or use --headless.")]
    public void A_window_without_a_display_to_open_on_ends_with_exit_code_1_and_the_reason(string? display, string reason)
    {
        // The display is set or removed for the child process alone, and --headless is left out so
        // that the host has to open a window.
        var (code, output) = HostProcess.RunWithDisplay(Directory.CreateDirectory(Path.Combine(_dir, "home")).FullName, display, "--frames", "3");

        // A missing display gives 1, a failed run, whereas a refused command line gives 2.
        Assert.True(code == 1, output);
        Assert.Contains(reason, output);
    }

    /// <summary>
    /// The unknown scene and the missing folder come with --headless, so these cases need no
    /// display to reach their own error.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unknown scene 'level9'", "--headless", "--scene", "level9")]
    [InlineData("the application data folder '/nonexistent/game' does not exist", "--headless", "--app-data", "/nonexistent/game")]
    public void Bad_command_lines_end_with_exit_code_2_and_the_reason(string reason, params string[] args)
    {
        var (code, output) = HostProcess.Run(underXvfb: false, args);

        Assert.Equal(2, code);
        Assert.Contains(reason, output);
    }
}
