/*
 * Runs the host program as a separate process for five frames of the sdk-demo scene, then checks
 * its exit code, its output and one pixel of the screenshot it saved. Both tests go through
 * AssertRuns and differ only in running headless or under a virtual display.
 */
using BrevintaDemo;
using Engine;

namespace Desktop.Tests;

public sealed class SdkDemoSceneTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sdk-demo").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Headless_the_sdk_demo_scene_starts_the_sdk_and_draws_its_buttons() => AssertRuns(underXvfb: false);

    [XvfbFact]
    public void In_the_window_the_sdk_demo_scene_starts_the_sdk_and_draws_its_buttons() => AssertRuns(underXvfb: true);

    private void AssertRuns(bool underXvfb)
    {
        string shot = Path.Combine(_dir, "sdk-demo.png");

        string[] args = ["--frames", "5", "--screenshot", shot, "--scene", "sdk-demo"];
        var (code, output) = HostProcess.Run(underXvfb, underXvfb ? args : [.. args, "--headless"]);

        // The output serves as the failure message, so a crash in the child process can be read in
        // the test report.
        Assert.True(code == 0, output);
        Assert.Contains("onPluginInitSuccess", output, StringComparison.Ordinal);
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        Color32 button = image.GetPixel(60, 655); // the first button's left end, below the log
        Assert.Equal((SdkDemoScene.ButtonColor.r, SdkDemoScene.ButtonColor.g, SdkDemoScene.ButtonColor.b), (button.r, button.g, button.b));
    }
}
