/*
 * Each test calls Scene to place a two-coloured sprite in front of a black background, changes its
 * material or renderer, and reads single pixels through PixelAt. PixelAt steps the engine and
 * rasterises the last frame, so a change made before the call is part of what it reads. The Looks
 * table feeds the theory with a setup action, a column and the expected colour. The other tests
 * cover in-place material changes, bounds and the splitting of draw commands.
 */
namespace Engine.Tests.Rendering;

/// <summary>The material looks as the software rasteriser draws them: 100 × 100 pixels, 10 pixels a unit.</summary>
public class SpriteLookTests : EngineTest
{
    private const int Size = 100;

    private static SpriteRenderer Scene(Color32 left, Color32 right)
    {
        Screen.SetResolution(Size, Size, false);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.tag = "MainCamera";
        camera.orthographic = true;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.black;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var texture = new Texture2D(10, 10);
        var pixels = new Color32[100];
        // i % 10 is the column, so columns 0 to 4 get the left colour and 5 to 9 the right one in
        // every row.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = i % 10 < 5 ? left : right;
        texture.SetPixels32(pixels);
        texture.Apply();
        var renderer = new GameObject("sprite").AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Create(texture, new Rect(0, 0, 10, 10), new Vector2(0.5f, 0.5f), 10f);
        return renderer;
    }

    private static Color32 PixelAt(int x, int y)
    {
        // Without a step the last frame would still show the state before the latest change.
        EngineLoop.Step(0.02f);
        byte[] rgba = SoftwareRasterizer.Render(RenderPipeline.lastFrame);
        // Four bytes a pixel, row after row: (47, 50) starts at (50 * 100 + 47) * 4 = 20188.
        int at = (y * Size + x) * 4;
        return new Color32(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
    }

    /// <summary>
    /// Column 47 lies in the left half, 44 is one pixel outside the sprite and 43 two. A half flash
    /// goes halfway to white: 200 + 55 / 2 = 227.5, stored as 228. Tints multiply each channel, so
    /// the ice tint turns (200, 100, 50) into (100, 50, 50).
    /// </summary>
    public static TheoryData<string, Action<SpriteRenderer>, int, Color32> Looks => new()
    {
        // the sprite covers pixels 45–54 each way; its left half is (200, 100, 50), its right half green
        { "plain", _ => { }, 47, new Color32(200, 100, 50, 255) },
        { "full flash", r => r.sharedMaterial = new Material(Shader.Find("Sprites/Flash")!), 47, new Color32(255, 255, 255, 255) },
        { "half flash", r => r.material!.SetFloat("_FlashAmount", 0.5f), 47, new Color32(228, 178, 152, 255) },
        { "ice tint", r => r.material!.color = new Color(0.5f, 0.5f, 1f, 1f), 47, new Color32(100, 50, 50, 255) },
        { "tint of the renderer", r => r.color = new Color(1f, 0f, 1f, 1f), 47, new Color32(200, 0, 50, 255) },
        { "flipped", r => r.flipX = true, 47, new Color32(0, 255, 0, 255) },
        { "outline beside the sprite", r => r.sharedMaterial = new Material(Shader.Find("Sprites/Outline")!) { name = "o" }, 44, new Color32(255, 255, 255, 255) },
        { "no outline there without one", _ => { }, 44, new Color32(0, 0, 0, 255) },
        { "outline beyond its size", r => r.sharedMaterial = new Material(Shader.Find("Sprites/Outline")!), 43, new Color32(0, 0, 0, 255) },
        { "wider outline in its colour", r =>
            {
                var m = new Material(Shader.Find("Sprites/Outline")!);
                // Three pixels out from the edge at 45 reaches column 42, so column 43 is now
                // covered, unlike with the default size.
                m.SetFloat("_OutlineSize", 3f);
                m.SetColor("_OutlineColor", new Color(1f, 1f, 0f, 1f));
                r.sharedMaterial = m;
            }, 43, new Color32(255, 255, 0, 255) },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Materials_flash_tint_and_outline_sprites(string look, Action<SpriteRenderer> setUp, int x, Color32 expected)
    {
        SpriteRenderer renderer = Scene(new Color32(200, 100, 50, 255), new Color32(0, 255, 0, 255));
        setUp(renderer);

        // Row 50 runs through the sprite's middle. The message is built even when the check
        // passes, so every case steps two frames.
        Assert.True(expected.Equals(PixelAt(x, 50)), $"{look}: pixel {x} is {PixelAt(x, 50)}");
    }

    [Fact]
    public void A_material_changed_in_place_draws_its_new_look_from_the_next_frame()
    {
        SpriteRenderer renderer = Scene(new Color32(200, 100, 50, 255), new Color32(0, 255, 0, 255));
        // The material is fetched once and only its values change afterwards, so drawing must
        // notice edits without a new assignment to the renderer.
        Material material = renderer.material!;
        Assert.Equal(new Color32(200, 100, 50, 255), PixelAt(47, 50));

        material.SetFloat("_FlashAmount", 0.5f);
        Assert.Equal(new Color32(228, 178, 152, 255), PixelAt(47, 50));

        // Going back to zero shows that the flashed look is not kept from the frame before.
        material.SetFloat("_FlashAmount", 0f);
        Assert.Equal(new Color32(200, 100, 50, 255), PixelAt(47, 50));

        material.color = new Color(0.5f, 0.5f, 1f, 1f);
        Assert.Equal(new Color32(100, 50, 50, 255), PixelAt(47, 50));
    }

    [Fact]
    public void The_outline_widens_the_bounds_and_a_flash_splits_draw_commands()
    {
        SpriteRenderer renderer = Scene(new Color32(200, 100, 50, 255), new Color32(0, 255, 0, 255));
        Assert.Equal(new Vector3(1f, 1f, 0f), renderer.bounds.size);
        var outlined = new Material(Shader.Find("Sprites/Outline")!);
        outlined.SetFloat("_OutlineSize", 2f);
        renderer.sharedMaterial = outlined;

        EngineLoop.Step(0.02f);

        // An outline of 2 pixels adds 0.2 units on each side: 1 + 2 * 0.2 = 1.4.
        Assert.Equal(new Vector3(1.4f, 1.4f, 0f), renderer.bounds.size);
        var triangles = RenderPipeline.lastFrame.commands.Where(c => c.kind == DrawKind.Triangles).ToList();
        Assert.Equal([1f, 0f], triangles.Select(c => c.flash)); // eight silhouettes, then the sprite
        // Each silhouette is a quad of two triangles, 6 corners, and all eight share one command
        // because their flash value is the same.
        Assert.Equal(8 * 6, triangles[0].count);
    }
}
