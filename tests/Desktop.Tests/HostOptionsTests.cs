/*
 * Checks how HostOptions.Parse reads a command line and how WindowFit.Fit chooses the window size.
 * Good command lines are compared as whole option sets, bad ones by their exact message.
 */
namespace Desktop.Tests;

public class HostOptionsTests
{
    [Fact]
    public void No_arguments_open_the_default_window_and_run_until_closed()
    {
        var options = HostOptions.Parse([]);
        // Comparing the whole set also catches an unnamed option whose default has changed.
        Assert.Equal(new HostOptions { Width = 720, Height = 1280 }, options);
        Assert.False(options.Headless);
        // Null stands for no frame limit, which is what keeps the window open until it is closed.
        Assert.Null(options.Frames);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The tilt mixes a fraction, a negative whole number and an exponent: 1e-1 must read as
        // 0.1.
        var options = HostOptions.Parse(["--headless", "--frames", "3", "--app-data", "/tmp/a b", "--size", "320x480", "--screenshot", "shot.jpg", "--debug", "--open-update", "--conf", "test.json", "--tilt", "0.5,-1,1e-1", "--fixed-dt", "0.02"]);
        Assert.Equal(new HostOptions { Headless = true, Frames = 3, AppData = "/tmp/a b", Width = 320, Height = 480, Screenshot = "shot.jpg", DebugMode = true, OpenUpdate = true, ConfName = "test.json", Tilt = new Engine.Vector3(0.5f, -1f, 0.1f), FixedDeltaTime = 0.02f }, options);
    }

    /// <summary>
    /// The first string is the expected message and the rest become the arguments. A missing value
    /// and an empty one are told apart: "--frames" at the end of the line "needs a value", while
    /// "--app-data" with an empty string "needs a non-empty value".
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number of at least 1, got '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, got '-2'", "--frames", "-2")]
    [InlineData("--frames needs a whole number of at least 1, got 'ten'", "--frames", "ten")]
    [InlineData("--size needs WIDTHxHEIGHT with sides from 1 to 16384, got '720'", "--size", "720")]
    [InlineData("--size needs WIDTHxHEIGHT with sides from 1 to 16384, got '0x10'", "--size", "0x10")]
    [InlineData("--size needs WIDTHxHEIGHT with sides from 1 to 16384, got '20000x10'", "--size", "20000x10")]
    [InlineData("--app-data needs a non-empty value", "--app-data", "")]
    [InlineData("--fixed-dt needs a number of seconds above 0, got '0'", "--fixed-dt", "0")]
    [InlineData("--fixed-dt needs a number of seconds above 0, got 'NaN'", "--fixed-dt", "NaN")]
    [InlineData("--fixed-dt needs a number of seconds above 0, got 'fast'", "--fixed-dt", "fast")]
    [InlineData("--tilt needs three numbers X,Y,Z, got '1,2'", "--tilt", "1,2")]
    [InlineData("--tilt needs three numbers X,Y,Z, got '1,x,2'", "--tilt", "1,x,2")]
    public void Bad_command_lines_are_refused_with_a_clear_message(string message, params string[] args)
    {
        var ex = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args));
        Assert.Equal(message, ex.Message);
    }

    /// <summary>
    /// For 1920x1080 the height limit is 1080 * 0.9 = 972, the scale 972 / 1280 = 0.759, and the
    /// width 720 * 0.759 = 546.75, rounded to 547. For 1280x1024 the limit is 921.6: the height
    /// rounds to 922, but the width comes from the unrounded scale, 518.4, and gives 518.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1920, 1080, 547, 972)] // tall phone screen on a wide display: 90% of its height
    [InlineData(720, 1280, 1280, 1024, 518, 922)]
    [InlineData(320, 480, 1920, 1080, 320, 480)] // fits already: never enlarged
    [InlineData(720, 1280, 0, 0, 720, 1280)] // display size unknown
    public void The_window_is_scaled_down_to_fit_the_display(int w, int h, int dw, int dh, int ew, int eh)
    {
        var (width, height) = WindowFit.Fit(w, h, dw, dh);
        Assert.Equal((ew, eh), (width, height));
    }
}
