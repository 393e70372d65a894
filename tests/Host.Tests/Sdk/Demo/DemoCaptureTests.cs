/*
 * Plays a fixed series of button clicks on the demo screen, then captures the screen both to a
 * temporary PNG file and to a texture. One texture pixel shows whether the toast was drawn, while
 * the toast's text and the log lines are read from the UI objects. Engine time must run between
 * the clicks and before the capture, because the log scrolls with a delay.
 */
using BrevintaDemo;
using Engine;

namespace Host.Tests.Sdk.Demo;

public class DemoCaptureTests
{
    /// <summary>The clicks of the README's picture of the demo screen.</summary>
    public static readonly string[] ScriptedClicks =
    [
        "btnShowBanner", "btnHasInterstitial", "btnShowVideo", "onBillingIapBtn", "pMaxCreateGCASHBtn",
        "quellpatShowH5AdBtn", "onSeverTimeBtn", "onCountryCodeBtn", "btnLogEvent",
    ];

    [Fact]
    public void A_capture_after_scripted_clicks_shows_the_printed_log_under_the_toast_of_the_last_click()
    {
        using var world = new DemoWorld();
        using var folder = new TempFolder();
        foreach (string button in ScriptedClicks)
        {
            world.Click(button);
            DemoWorld.Run(0.15f);
        }
        DemoWorld.Run(0.3f); // the last prints' scroll

        string file = folder.File("sdk-demo.png");
        ScreenCapture.CaptureScreenshot(file);

        Texture2D image = ScreenCapture.CaptureScreenshotAsTexture();
        // Samples one point at 17% of the width and half the height, which must lie on the toast's
        // background. The red, green and blue differences may add up to 40, leaving room for
        // blending.
        Color32 toast = image.GetPixel((int)(Screen.width * 0.17f), Screen.height / 2);
        Assert.InRange(Math.Abs(toast.r - SdkDemoScene.ToastColor.r) + Math.Abs(toast.g - SdkDemoScene.ToastColor.g) + Math.Abs(toast.b - SdkDemoScene.ToastColor.b), 0, 40);
        Assert.Equal("btnLogEvent", world.Ui.toastTools.text.text);
        Assert.Contains("showRewardedVideoAd + True", world.LogLines);
        Assert.Contains("LogEvent name: brevinta_sdk_test", world.LogLines);
        Assert.True(new FileInfo(file).Length > 0);
    }
}
