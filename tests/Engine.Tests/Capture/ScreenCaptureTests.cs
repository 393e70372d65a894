/*
 * Draws a small known scene and checks single pixels of what the capture calls return, in textures
 * and in files. BuildScene sets up the screen, camera, sprite, image and text that the tests
 * share, and a test adds its own objects before calling Step to have a frame drawn. Pixels are
 * then read through Rgb with y counted from the bottom. The expected coordinates follow from the
 * sizes in BuildScene, so a change there moves the numbers in the tests.
 */
using System.Collections;

namespace Engine.Tests.Capture;

public class ScreenCaptureTests : EngineTest
{
    private sealed class CaptureAtEndOfFrame : MonoBehaviour
    {
        public Texture2D? Shot { get; private set; }

        /// <summary>
        /// ReadPixels takes what is on the screen at that moment, so the coroutine first waits for
        /// the end of the frame, when everything has been drawn. Shot stays null until then.
        /// </summary>
        public IEnumerator Capture()
        {
            yield return new WaitForEndOfFrame();
            Shot = new Texture2D(Screen.width, Screen.height, TextureFormat.RGB24, false);
            Shot.ReadPixels(new Rect(0, 0, Screen.width, Screen.height), 0, 0);
            Shot.Apply();
        }
    }

    private static Texture2D Solid(int w, int h, Color32 c)
    {
        var tex = new Texture2D(w, h, TextureFormat.RGBA32, false);
        // SetPixels32 takes one colour for every pixel, hence w * h copies.
        tex.SetPixels32([.. Enumerable.Repeat(c, w * h)]);
        tex.Apply();
        return tex;
    }

    /// <summary>A 200x100 screen: blue camera background, a red 1x1-unit sprite at the centre, a green image bottom-left, a white text top-right.</summary>
    private static void BuildScene()
    {
        // With 100 px for the camera's 10 units of height, a world point (x, y) lands at pixel
        // (100 + 10x, 50 + 10y); x = -8, for example, is pixel 20.
        Screen.SetResolution(200, 100, false);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5f; // 10 px per unit
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.blue;
        cam.transform.position = new Vector3(0f, 0f, -10f);

        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        // Ten texels at 10 per unit make one unit, so with the pivot in the middle the sprite
        // covers pixels 95 to 104 across and 45 to 54 up.
        sprite.sprite = Sprite.Create(Solid(10, 10, new Color32(255, 0, 0, 255)), new Rect(0, 0, 10, 10), new Vector2(0.5f, 0.5f), 10f);

        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var image = new GameObject("image");
        image.transform.SetParent(canvas.transform, false);
        var img = image.AddComponent<Image>();
        img.color = Color.green;
        // Anchors and pivot in the bottom-left corner make the position a plain pixel offset: the
        // image covers x 10 to 39 and y 10 to 29.
        img.rectTransform.anchorMin = img.rectTransform.anchorMax = Vector2.zero;
        img.rectTransform.pivot = Vector2.zero;
        img.rectTransform.anchoredPosition = new Vector2(10f, 10f);
        img.rectTransform.sizeDelta = new Vector2(30f, 20f);

        var label = new GameObject("label");
        label.transform.SetParent(canvas.transform, false);
        var text = label.AddComponent<Text>();
        text.font = Font.GetDefault();
        text.fontSize = 20;
        text.color = Color.white;
        text.text = "HH";
        // Anchored by its top-right corner, the text rectangle takes x 140 to 199 and y 70 to 99,
        // the area searched for white pixels later.
        text.rectTransform.anchorMin = text.rectTransform.anchorMax = Vector2.one;
        text.rectTransform.pivot = Vector2.one;
        text.rectTransform.anchoredPosition = Vector2.zero;
        text.rectTransform.sizeDelta = new Vector2(60f, 30f);
    }

    /// <summary>
    /// Leaves alpha out, so captures can be compared by colour alone, whatever their format.
    /// </summary>
    private static (byte, byte, byte) Rgb(Texture2D tex, int x, int y)
    {
        Color32 c = tex.GetPixel(x, y);
        return (c.r, c.g, c.b);
    }

    [Fact]
    public void A_capture_at_the_end_of_the_frame_sees_what_the_frame_drew()
    {
        BuildScene();
        var capturer = new GameObject("capturer").AddComponent<CaptureAtEndOfFrame>();
        Step();
        // The coroutine runs to its yield at once; the Step after it reaches the end of a frame,
        // where it resumes and fills Shot.
        capturer.StartCoroutine(capturer.Capture());
        Step();

        Texture2D shot = capturer.Shot!;
        Assert.Equal((200, 100, TextureFormat.RGB24), (shot.width, shot.height, shot.format));
        Assert.Equal(((byte)0, (byte)0, (byte)255), Rgb(shot, 150, 20)); // background
        Assert.Equal(((byte)255, (byte)0, (byte)0), Rgb(shot, 100, 50)); // sprite, 10 px wide around the centre
        Assert.Equal(((byte)255, (byte)0, (byte)0), Rgb(shot, 95, 45));
        Assert.Equal(((byte)0, (byte)0, (byte)255), Rgb(shot, 106, 50));
        Assert.Equal(((byte)0, (byte)255, (byte)0), Rgb(shot, 12, 12)); // image
        Assert.Equal(((byte)0, (byte)255, (byte)0), Rgb(shot, 39, 29));
        Assert.Equal(((byte)0, (byte)0, (byte)255), Rgb(shot, 40, 30));
        // Only pure white counts, not pixels blended with the blue behind. The rectangle has 1800
        // pixels and at most 900 may be white, so a filled box would fail, as would missing
        // letters.
        int white = 0;
        for (int x = 140; x < 200; x++)
            for (int y = 70; y < 100; y++)
                if (Rgb(shot, x, y) == (255, 255, 255)) white++;
        Assert.InRange(white, 50, 60 * 30 / 2); // two letters' boxes, not the whole text rectangle
    }

