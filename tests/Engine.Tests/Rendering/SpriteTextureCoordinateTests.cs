/*
 * Checks that texture coordinates are worked out from the texture's current size on each build,
 * not kept from when the sprite was created.
 */
namespace Engine.Tests.Rendering;

public sealed class SpriteTextureCoordinateTests : EngineTest
{
    [Fact]
    public void A_sprite_drawn_after_its_texture_was_resized_takes_the_new_texture_coordinates()
    {
        Screen.SetResolution(100, 100, false);
        new GameObject("camera").AddComponent<Camera>().orthographic = true;
        var texture = new Texture2D(40, 20);
        var renderer = new GameObject("sprite").AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Create(texture, new Rect(10, 5, 10, 10), new Vector2(0.5f, 0.5f));
        var list = new DrawList();

        RenderPipeline.Build(list);
        Assert.Equal((0.25f, 0.25f), (list.vertices[0].u, list.vertices[0].v));
        texture.Reinitialize(80, 10);
        RenderPipeline.Build(list);
        // The pixel rectangle stays put: 10 / 80 = 0.125 and 5 / 10 = 0.5. The opposite corner
        // gives 15 / 10 = 1.5, so nothing is clamped to 1.
        Assert.Equal((0.125f, 0.5f), (list.vertices[0].u, list.vertices[0].v));
        Assert.Equal((0.25f, 1.5f), (list.vertices[2].u, list.vertices[2].v));
    }
}
