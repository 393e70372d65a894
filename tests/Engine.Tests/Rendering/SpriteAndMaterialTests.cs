/*
 * Checks sprite geometry, and who owns a material or texture after it is shared, instantiated or
 * copied. The material tests follow one pattern: make a copy, change it, then read both sides to
 * show that the original kept its values. One test also steps the engine loop, to show that a
 * cloned renderer really gets drawn.
 */
namespace Engine.Tests.Rendering;

public class SpriteAndMaterialTests : EngineTest
{
    [Fact]
    public void Sprites_measure_their_rectangle_in_world_units_around_the_pivot()
    {
        var tex = new Texture2D(64, 32);
        Sprite sprite = Sprite.Create(tex, new Rect(0, 0, 64, 32), new Vector2(0f, 0.5f), 32f);

        // The pivot is given as a fraction and read back in pixels: (0 * 64, 0.5 * 32) = (0, 16).
        // At 32 pixels a unit the sprite is 2 by 1 units, and with the pivot on its left edge the
        // centre lies 1 unit to the right.
        Assert.Equal(new Vector2(0f, 16f), sprite.pivot);
        Assert.Equal(new Bounds(new Vector3(1f, 0f, 0f), new Vector3(2f, 1f, 0f)), sprite.bounds);
        // The rectangle would end at 10 + 64 = 74, past the texture's width of 64. The next call
        // is refused for its zero pixels per unit.
        Assert.Throws<ArgumentException>(() => Sprite.Create(tex, new Rect(10, 0, 64, 32), Vector2.zero));
        Assert.Throws<ArgumentException>(() => Sprite.Create(tex, new Rect(0, 0, 8, 8), Vector2.zero, 0f));
    }

    [Fact]
    public void A_renderer_copies_its_shared_material_once_when_its_own_is_asked_for()
    {
        var renderer = new GameObject("r").AddComponent<SpriteRenderer>();
        // Must be read before material, because asking for material also replaces what
        // sharedMaterial returns.
        Material shared = renderer.sharedMaterial!;
        Assert.Equal("Sprites/Default", shared.shader.name);

        Material own = renderer.material!;
        own.color = Color.red;

        Assert.NotSame(shared, own);
        Assert.Same(own, renderer.material);
        Assert.Same(own, renderer.sharedMaterial);
        Assert.Equal(Color.white, shared.color);
        Assert.Equal("Sprites-Default (Instance)", own.name);
    }

    [Fact]
    public void Copies_of_materials_and_textures_change_apart_from_their_originals()
    {
        var material = new Material(Shader.Find("Sprites/Default")!) { name = "m" };
        material.SetFloat("_Glow", 1f);
        Material materialCopy = Object.Instantiate(material);
        materialCopy.color = Color.red;
        materialCopy.SetFloat("_Glow", 2f);
        materialCopy.EnableKeyword("ICE");

        var texture = new Texture2D(2, 2);
        texture.SetPixel(0, 0, Color.green);
        Texture2D textureCopy = Object.Instantiate(texture);
        textureCopy.SetPixel(0, 0, Color.red);

        Assert.Equal("m(Clone)", materialCopy.name);
        // Colour, float and keyword were all changed on the copy alone, so a store shared between
        // the two would show up here.
        Assert.Equal((Color.white, 1f, false), (material.color, material.GetFloat("_Glow"), material.IsKeywordEnabled("ICE")));
        Assert.Equal((Color.red, 2f, true), (materialCopy.color, materialCopy.GetFloat("_Glow"), materialCopy.IsKeywordEnabled("ICE")));
        Assert.Equal(Color.green, texture.GetPixel(0, 0));
        Assert.Equal(Color.red, textureCopy.GetPixel(0, 0));
    }

    [Fact]
    public void A_copied_renderer_is_drawn_and_asks_for_its_own_material()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographic = true;
        camera.transform.position = new Vector3(0, 0, -10);
        var original = new GameObject("star").AddComponent<SpriteRenderer>();
        original.sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        // Asking for it gives the original a material of its own before it is cloned, so the last
        // assertion can tell whether the clone shares it.
        Material owned = original.material!;
        var shelf = new GameObject("shelf");
        // The inactive parent keeps the original out of the frame. The clone is not placed below
        // the shelf, so the one triangle command found later must be its own.
        shelf.SetActive(false);
        original.transform.SetParent(shelf.transform);

        SpriteRenderer copy = Object.Instantiate(original.gameObject).GetComponent<SpriteRenderer>()!;
        EngineLoop.Step(0.02f);

        Assert.True(copy.isVisible);
        Assert.Same(original.sprite.texture, Assert.Single(RenderPipeline.lastFrame.commands, c => c.kind == DrawKind.Triangles).texture);
        Assert.NotSame(owned, copy.material);
    }

    [Fact]
    public void Materials_keep_values_by_name_or_id_and_copies_are_independent()
    {
        Shader shader = Shader.Find("Custom/Flash")!;
        Assert.Same(shader, Shader.Find("Custom/Flash"));
        Assert.Null(Shader.Find(""));

        var m = new Material(shader);
        // The value is set by id and read by name on the original, and the other way round on the
        // copy, so both keys must reach the same entry.
        int flash = Shader.PropertyToID("_FlashAmount");
        m.SetFloat(flash, 0.5f);
        var tex = new Texture2D(2, 2);
        m.mainTexture = tex;
        var copy = new Material(m);
        copy.SetFloat("_FlashAmount", 1f);

        Assert.Equal(0.5f, m.GetFloat("_FlashAmount"));
        Assert.Equal(1f, copy.GetFloat(flash));
        // The copy has its own values but refers to the same texture object.
        Assert.Same(tex, copy.mainTexture);
        Assert.True(m.HasProperty("_Color"));
        Assert.False(m.HasProperty("_Missing"));
    }
}
