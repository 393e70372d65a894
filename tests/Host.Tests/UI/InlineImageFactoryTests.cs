/*
 * Tests the shared InlineImageFactory, which makes image objects, dresses them with sprites looked
 * up by name, and destroys them. Sprites reach its table through AddSprite or through an
 * InlineIconSprites component that wakes up. As the tests all use the one Instance, each registers
 * names of its own so that entries cannot collide.
 */
using Engine;

namespace Host.Tests.UI;

public sealed class InlineImageFactoryTests : IDisposable
{
    private readonly UiWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Makes_a_parentless_centred_image_that_takes_no_touches()
    {
        Assert.Same(InlineImageFactory.Instance, InlineImageFactory.Instance);
        GameObject go = InlineImageFactory.Instance.Create(InlineElementType.Image)!;
        var rt = (RectTransform)go.transform;
        var image = go.GetComponent<Image>()!;
        Assert.Equal(("Image", (Transform?)null, "UI"), (go.name, go.transform.parent, LayerMask.LayerToName(go.layer)));
        Assert.Equal((new Vector2(100f, 100f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)),
            (rt.sizeDelta, rt.anchorMin, rt.anchorMax, rt.pivot));
        Assert.False(image.raycastTarget);
        Assert.Null(image.sprite);
        // A kind other than Image yields null rather than an exception, so callers have to check
        // the result.
        Assert.Null(InlineImageFactory.Instance.Create((InlineElementType)1));
    }

    [Fact]
    public void Icons_get_the_sprite_of_their_exact_name_and_keep_none_for_an_unknown_name()
    {
        var sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        InlineImageFactory factory = InlineImageFactory.Instance;
        factory.AddSprite("coin-test", sprite);
        // Each call dresses a new image, so a null sprite means the lookup found nothing and
        // cannot be left over from an earlier call.
        Image Dressed(string? name)
        {
            var image = factory.Create(InlineElementType.Image)!.GetComponent<Image>()!;
            factory.SetSprite(name, image);
            return image;
        }

        Assert.Same(sprite, Dressed("coin-test").sprite);
        // The lookup is case-sensitive and does not trim: a capital letter or a trailing space
        // makes a different name.
        Assert.Null(Dressed("Coin-test").sprite);
        Assert.Null(Dressed("coin-test ").sprite);
        Assert.Null(Dressed(null).sprite);
        Engine.Object.DestroyImmediate(sprite);
        // The name is still registered but its sprite is gone. Assert.Null tests the reference
        // itself, so the image must not hand back the destroyed object.
        Assert.Null(Dressed("coin-test").sprite);
    }

    [Fact]
    public void A_template_component_fills_the_table_by_sprite_name_or_by_the_name_given()
    {
        Sprite a = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        Sprite b = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        a.name = "gem-test.png";
        var go = new GameObject("icons");
        // The object stays inactive while the arrays are filled, because the component registers
        // its sprites when it is activated.
        go.SetActive(false);
        var icons = go.AddComponent<InlineIconSprites>();
        icons.sprites = [a, b];
        // An empty entry falls back to the sprite's own name, with its extension kept, so a is
        // found as "gem-test.png"; b has no name of its own and is found by the one given here.
        icons.names = ["", "heart-test"];
        go.SetActive(true);

        var image = InlineImageFactory.Instance.Create(InlineElementType.Image)!.GetComponent<Image>()!;
        InlineImageFactory.Instance.SetSprite("gem-test.png", image);
        Assert.Same(a, image.sprite);
        InlineImageFactory.Instance.SetSprite("heart-test", image);
        Assert.Same(b, image.sprite);
    }

    [Fact]
    public void Destroys_at_once_whatever_the_kind()
    {
        GameObject go = InlineImageFactory.Instance.Create(InlineElementType.Image)!;
        var child = new GameObject("child");
        child.transform.SetParent(go.transform, false);
        InlineImageFactory.Instance.Destroy((InlineElementType)7, go);
        // No frame is stepped before this check, so a destruction deferred to the end of the frame
        // would fail it.
        Assert.False(go.Exists());
        Assert.False(child.Exists());
    }
}
