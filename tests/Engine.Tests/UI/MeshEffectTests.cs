/*
 * Checks how effects and dirty marks drive the rebuilding of a graphic's mesh, how the mesh
 * builder stores corners, and when a raycast filter on a graphic is asked. The theory applies one
 * change per case to an image with a triangle-adding effect: the dirty callbacks show at once what
 * was marked, and one frame later the effect's run count and the vertex count show whether the
 * mesh was rebuilt. Marks left by the set-up are cleared before the change. The mesh builder test
 * needs no scene, and its counts carry over from one call to the next.
 */
namespace Engine.Tests.UI;

public class MeshEffectTests : EngineTest
{
    /// <summary>Adds one triangle to the mesh and counts its runs.</summary>
    private sealed class AddTriangleEffect : BaseMeshEffect
    {
        public int Runs { get; private set; }

        public Graphic? Target => graphic;

        public override void ModifyMesh(VertexHelper vh)
        {
            Runs++;
            // Indices count from the vertices already there: after an image's 4 corners the
            // triangle is 4, 5, 6, whereas 0, 1, 2 would draw over the image's own corners.
            int at = vh.currentVertCount;
            vh.AddVert(new Vector3(0f, 0f), Color.red, Vector4.zero);
            vh.AddVert(new Vector3(0f, -10f), Color.red, Vector4.zero);
            vh.AddVert(new Vector3(-10f, 0f), Color.red, Vector4.zero);
            vh.AddTriangle(at, at + 1, at + 2);
        }

        public void Animate() => DidApplyAnimationProperties();
    }

    private sealed class PointRecorder : MonoBehaviour, ICanvasRaycastFilter
    {
        public List<Vector2> Asked { get; } = [];

        public bool IsRaycastLocationValid(Vector2 sp, Camera? eventCamera)
        {
            Asked.Add(sp);
            return true;
        }
    }

    /// <summary>
    /// The list receives marks in the order they are raised. The frame at the end lets the first
    /// build finish, but the caller still has to clear the list before making its own change.
    /// </summary>
    private static (Image Image, List<string> Marks) ImageWithMarks(UiScene ui)
    {
        var image = ui.Add<Image>("image", 0f, 0f, 100f, 50f);
        var marks = new List<string>();
        image.RegisterDirtyVerticesCallback(() => marks.Add("vertices"));
        image.RegisterDirtyMaterialCallback(() => marks.Add("material"));
        image.RegisterDirtyLayoutCallback(() => marks.Add("layout"));
        Step();
        return (image, marks);
    }