    [Fact]
    public void Sorting_order_and_flip_decide_what_covers_what()
    {
        BuildScene();
        var tex = new Texture2D(2, 1, TextureFormat.RGBA32, false);
        tex.SetPixels32([new Color32(255, 255, 0, 255), new Color32(0, 255, 255, 255)]); // yellow left, cyan right
        // Two texels at 0.2 per unit make 10 units, or 100 px: the sprite covers x 50 to 149 and y
        // 25 to 74, so x = 50 is its leftmost column.
        var over = new GameObject("over").AddComponent<SpriteRenderer>();
        over.sprite = Sprite.Create(tex, new Rect(0, 0, 2, 1), new Vector2(0.5f, 0.5f), 0.2f); // 10x5 units: the whole view
        over.sortingOrder = -1;
        Step();
        Texture2D behind = ScreenCapture.CaptureScreenshotAsTexture();
        // The red sprite keeps the default order 0, so -1 puts this one below it and 1 above it.
        over.sortingOrder = 1;
        over.flipX = true;
        Step();
        Texture2D front = ScreenCapture.CaptureScreenshotAsTexture();

        Assert.Equal(((byte)255, (byte)0, (byte)0), Rgb(behind, 100, 50)); // the red sprite is on top
        Assert.Equal(((byte)255, (byte)255, (byte)0), Rgb(behind, 50, 50));
        Assert.Equal(((byte)0, (byte)255, (byte)255), Rgb(front, 50, 50)); // flipped: cyan on the left now
        Assert.Equal(((byte)0, (byte)255, (byte)0), Rgb(front, 12, 12)); // the UI stays over every camera
    }

    [Fact]
    public void Line_renderers_draw_over_sprites_with_their_width_in_world_units()
    {
        BuildScene();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 0.6f; // 6 px
        line.startColor = line.endColor = Color.yellow;
        line.sortingOrder = -5; // lines still come after sprites
        // The line runs from pixel 20 to 180 across and, 6 px wide around y = 50, from 47 to 52
        // up. Row 54 is therefore clear of it but still inside the sprite.
        line.SetPositions([new Vector3(-8f, 0f, 0f), new Vector3(8f, 0f, 0f)]);
        Step();
        Texture2D shot = ScreenCapture.CaptureScreenshotAsTexture();

        // Converted by the engine instead of written as bytes, so the expected value is rounded
        // just as a drawn colour is.
        Color32 yellow = Color.yellow;
        Assert.Equal((yellow.r, yellow.g, yellow.b), Rgb(shot, 100, 50));
        Assert.Equal((yellow.r, yellow.g, yellow.b), Rgb(shot, 30, 52));
        Assert.Equal(((byte)255, (byte)0, (byte)0), Rgb(shot, 100, 54)); // the sprite above the line
        Assert.Equal(((byte)0, (byte)0, (byte)255), Rgb(shot, 30, 54));
        Assert.Equal(((byte)0, (byte)0, (byte)255), Rgb(shot, 10, 50)); // the line ends at x = -8
    }

    [Fact]
    public void Reading_outside_the_screen_keeps_the_inside_part_and_says_so()
    {
        BuildScene();
        Step();
        var tex = new Texture2D(50, 50, TextureFormat.RGB24, false);

        // Only 20 by 20 pixels of this rectangle lie on the 200x100 screen. Texture pixel (0, 0)
        // comes from (180, 80), inside the text rectangle but off its letters, while (30, 30)
        // would come from (210, 110).
        tex.ReadPixels(new Rect(180, 80, 50, 50), 0, 0);

        Assert.Contains(LoggedOf(LogType.Error), m => m.Contains("reaches outside"));
        Assert.Equal(((byte)0, (byte)0, (byte)255), Rgb(tex, 0, 0));
        Assert.Equal(((byte)0, (byte)0, (byte)0), Rgb(tex, 30, 30)); // never written
    }

    [Fact]
    public void Capturing_to_a_file_writes_the_format_its_extension_names()
    {
        BuildScene();
        Step();
        using var dir = new TempDir();
        // The upper-case extension checks that its case does not matter.
        string jpg = Path.Combine(dir.Path, "shot.JPG"), png = Path.Combine(dir.Path, "shot.png");

        ScreenCapture.CaptureScreenshot(jpg);
        ScreenCapture.CaptureScreenshot(png);

        // FF D8 FF is how a JPEG file begins; the PNG is checked by decoding it.
        Assert.Equal(new byte[] { 0xFF, 0xD8, 0xFF }, File.ReadAllBytes(jpg)[..3]);
        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(File.ReadAllBytes(png)));
        Assert.Equal((200, 100), (loaded.width, loaded.height));
        // Directory.GetFiles promises no order, so the names are sorted. Comparing the whole list
        // also rules out any extra file left by the writing.
        Assert.Equal(["shot.JPG", "shot.png"], Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order());
        Assert.Throws<DirectoryNotFoundException>(() => ScreenCapture.CaptureScreenshot(Path.Combine(dir.Path, "missing", "shot.png")));
    }

    private sealed class TempDir : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("capture").FullName;

        /// <summary>
        /// The directory still holds the captures, and without the recursive flag Delete throws on
        /// a directory that is not empty.
        /// </summary>
        public void Dispose() => Directory.Delete(Path, true);
    }
}
