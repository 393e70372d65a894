using Engine;

namespace Engine.Tests.UI;

public class ImageTests : EngineTest
{
    private static Image Image100x50()
    {
        Screen.SetResolution(400, 300, false);
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var go = new GameObject("image");
        go.transform.SetParent(canvas.transform, false);
        var image = go.AddComponent<Image>();
        image.rectTransform.sizeDelta = new Vector2(100f, 50f);
        return image;
    }

    private static (float MinX, float MinY, float MaxX, float MaxY, float Area) Shape(Graphic g)
    {
        g.RebuildIfDirty();
        var stream = new List<UIVertex>();
        g.Mesh.GetUIVertexStream(stream);
        if (stream.Count == 0) return (0, 0, 0, 0, 0);
        float area = 0f;
        for (int i = 0; i < stream.Count; i += 3)
        {
            Vector3 a = stream[i].position, b = stream[i + 1].position, c = stream[i + 2].position;
            area += MathF.Abs((b.x - a.x) * (c.y - a.y) - (c.x - a.x) * (b.y - a.y)) / 2f;
        }
        return (stream.Min(v => v.position.x), stream.Min(v => v.position.y), stream.Max(v => v.position.x), stream.Max(v => v.position.y), area);
    }

    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, -50f, -25f, -25f, 25f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, 25f, -25f, 50f, 25f)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.5f, -50f, -25f, 50f, 0f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.5f, -50f, 0f, 50f, 25f)]
    public void Linear_fills_show_the_filled_share_from_their_origin(Image.FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        Image image = Image100x50();
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;

        var s = Shape(image);
        Assert.Equal((x0, y0, x1, y1), (s.MinX, s.MinY, s.MaxX, s.MaxY));
    }

    [Theory]
    [InlineData(Image.FillMethod.Radial360, 0.5f, 0.5f)]
    [InlineData(Image.FillMethod.Radial360, 0.125f, 0.125f)] // from the bottom middle to the bottom-left corner
    [InlineData(Image.FillMethod.Radial180, 0.5f, 0.5f)]
    [InlineData(Image.FillMethod.Radial90, 1f, 1f)]
    [InlineData(Image.FillMethod.Radial360, 0f, 0f)]
    public void Radial_fills_cover_the_filled_share_of_the_rectangle(Image.FillMethod method, float amount, float share)
    {
        Image image = Image100x50();
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillAmount = amount;

        Assert.Equal(5000f * share, Shape(image).Area, 0);
    }

    [Fact]
    public void Fill_amounts_are_clamped_and_simple_images_cover_their_rectangle()
    {
        Image image = Image100x50();
        image.fillAmount = 3f;
        Assert.Equal(1f, image.fillAmount);
        image.fillAmount = -1f;
        Assert.Equal(0f, image.fillAmount);
        Assert.Equal((-50f, -25f, 50f, 25f, 5000f), Shape(image)); // not filled type: the amount does not matter
    }

    [Fact]
    public void A_sprite_keeps_its_shape_when_asked_and_sets_the_native_size()
    {
        Image image = Image100x50();
        var tex = new Texture2D(20, 40);
        image.sprite = Sprite.Create(tex, new Rect(0, 0, 20, 40), new Vector2(0.5f, 0.5f));
        image.preserveAspect = true;

        var s = Shape(image);
        Assert.Equal((-12.5f, -25f, 12.5f, 25f), (s.MinX, s.MinY, s.MaxX, s.MaxY));
        Assert.Same(tex, image.mainTexture);
        image.SetNativeSize();
        Assert.Equal(new Vector2(20f, 40f), image.rectTransform.rect.size);
    }
}
