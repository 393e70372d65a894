/*
 * Tests the Mirror mesh effect, which appends a flipped, scaled and fading copy of a graphic's
 * triangles below its lowest corner. Square builds a 100x100 graphic with the effect, and Corners
 * rebuilds its mesh and returns the triangle corners, the originals first and the copies after
 * them. Other tests hand ModifyMesh a mesh made by hand to reach the inactive, empty and flat
 * cases, and the last one relies on the frame loop for the rebuild.
 */
using Engine;

namespace Host.Tests.UI;

public sealed class MirrorTests : IDisposable
{
    private readonly UiWorld _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>A graphic that draws its rectangle; an optional earlier effect paints its corners.</summary>
    private sealed class Quad : Graphic;

    private sealed class PaintCorners : BaseMeshEffect
    {
        public override void ModifyMesh(VertexHelper vh)
        {
            var v = new UIVertex();
            for (int i = 0; i < vh.currentVertCount; i++)
            {
                // PopulateUIVertex fills a local struct, so the new colour reaches the mesh only
                // through SetUIVertex.
                vh.PopulateUIVertex(ref v, i);
                v.color = new Color32(10, 250, 30, 40);
                vh.SetUIVertex(v, i);
            }
        }
    }

    private Quad Square(float distance, float scale)
    {
        Quad quad = _ui.Add<Quad>("quad", 0f, 0f, 100f, 100f);
        var mirror = quad.gameObject.AddComponent<Mirror>();
        mirror.distance = distance;
        mirror.scale = scale;
        return quad;
    }

    private static List<UIVertex> Corners(Graphic g)
    {
        // Rebuilds the mesh at once, effects included, so no frame has to be stepped. The stream
        // lists three corners per triangle, which makes six for a quad.
        g.UpdateGeometry();
        var corners = new List<UIVertex>();
        g.Mesh.GetUIVertexStream(corners);
        return corners;
    }

    // The quad's corners run y = 0, 100, 100, 100, 0, 0; each copy is written "y alpha".
    [Theory]
    [InlineData(10f, 0.5f, "-10 255|-60 127|-60 127|-60 127|-10 255|-10 255")]
    [InlineData(0f, 1f, "0 255|-100 0|-100 0|-100 0|0 255|0 255")]
    [InlineData(0f, 2f, "0 255|-200 0|-200 0|-200 0|0 255|0 255")]
    [InlineData(0f, 0.25f, "0 255|-25 191|-25 191|-25 191|0 255|0 255")]
    [InlineData(-20f, 0.5f, "20 255|-30 127|-30 127|-30 127|20 255|20 255")]
    public void A_quad_gains_a_squashed_fading_copy_below_its_lowest_corner(float distance, float scale, string copies)
    {
        Quad quad = Square(distance, scale);
        List<UIVertex> corners = Corners(quad);

        Assert.Equal((12, 12), (quad.Mesh.currentVertCount, corners.Count)); // no corner shares a vertex any more
        Assert.Equal([0f, 100f, 100f, 100f, 0f, 0f], corners.Take(6).Select(c => c.position.y));
        Assert.Equal(copies, string.Join('|', corners.Skip(6).Select(c => $"{c.position.y} {c.color.a}")));
        for (int i = 0; i < 6; i++)
        {
            // Only height and alpha differ in the copy; x and the texture coordinates carry over
            // corner by corner.
            Assert.Equal(corners[i].position.x, corners[i + 6].position.x);
            Assert.Equal(corners[i].uv0, corners[i + 6].uv0);
        }
    }

    [Fact]
    public void Copies_take_the_graphics_colour_whatever_colour_their_corners_carry()
    {
        Quad quad = _ui.Add<Quad>("quad", 0f, 0f, 100f, 100f);
        // Added before Mirror so that it paints first. Its alpha of 40 would show in the copies if
        // they were faded from the corner colour instead of the graphic's.
        quad.gameObject.AddComponent<PaintCorners>();
        quad.gameObject.AddComponent<Mirror>();
        quad.color = new Color32(200, 0, 100, 255);

        List<UIVertex> corners = Corners(quad);

        Assert.All(corners.Take(6), c => Assert.Equal(new Color32(10, 250, 30, 40), c.color));
        Assert.Equal(["200 0 100 255", "200 0 100 127"], corners.Skip(6).Select(c => $"{c.color.r} {c.color.g} {c.color.b} {c.color.a}").Distinct());
    }

