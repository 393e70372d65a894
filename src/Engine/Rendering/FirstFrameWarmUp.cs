namespace Engine;

/// <summary>
/// Runs, on throwaway data, the framework collections and comparers that the first scene and its
/// first frame use over the engine's own value types (activation state, property values, input
/// events, keys and touches, draw commands and vertices, draw-order keys, mesh and text vertices,
/// material values, mask rectangles, rich-text state), after reading the stock font's tables as
/// the first text's font does. The framework's precompiled code cannot hold those
/// instantiations, so each is compiled at its first use, a good part of the first frame's drawing;
/// run on another thread before that frame, the main thread finds them compiled. It makes no
/// engine object and changes nothing the engine keeps.
/// </summary>
internal static class FirstFrameWarmUp
{
    public static void Run()
    {
        // The first scene's text asks for the font before the first frame.
        Font.ReadTables(Font.DefaultFontPath);
        // Its activation walks the objects with a stack, and its images' and texts' setters compare
        // values through the default comparers, built by reflection for each enumeration on first use.
        var activation = new Stack<(GameObject Owner, bool Active, Transform[] Children, int Next)>();
        activation.Push(default);
        _ = activation.Pop();
        _ = EqualityComparer<Image.Type>.Default.Equals(Image.Type.Simple, Image.Type.Filled);
        _ = EqualityComparer<Image.FillMethod>.Default.Equals(Image.FillMethod.Horizontal, Image.FillMethod.Vertical);
        _ = EqualityComparer<TextAnchor>.Default.Equals(TextAnchor.UpperLeft, TextAnchor.MiddleCenter);
        _ = EqualityComparer<HorizontalWrapMode>.Default.Equals(HorizontalWrapMode.Wrap, HorizontalWrapMode.Overflow);
        _ = EqualityComparer<float>.Default.Equals(0f, 1f);
        _ = EqualityComparer<int>.Default.Equals(0, 1);

        var events = new List<InputEvent>();
        events.AddRange(new List<InputEvent> { default });
        foreach (InputEvent _ in events)
        {
        }
        events.Clear();
        var keys = new HashSet<KeyCode> { KeyCode.None };
        keys.Clear();
        var touches = new List<Touch> { default };
        _ = touches.Count;
        touches.Clear();

        ScreenVertex corner = default;
        var draws = new DrawList();
        draws.Begin(1, 1);
        draws.Clear(0, 0, 0, 0);
        draws.AddQuad(null, corner, corner, corner, corner);
        draws.AddQuadsOf(new ScreenVertex[DrawList.QuadVertices], [new QuadLook(null, 0f)], [0]);
        _ = draws.vertices.ToArray();
        _ = new DrawOrderKey[1].AsSpan(0, 1);

        using (var mesh = new VertexHelper())
        {
            mesh.AddVert(default(UIVertex));
            mesh.AddTriangle(0, 0, 0);
            mesh.AddQuads([default(TextQuad)], 1f, Vector2.zero);
            mesh.GetUIVertexStream([]);
        }
        _ = new TextGenerator();

        // A material's values by property name, and a mask's rectangle by transform (keys of any class share this code).
        var colors = new Dictionary<string, Color>(StringComparer.Ordinal) { ["_Color"] = Color.white };
        _ = colors.GetValueOrDefault("_Color", Color.white);
        _ = new Dictionary<string, float>(StringComparer.Ordinal) { ["_Flash"] = 0f }.TryGetValue("_Flash", out _);
        _ = new Dictionary<string, Vector4>(StringComparer.Ordinal) { ["_Rect"] = Vector4.zero }.TryGetValue("_Rect", out _);
        _ = new Dictionary<string, Rect?> { ["clip"] = null }.TryGetValue("clip", out _);
    }
}