    /// <summary>
    /// Each row names a change and the marks it must raise, in that order; an empty array means it
    /// must raise none.
    /// </summary>
    public static TheoryData<string, string[]> Changes => new()
    {
        { "add effect", ["vertices"] },
        { "disable effect", ["vertices"] },
        { "enable effect", ["vertices"] },
        { "animate effect", ["vertices"] },
        { "colour", ["vertices"] },
        { "material", ["material"] },
        { "all", ["layout", "vertices", "material"] },
        { "inactive graphic", [] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_raises_its_dirty_marks_and_the_next_frame_rebuilds_the_mesh(string change, string[] expected)
    {
        var ui = new UiScene();
        var (image, marks) = ImageWithMarks(ui);
        // Stays null for "add effect", because adding the component is the change under test
        // there; its run count then starts from 0.
        AddTriangleEffect? effect = change is "add effect" ? null : image.gameObject.AddComponent<AddTriangleEffect>();
        Step();
        marks.Clear();
        int runs = effect?.Runs ?? 0;

        switch (change)
        {
            case "add effect": effect = image.gameObject.AddComponent<AddTriangleEffect>(); break;
            case "disable effect": effect!.enabled = false; break;
            // Switching the effect off raises a mark of its own, so that one is built and cleared
            // before the effect is switched on.
            case "enable effect":
                effect!.enabled = false;
                Step();
                marks.Clear();
                effect.enabled = true;
                runs = effect.Runs;
                break;
            case "animate effect": effect!.Animate(); break;
            case "colour": image.color = Color.green; break;
            case "material": image.material = new Material(Shader.Find("UI/Default")!); break;
            case "all": image.SetAllDirty(); break;
            // The clear drops whatever the deactivation raised, which leaves the colour change on
            // an inactive object as the thing tested.
            case "inactive graphic":
                image.gameObject.SetActive(false);
                marks.Clear();
                image.color = Color.green;
                break;
        }
        Assert.Equal(expected, marks);

        Step();
        // A vertices mark leads to a rebuild, but the effect runs in it only while enabled. A new
        // material therefore leaves the run count alone, and so does disabling the effect,
        // although that rebuilds the mesh.
        bool rebuilt = expected.Contains("vertices") && effect!.isActiveAndEnabled;
        Assert.Equal(rebuilt ? runs + 1 : runs, effect?.Runs ?? 0);
        // The image's 4 corners and the triangle's 3 make 7; without the effect 4 remain. For an
        // inactive image 7 is compared with itself, so its mesh is not examined.
        Assert.Equal(change is "disable effect" ? 4 : 7, image.isActiveAndEnabled ? image.Mesh.currentVertCount : 7);
    }

    [Fact]
    public void An_effect_knows_the_graphic_of_its_object_and_without_one_changes_nothing()
    {
        var ui = new UiScene();
        var image = ui.Add<Image>("image", 0f, 0f, 100f, 50f);
        Assert.Same(image, image.gameObject.AddComponent<AddTriangleEffect>().Target);

        var bare = new GameObject("bare").AddComponent<AddTriangleEffect>();
        bare.enabled = false;
        Assert.Null(bare.Target);
    }

    [Fact]
    public void The_mesh_builder_counts_adds_streams_and_exports_its_corner_list()
    {
        var vh = new VertexHelper();
        var quad = new UIVertex[4];
        // The x position carries the corner's number, so the order of a stream can be read from x
        // alone.
        for (int i = 0; i < 4; i++) quad[i] = UIVertex.simpleVert with { position = new Vector3(i, 0f, 0f) };
        vh.AddUIVertexQuad(quad);
        Assert.Equal((4, 6), (vh.currentVertCount, vh.currentIndexCount));

        var corners = new List<UIVertex>();
        // The quad's 4 vertices come out as 6 corners: two triangles that share corners 0 and 2.
        vh.GetUIVertexStream(corners);
        Assert.Equal([0f, 1f, 2f, 2f, 3f, 0f], corners.Select(v => v.position.x));

        vh.AddUIVertexTriangleStream(corners); // appended, sharing no vertex
        Assert.Equal((10, 12), (vh.currentVertCount, vh.currentIndexCount));
        vh.AddUIVertexStream([quad[0], quad[1], quad[2]], [2, 1, 0]);
        // The list still holds 6 corners and has to be refilled, not extended: 6 + 6 + 3 = 15, so
        // skipping 12 leaves just the last triangle in the order of its indices.
        vh.GetUIVertexStream(corners);
        Assert.Equal([2f, 1f, 0f], corners.Skip(12).Select(v => v.position.x));

        vh.AddVert(Vector3.one, Color.blue, Vector4.one, new Vector4(2f, 2f), Vector3.forward, new Vector4(0f, 1f, 0f, 1f));
        var last = new UIVertex();
        vh.PopulateUIVertex(ref last, vh.currentVertCount - 1);
        Assert.Equal((new Color32(0, 0, 255, 255), new Vector4(2f, 2f), Vector3.forward), (last.color, last.uv1, last.normal));

        // There are 14 vertices by now, so index 99 points past the end. The call after it fails
        // for another reason: two indices cannot make a triangle.
        Assert.Throws<ArgumentOutOfRangeException>(() => vh.AddTriangle(0, 1, 99));
        Assert.Throws<ArgumentException>(() => vh.AddUIVertexStream([quad[0]], [0, 0]));
        vh.Clear();
        Assert.Equal((0, 0), (vh.currentVertCount, vh.currentIndexCount));
    }

    [Fact]
    public void The_hit_location_filter_is_asked_only_for_points_inside_the_rectangle()
    {
        var ui = new UiScene();
        var image = ui.Add<Image>("image", 100f, 100f, 100f, 50f);
        var recorder = image.gameObject.AddComponent<PointRecorder>();
        Step();

        // The image covers x 100 to 200 and y 100 to 150, so the first and last points miss it and
        // only the middle one may reach the filter.
        ui.HitsAt(50f, 50f);
        ui.HitsAt(150f, 120f);
        ui.HitsAt(250f, 120f);

        Assert.Equal([new Vector2(150f, 120f)], recorder.Asked);
    }
}
