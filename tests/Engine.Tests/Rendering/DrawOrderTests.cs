/*
 * Compares the draw list of RenderPipeline.Build with a plain reference for the same scene.
 * BuildScene sets up a camera and 300 sprites, a change is applied between builds, and
 * AssertDrawnStraight then has DrawnStraight sort and draw the live scene from scratch. Build runs
 * several times in a test because the faults looked for are stale results kept from an earlier
 * frame. The helpers that make changes share one seeded generator, so each run repeats the same
 * scenes.
 */
namespace Engine.Tests.Rendering;

/// <summary>
/// Each frame's sort starts from the last frame's order, the renderers draw through a staging
/// list, and a sprite that nothing changed for keeps its key and quad from the frame before:
/// whatever changed between frames, the draw list must equal the one drawn straight, in the
/// stable order of the keys.
/// </summary>
public sealed class DrawOrderTests : EngineTest
{
    /// <summary>
    /// New with each test instance, so a case does not depend on which ran before it. One more draw
    /// from it shifts the picks that come after.
    /// </summary>
    private readonly System.Random _random = new(7);
    /// <summary>
    /// In order of creation, which is not the order of drawing.
    /// </summary>
    private readonly List<SpriteRenderer> _sprites = [];
    private Sprite[] _looks = [];
    /// <summary>
    /// Used by position: 0 is the default material, 1 the outline and 2 the flash. BuildScene fills
    /// the array.
    /// </summary>
    private Material[] _materials = [];
    private Camera _camera = null!;
    private Camera? _second;
    private Transform? _parent;
    private SortingGroup? _group;