    [Fact]
    public void A_text_of_several_lines_is_mirrored_as_one_block_about_its_lowest_glyph()
    {
        var text = _ui.Add<Text>("text", 0f, 0f, 200f, 200f);
        text.font = Font.GetDefault();
        text.fontSize = 20;
        text.text = "Ab\nCd";
        // Taken before Mirror is added, as the reference for the unmirrored glyph corners.
        List<UIVertex> plain = Corners(text);
        text.gameObject.AddComponent<Mirror>().scale = 1f;

        List<UIVertex> corners = Corners(text);

        float lowest = plain.Min(c => c.position.y), highest = plain.Max(c => c.position.y);
        Assert.Equal(plain.Count * 2, corners.Count);
        Assert.Equal(lowest, corners.Skip(plain.Count).Max(c => c.position.y), 3);
        // At scale 1 the copy is as tall as the text, so its bottom lies at lowest - (highest -
        // lowest). Mirroring each line about its own base would not reach that far down.
        Assert.Equal(2f * lowest - highest, corners.Skip(plain.Count).Min(c => c.position.y), 3);
    }

    [Fact]
    public void Switched_off_or_on_an_inactive_object_the_mesh_comes_out_as_it_went_in()
    {
        Quad quad = Square(10f, 0.5f);
        var mirror = quad.GetComponent<Mirror>()!;
        var mesh = new VertexHelper();
        mesh.AddVert(new Vector3(0f, 0f), Color.white, Vector4.zero);
        mesh.AddVert(new Vector3(0f, 5f), Color.white, Vector4.zero);
        mesh.AddVert(new Vector3(5f, 5f), Color.white, Vector4.zero);
        mesh.AddTriangle(0, 1, 2);

        mirror.enabled = false;
        // Called directly, because a disabled effect or inactive object might never be asked
        // during a normal rebuild; the effect has to check its own state. The same mesh is used
        // throughout, so the final 6 also shows that the earlier calls added nothing.
        mirror.ModifyMesh(mesh);
        Assert.Equal((3, 3), (mesh.currentVertCount, mesh.currentIndexCount));

        mirror.enabled = true;
        quad.gameObject.SetActive(false);
        mirror.ModifyMesh(mesh);
        Assert.Equal((3, 3), (mesh.currentVertCount, mesh.currentIndexCount));

        quad.gameObject.SetActive(true);
        mirror.ModifyMesh(mesh);
        Assert.Equal((6, 6), (mesh.currentVertCount, mesh.currentIndexCount));
    }

    [Fact]
    public void Empty_meshes_meshes_without_triangles_and_flat_meshes_do_not_fail()
    {
        var mirror = Square(0f, 0.5f).GetComponent<Mirror>()!;
        var mesh = new VertexHelper();
        mirror.ModifyMesh(mesh);
        Assert.Equal(0, mesh.currentVertCount);

        mesh.AddVert(new Vector3(1f, 2f), Color.white, Vector4.zero);
        mirror.ModifyMesh(mesh);
        // A lone vertex belongs to no triangle, so nothing is copied and the vertex itself stays.
        Assert.Equal((1, 0), (mesh.currentVertCount, mesh.currentIndexCount));

        mesh.AddVert(new Vector3(3f, 2f), Color.white, Vector4.zero);
        mesh.AddVert(new Vector3(5f, 2f), Color.white, Vector4.zero);
        mesh.AddTriangle(0, 1, 2);
        mirror.ModifyMesh(mesh);
        var corners = new List<UIVertex>();
        mesh.GetUIVertexStream(corners);
        Assert.Equal(6, corners.Count);
        // All corners share y = 2, so the height is zero and a fade relative to it would be 0 / 0.
        // The copy is expected on the same line and fully opaque.
        Assert.All(corners.Skip(3), c => Assert.Equal((2f, 255), (c.position.y, c.color.a)));
    }

    [Fact]
    public void Switching_the_effect_shows_or_hides_the_reflection_at_the_next_frame()
    {
        Quad quad = Square(0f, 0.5f);
        EngineLoop.Step(0.01f);
        Assert.Equal(12, quad.Mesh.currentVertCount);

        // Nothing here asks for a rebuild, so changing enabled must itself mark the graphic for
        // one; the count then returns to the quad's 4 shared vertices.
        quad.GetComponent<Mirror>()!.enabled = false;
        EngineLoop.Step(0.01f);
        Assert.Equal(4, quad.Mesh.currentVertCount);
    }
}