    /// <summary>
    /// The property is static and has no test instance to work on, so each change takes one as its
    /// argument. The string names the case in a failure message.
    /// </summary>
    public static TheoryData<string, Action<DrawOrderTests>> Changes => new()
    {
        { "nothing", _ => { } },
        { "a few orders", t => t.EverySome(7, s => s.sortingOrder = t._random.Next(-3, 4)) },
        { "every order turned round", t => t.EverySome(1, s => s.sortingOrder = -s.sortingOrder) },
        { "layers", t => t.EverySome(5, s => s.sortingLayerID = t._random.Next(3)) },
        { "sprites moved, some to equal and some to the farthest depths", t => t.EverySome(3, s => s.transform.position = t.Somewhere()) },
        { "every sprite moved across, keeping its depth", t => t.EverySome(1, s => s.transform.position += new Vector3(0.25f, -0.125f, 0f)) },
        { "sprites moved across, keeping their depths, among a few orders changed", t => { t.EverySome(2, s => s.transform.position += new Vector3(-0.5f, 0.25f, 0f)); t.EverySome(7, s => s.sortingOrder = t._random.Next(-3, 4)); } },
        { "sprites added at the end", t => t.AddSprites(40) },
        { "sprites destroyed", t => t.EverySome(4, s => Object.DestroyImmediate(s.gameObject)) },
        { "sprites copied", t => t.EverySome(9, s => t._sprites.Add(Object.Instantiate(s.gameObject).GetComponent<SpriteRenderer>()!)) },
        { "sprites hidden and culled", t => t.EverySome(6, s => { s.enabled = !s.enabled; s.gameObject.layer = 3 - s.gameObject.layer; }) },
        { "sprites flashing or tinted, each still one quad", t => t.EverySome(4, s => { s.sharedMaterial = t._materials[2]; s.color = new Color(1f, 0.5f, 0.25f, 0.75f); }) },
        { "sprites that draw nothing, outlined or flashing", t => t.EverySome(5, s => { s.sprite = t._random.Next(3) == 0 ? null : t.Pick(t._looks); s.sharedMaterial = t.Pick(t._materials); }) },
        { "a sorting group over some", t => t.GroupSome() },
        { "the camera turned and moved", t => { t._camera.transform.rotation = Quaternion.Euler(0f, 20f, 10f); t._camera.transform.position = new Vector3(1f, 0f, -12f); } },
        { "a second camera", t => _ = t.AddCamera() },
        { "a second camera that comes and goes", t => t.ToggleCamera() },
        { "particles and lines among the sprites", t => t.AddParticlesAndLines() },
        // One input at a time, each changed after frames in which the sprites kept what they had worked out.
        { "the sprites that came last hidden, then shown", t => { foreach (SpriteRenderer s in t._sprites[^10..]) s.enabled = !s.enabled; } },
        { "sprites turned", t => t.EverySome(4, s => s.transform.Rotate(0f, 0f, 30f)) },
        { "sprites scaled", t => t.EverySome(4, s => s.transform.localScale *= 1.5f) },
        { "a parent moved, turned and scaled under sprites that stayed put", t => t.MoveParent() },
        { "sprites flipped across x", t => t.EverySome(4, s => s.flipX = !s.flipX) },
        { "sprites flipped across y", t => t.EverySome(4, s => s.flipY = !s.flipY) },
        { "sprites recoloured", t => t.EverySome(4, s => s.color = new Color(0.2f, 0.4f, (float)t._random.NextDouble(), 1f)) },
        { "sprites given other sprites", t => t.EverySome(4, s => s.sprite = t.Pick(t._looks)) },
        { "a sorting group's order changed", t => t.ChangeGroup(g => g.sortingOrder += 5) },
        { "a sorting group switched off and on", t => t.ChangeGroup(g => g.enabled = !g.enabled) },
        { "the camera's size changed", t => t._camera.orthographicSize *= 1.5f },
        { "the camera's rectangle moved", t => t._camera.rect = new Rect(t._camera.rect.x == 0.25f ? 0.3f : 0.25f, 0.1f, 0.5f, 0.5f) },
        { "the camera switched to perspective and back", t => t._camera.orthographic = !t._camera.orthographic },
        { "the screen resized", _ => Screen.SetResolution(Screen.width + 16, Screen.height - 8, false) },
        { "objects deactivated and activated", t => t.EverySome(5, s => s.gameObject.SetActive(!s.gameObject.activeSelf)) },
        { "a material's flash changed in place", t => t.ChangeFlashMaterial(m => m.SetFloat(SpriteLook.FlashAmountProperty, (float)t._random.NextDouble())) },
        { "a material's tint changed in place", t => t.ChangeFlashMaterial(m => m.color = new Color(1f, 0.5f, (float)t._random.NextDouble(), 0.8f)) },
        { "a material given an outline in place", t => t.ChangeFlashMaterial(m => m.SetFloat(SpriteLook.OutlineSizeProperty, 2f)) },
        { "a texture resized under its sprites", t => t._looks[0].texture.Reinitialize(t._looks[0].texture.width + 8, t._looks[0].texture.height + 4) },
        { "a sprite destroyed under its renderers", t => Object.DestroyImmediate(t._looks[1]) },
        { "a material destroyed under its renderers", t => t.ChangeFlashMaterial(Object.DestroyImmediate) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Frames_draw_as_a_stable_sort_drawn_straight_would(string change, Action<DrawOrderTests> apply)
    {
        BuildScene();
        // One list serves all the frames, so Build must also clear out what the frame before left
        // in it.
        var list = new DrawList();
        RenderPipeline.Build(list);
        AssertDrawnStraight(list, "first frame");
        // Three rounds are needed because some changes only prepare the scene in the first, such
        // as MoveParent and ChangeGroup, and others switch something off and then on again.
        for (int frame = 0; frame < 3; frame++)
        {
            apply(this);
            // Keeps destroyed sprites out of the list, as some changes walk it without asking
            // whether a sprite still exists.
            _sprites.RemoveAll(s => !s.Exists());
            RenderPipeline.Build(list);
            AssertDrawnStraight(list, $"{change}, frame {frame}");
        }
    }

    [Fact]
    public void Sprites_of_one_quad_draw_the_same_whether_or_not_a_renderer_that_draws_otherwise_comes_after_them()
    {
        BuildScene();
        // Flash and tint still leave one quad for each sprite, but they vary the look so that the
        // frame does not collapse into one command.
        EverySome(3, s => s.sharedMaterial = _materials[2]);
        EverySome(4, s => s.color = new Color(1f, 0.5f, 0.25f, 0.75f));
        var quadsOnly = new DrawList();
        RenderPipeline.Build(quadsOnly);

        // Without a sprite it draws nothing, but not as one quad: the queue stages everything.
        new GameObject("blank").AddComponent<SpriteRenderer>();
        // Nothing visible changed since the first build, so any difference comes from the other
        // way of drawing.
        var mixed = new DrawList();
        RenderPipeline.Build(mixed);

        Assert.True(quadsOnly.commands.SequenceEqual(mixed.commands), "the commands differ");
        Assert.True(quadsOnly.vertices.SequenceEqual(mixed.vertices), "the vertices differ");
        // Guards the test itself: with hardly any commands, equal lists would prove little about
        // where they are split.
        Assert.True(quadsOnly.commands.Count(c => c.kind == DrawKind.Triangles) > 3, "the scene should need several commands");
    }

    [Fact]
    public void Sprites_that_moved_while_one_before_them_drew_otherwise_draw_where_they_are_once_it_draws_one_quad_again()
    {
        BuildScene();
        var list = new DrawList();
        RenderPipeline.Build(list);
        SpriteRenderer middle = _sprites[_sprites.Count / 2];
        middle.sharedMaterial = _materials[1]; // outlined: the queue stages the quads from here on
        // With 300 sprites the middle is index 150, so 151 to 299 move, in the very frame in which
        // their quads are staged.
        foreach (SpriteRenderer s in _sprites.Skip(_sprites.Count / 2 + 1)) s.transform.position += new Vector3(0.5f, 0.25f, 0f);
        RenderPipeline.Build(list);
        AssertDrawnStraight(list, "outlined");

        // Only the middle sprite changes now. The moved ones look unchanged since the last frame,
        // so a quad still held from the first frame would put them back where they were.
        middle.sharedMaterial = _materials[0];
        RenderPipeline.Build(list);
        AssertDrawnStraight(list, "one quad again");
    }

    [Fact]
    public void Keys_order_as_layer_order_then_farther_first_then_arrival()
    {
        // -0 and 0 must tie, while 1e-30 must still count as farther than 0. CompareTo puts NaN
        // below every number, so with the farthest first it comes last, after negative infinity.
        float[] depths = [float.NegativeInfinity, -1f, -0f, 0f, 1e-30f, 2f, float.PositiveInfinity, float.NaN];
        // The extremes catch a comparison made by subtracting, which would overflow.
        int[] orders = [int.MinValue, -1, 0, int.MaxValue];
        var keys = new List<(int Layer, int Order, float Depth, int Arrival)>();
        // Makes 3 × 4 × 8 = 96 keys. The arrival cycles through 0 to 4, so the neighbours -0 and 0
        // get different arrivals and that decides between them.
        foreach (int layer in new[] { -5, 0, 5 })
            foreach (int order in orders)
                foreach (float depth in depths)
                    keys.Add((layer, order, depth, keys.Count % 5));
        foreach (var a in keys)
            foreach (var b in keys)
            {
                int expected = a.Layer.CompareTo(b.Layer);
                if (expected == 0) expected = a.Order.CompareTo(b.Order);
                // The operands are swapped so that the greater depth comes first.
                if (expected == 0) expected = b.Depth.CompareTo(a.Depth);
                if (expected == 0) expected = a.Arrival.CompareTo(b.Arrival);
                int actual = new DrawOrderKey(a.Layer, a.Order, a.Depth, a.Arrival).CompareTo(new DrawOrderKey(b.Layer, b.Order, b.Depth, b.Arrival));
                // Only the signs are compared, since CompareTo promises no particular size.
                Assert.True(System.Math.Sign(expected) == System.Math.Sign(actual), $"{a} against {b}: {actual}, expected {expected}");
            }
    }

    [Fact]
    public void A_copied_sorting_group_keeps_its_renderers_order_when_the_original_is_destroyed()
    {
        var group = new GameObject("group");
        group.AddComponent<SortingGroup>().sortingOrder = 7;
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.transform.SetParent(group.transform, false);
        GameObject copy = Object.Instantiate(group);
        // The copied group must have taken in its own copy of the sprite, or the order 7 would
        // vanish with the original.
        Object.DestroyImmediate(group);

        SpriteRenderer copied = copy.GetComponentInChildren<SpriteRenderer>()!;
        Assert.Equal(7, SortingGroup.SortingOrderOf(copied));
        Object.DestroyImmediate(copy.GetComponent<SortingGroup>());
        // With no group above it, the sprite falls back to its own order, which is 0.
        Assert.Equal(0, SortingGroup.SortingOrderOf(copied));
    }

    private void BuildScene()
    {
        Screen.SetResolution(320, 480, false);
        _camera = new GameObject("camera").AddComponent<Camera>();
        _camera.orthographic = true;
        _camera.orthographicSize = 4f;
        // Leaves out layer 3. The change that culls sprites flips them between layers 0 and 3 by
        // setting 3 - layer.
        _camera.cullingMask = ~(1 << 3);
        _camera.transform.position = new Vector3(0f, 0f, -10f);
        // Each look gets its own texture, so resizing one leaves the other two alone. The
        // rectangles have to stay inside 64 × 64: the widest ends at 3 + 33 = 36 and the tallest
        // at 5 + 30 = 35.
        Sprite Look(int width, int height, float pivot) => Sprite.Create(new Texture2D(64, 64), new Rect(3, 5, width, height), new Vector2(pivot, 1f - pivot), 32f);
        _looks = [Look(20, 30, 0.5f), Look(33, 17, 0.2f), Look(8, 8, 1f)];
        var outline = new Material(Shader.Find("Sprites/Outline")!);
        var flash = new Material(Shader.Find("Sprites/Flash")!);
        _materials = [SpriteRenderer.DefaultMaterial, outline, flash];
        AddSprites(300);
    }

    private void AddSprites(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
            sprite.sprite = Pick(_looks);
            // Five orders among 300 sprites give many equal ones, which leaves depth and arrival
            // to decide.
            sprite.sortingOrder = _random.Next(-2, 3);
            sprite.transform.position = Somewhere();
            sprite.flipX = _random.Next(4) == 0;
            _sprites.Add(sprite);
        }
    }

    // Depths come from a few values, so that many keys tie and the order they came decides.
    private Vector3 Somewhere() =>
        new((float)(_random.NextDouble() * 8 - 4), (float)(_random.NextDouble() * 8 - 4), _random.Next(8) == 0 ? float.MaxValue : _random.Next(4) * 0.5f);

    private T Pick<T>(T[] items) => items[_random.Next(items.Length)];

    /// <summary>
    /// Each living sprite is picked by itself with a chance of one in every: 1 takes them all and 4
    /// about a quarter, not each fourth one.
    /// </summary>
    private void EverySome(int every, Action<SpriteRenderer> change)
    {
        // Walks a copy because the change that copies sprites adds to _sprites meanwhile, which
        // would make the enumeration of the list itself throw.
        foreach (SpriteRenderer sprite in _sprites.ToArray())
            if (sprite.Exists() && _random.Next(every) == 0) change(sprite);
    }

    private void GroupSome()
    {
        var group = new GameObject("group");
        group.AddComponent<SortingGroup>().sortingOrder = _random.Next(-2, 3);
        // True keeps the world position, so joining the group alters the sorting and not the
        // place. About 37 of 300 sprites join.
        EverySome(8, s => s.transform.SetParent(group.transform, true));
    }

    /// <summary>
    /// The first call only puts about a fifth of the sprites under a new parent. Later calls move
    /// the parent alone: the sprites' local values stay as they are, so the renderer has to notice
    /// the change through the parent. The z step shifts their depth as well.
    /// </summary>
    private void MoveParent()
    {
        if (_parent is null)
        {
            _parent = new GameObject("parent").transform;
            EverySome(5, s => s.transform.SetParent(_parent, true));
            return;
        }
        _parent.position += new Vector3(0.5f, -0.25f, 0.5f);
        _parent.Rotate(0f, 0f, 15f);
        _parent.localScale *= 1.25f;
    }

    // The first frame puts some sprites under a group; the later ones change it.
    private void ChangeGroup(Action<SortingGroup> change)
    {
        if (_group is null)
        {
            GroupSome();
            // Finds the group just made, as the cases that come here have no other in the scene.
            _group = Object.FindObjectOfType<SortingGroup>()!;
        }
        else change(_group);
    }

    // The first frame gives some sprites the flash material; the later ones change it.
    private void ChangeFlashMaterial(Action<Material> change)
    {
        Material flash = _materials[2];
        // The sprites themselves tell whether the material was handed out. Once the change has
        // destroyed it, the later frames leave it alone and test drawing without it.
        if (_sprites.All(s => s.sharedMaterial != flash)) EverySome(3, s => s.sharedMaterial = flash);
        else if (flash.Exists()) change(flash);
    }

    private void ToggleCamera()
    {
        // Over three frames the camera is created, switched off and switched on again.
        if (_second is null) _second = AddCamera();
        else _second.gameObject.SetActive(!_second.gameObject.activeSelf);
    }

    /// <summary>
    /// Differs from the first camera in projection, rectangle and position, so a depth or quad
    /// worked out for one cannot serve for the other in the same frame.
    /// </summary>
    private Camera AddCamera()
    {
        var second = new GameObject("second").AddComponent<Camera>();
        second.orthographic = false;
        second.depth = -1f;
        second.rect = new Rect(0.25f, 0f, 0.5f, 0.5f);
        second.clearFlags = CameraClearFlags.SolidColor;
        second.transform.position = new Vector3(_random.Next(3), 1f, -9f);
        return second;
    }

    private void AddParticlesAndLines()
    {
        var system = new GameObject("particles").AddComponent<ParticleSystem>();
        // Drawn from the same range as the sprites' orders, so the particles fall between them and
        // not at one end.
        system.GetComponent<ParticleSystemRenderer>()!.sortingOrder = _random.Next(-2, 3);
        system.Emit(4);
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-2f, -1f, 0f), new Vector3(1f, 2f, 0f), new Vector3(3f, -2f, 1f)]);
        line.sortingOrder = _random.Next(-2, 3);
    }

    // The frame as drawn with every renderer drawing into the list itself, in a stable sort of the keys.
    private static DrawList DrawnStraight()
    {
        var list = new DrawList();
        list.Begin(Screen.width, Screen.height);
        list.Clear(0, 0, 0, 255);
        foreach (Camera camera in Camera.InDrawingOrder())
        {
            if (camera.clearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
            {
                // The background's own alpha is passed over; the clear is opaque, like the black
                // one before it.
                Color32 bg = camera.backgroundColor;
                list.Clear(bg.r, bg.g, bg.b, 255);
            }
            var view = new CameraProjection(camera);
            // Keeps the order of Renderer.Live, which settles ties below because the LINQ sort is
            // stable.
            List<Renderer> seen = Renderer.Live().Where(r => r.IsDrawn && (camera.cullingMask & (1 << r.gameObject.layer)) != 0).ToList();
            // Lines go in a second pass, so they come after the camera's sprites and particles
            // whatever their sorting order.
            foreach (bool lines in new[] { false, true })
            {
                IEnumerable<Renderer> drawn = seen
                    .Where(r => lines ? r is LineRenderer : r is SpriteRenderer or ParticleSystemRenderer)
                    .OrderBy(r => r.sortingLayerID)
                    .ThenBy(SortingGroup.SortingOrderOf)
                    .ThenByDescending(r => Vector3.Dot(r.transform.position - view.position, view.forward));
                foreach (Renderer r in drawn) r.Draw(view, list);
            }
        }
        return list;
    }

    /// <summary>
    /// Has to follow Build with no change to the scene in between, because the reference is drawn
    /// from the live objects at this moment. The comparison is exact, with no tolerance for
    /// vertices.
    /// </summary>
    private static void AssertDrawnStraight(DrawList list, string when)
    {
        DrawList expected = DrawnStraight();
        Assert.True(expected.commands.SequenceEqual(list.commands), $"{when}: the commands differ");
        Assert.True(expected.vertices.SequenceEqual(list.vertices), $"{when}: the vertices differ");
    }
}
