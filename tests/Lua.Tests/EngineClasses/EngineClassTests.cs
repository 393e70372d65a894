/*
 * Checks the core engine classes from Lua: game objects, transforms, components, time, application
 * data and logging. The constructor creates a root object with one child and short global names
 * for the classes, which the tests then read, move, destroy or extend. Most checks pass a Lua
 * snippet to the fixture and compare its result or error text. Others step the engine loop first
 * or look at the host objects, to show that both sides work on the same state.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.EngineClasses;

public partial class EngineClassTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();
    /// <summary>
    /// Read before any test body runs, so that Dispose can put back the static path that one test
    /// overwrites.
    /// </summary>
    private readonly string _dataPath = Application.dataPath;

    /// <summary>
    /// Each test starts with child under root, at a childCount of 1. The three class names are
    /// globals because later snippets run as separate chunks.
    /// </summary>
    public EngineClassTests() => _lua.State.DoString("""
        GameObject, Transform, Object = Engine.GameObject, Engine.Transform, Engine.Object
        root = GameObject.New('root')
        child = GameObject.New('child')
        child.transform:SetParent(root.transform)
        """);

    public void Dispose()
    {
        _lua.Dispose();
        // Application.dataPath is static and outlives this instance, so a changed value would
        // otherwise reach later tests.
        Application.dataPath = _dataPath;
    }

    /// <summary>
    /// Turning root by 90 degrees about z gives the child a quaternion z of sin 45° = 0.7071, which
    /// scales and rounds to 707. Deactivating root leaves the child's activeSelf true and only its
    /// activeInHierarchy false. A layer of 5.7 is cut to 5, not rounded to 6. GetComponent takes
    /// either the class table or its typeof.
    /// </summary>
    [Theory]
    [InlineData("root.name", "root")]
    [InlineData("GameObject.New().name", "New Game Object")]
    [InlineData("GameObject.Find('root') == root", true)]
    [InlineData("GameObject.Find('root/child') == child", true)]
    [InlineData("GameObject.Find('nobody')", null)]
    [InlineData("rawequal(root.transform, root.transform)", true)]
    [InlineData("root.transform.childCount", 1.0)]
    [InlineData("root.transform:GetChild(0).gameObject == child", true)]
    [InlineData("root.transform:Find('child') == child.transform", true)]
    [InlineData("child.transform.parent == root.transform", true)]
    [InlineData("(function() root.transform.position = Vector3(1, 2, 3); return child.transform.position.y end)()", 2.0)]
    [InlineData("(function() child.transform.localPosition = Vector3(1, 0, 0); root.transform.position = Vector3(1, 0, 0); return child.transform.position.x end)()", 2.0)]
    [InlineData("(function() local t = root.transform; t.position = t.position + Vector3(0, 5, 0); return t.position.y end)()", 5.0)]
    [InlineData("(function() root.transform.eulerAngles = Vector3(0, 0, 90); return math.floor(child.transform.rotation.z * 1000 + 0.5) end)()", 707.0)]
    [InlineData("(function() root.transform.localScale = Vector3(2, 2, 2); return child.transform.lossyScale.x end)()", 2.0)]
    [InlineData("getmetatable(root.transform.rotation) == Quaternion", true)]
    [InlineData("(function() child.transform.parent = nil; return root.transform.childCount end)()", 0.0)]
    [InlineData("(function() root:SetActive(false); return tostring(root.activeSelf) .. tostring(child.activeSelf) .. tostring(child.activeInHierarchy) end)()", "falsetruefalse")]
    [InlineData("(function() root.layer = 5.7; return root.layer end)()", 5.0)]
    [InlineData("root:GetComponent(Transform) == root.transform", true)]
    [InlineData("root:GetComponent(typeof(Transform)) == root.transform", true)]
    [InlineData("typeof(Transform).FullName", "Engine.Transform")]
    [InlineData("root:GetComponent(Engine.Behaviour)", null)]
    [InlineData("tostring(root)", "root (GameObject)")]
    [InlineData("root:GetInstanceID() == GameObject.Find('root'):GetInstanceID()", true)]
    [InlineData("Engine.GameObject.New('a') == Engine.KeyCode.A", false)]
    [InlineData("Engine.KeyCode.A == root", false)]
    [InlineData("root == typeof(Transform)", false)]
    public void Scripts_make_find_and_move_objects(string expression, object? expected) =>
        Assert.Equal(expected, _lua.Eval(expression));

    [Fact]
    public void Components_added_from_Lua_are_live_engine_components()
    {
        _lua.Set("ProbeType", typeof(Probe));
        // Awake and OnEnable must have run by the time the component is disabled, since the
        // recorded order is Awake, OnEnable, OnDisable.
        _lua.State.DoString("probe = root:AddComponent(ProbeType); probe.enabled = false");
        var probe = (Probe)_lua.Eval("probe")!;
        Assert.Equal(["Awake", "OnEnable", "OnDisable"], probe.Calls);
        Assert.Equal([true, true, false], _lua.State.DoString(
            "return probe.gameObject == root, probe.transform == root.transform, probe.enabled"));
        // Reading the component back must give the very same host object, not an equal wrapper or
        // a copy.
        Assert.Same(probe, _lua.Eval("root:GetComponent(ProbeType)"));
    }

    /// <summary>
    /// Records its lifecycle callbacks in call order, so that the test can tell whether the engine
    /// really runs a component added by a script.
    /// </summary>
    public sealed class Probe : MonoBehaviour
    {
        public List<string> Calls { get; } = [];

        protected override void Awake() => Calls.Add("Awake");

        protected override void OnEnable() => Calls.Add("OnEnable");

        protected override void OnDisable() => Calls.Add("OnDisable");
    }

    /// <summary>
    /// A wrong type where one signature fits names the argument, as in SetActive(1). SetParent, New
    /// and Destroy instead report "invalid arguments" for the whole call. Reading position on the
    /// class and not on an object gives the nil value error.
    /// </summary>
    [Theory]
    [InlineData("root.transform.position = 5", "bad argument #2 to 'position' (Engine.Vector3 expected, got number)")]
    [InlineData("root.transform.rotation = Vector3(1, 2, 3)", "bad argument #2 to 'rotation' (Engine.Quaternion expected, got table)")]
    [InlineData("root:AddComponent('Transform')", "bad argument #1 to 'AddComponent' (System.Type expected, got string)")]
    [InlineData("root:SetActive(1)", "bad argument #1 to 'SetActive' (boolean expected, got number)")]
    [InlineData("root.transform:SetParent(1, 2, 3)", "invalid arguments to method: Engine.Transform.SetParent")]
    [InlineData("GameObject.New(1)", "invalid arguments to ctor method: Engine.GameObject.New")]
    [InlineData("root.activeSelf = false", "field or property activeSelf is read-only")]
    [InlineData("local _ = Transform.position", "attempt to index position on a nil value")]
    [InlineData("Object.Destroy(root, 'soon')", "invalid arguments to method: Engine.Object.Destroy")]
    public void Wrong_arguments_fail_with_the_conventions_texts(string statements, string message) =>
        Assert.Equal(message, _lua.Error(statements));

    [Fact]
    public void A_destroyed_object_reads_as_nil_and_equals_other_destroyed_objects()
    {
        // Two ways to destroy: other goes at once, while root is checked only after the step below
        // has run a frame.
        _lua.State.DoString("other = GameObject.New('other'); Object.Destroy(root); Object.DestroyImmediate(other)");
        EngineLoop.Step(0.1f);
        // Both variables still hold their values, yet they compare equal and print as "null". The
        // child is gone along with root, so its path finds nothing.
        Assert.Equal([true, null, null, "null"],
            _lua.State.DoString("return root == other, GameObject.Find('root'), GameObject.Find('root/child'), tostring(other)"));
    }

    [Fact]
    public void Time_screen_and_application_read_the_engine()
    {
        Application.dataPath = "/tmp/game-data";
        // One step of 0.25 seconds must show up as that deltaTime and as frame 1.
        EngineLoop.Step(0.25f);
        Assert.Equal([0.25, 1.0, "/tmp/game-data", (double)Screen.width],
            _lua.State.DoString("return Engine.Time.deltaTime, Engine.Time.frameCount, Engine.Application.dataPath, Engine.Screen.width"));
        _lua.State.DoString("Engine.Time.timeScale = 0.5");
        // Written from Lua and read by the host, so the setter must reach the engine's own value.
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Equal("field or property dataPath is read-only", _lua.Error("Engine.Application.dataPath = 'x'"));
    }

    [Fact]
    public void Print_and_the_log_functions_write_to_the_engine_log()
    {
        // print joins its arguments with tabs and keeps the nil in the middle as "nil". The log
        // functions also accept values that are not strings and log their text.
        _lua.State.DoString("print('a', 1, nil, true, Vector3(1, 2, 3)); Engine.Debug.LogWarning(2.5); Engine.Debug.LogError(root)");
        Assert.Equal([("a\t1\tnil\ttrue\t(1.00, 2.00, 3.00)", LogType.Log), ("2.5", LogType.Warning), ("root (GameObject)", LogType.Error)],
            _lua.Logged);
    }

    [Fact]
    public void Host_code_adds_functions_to_an_engine_class()
    {
        LuaRegistrar r = _lua.State.CreateRegistrar();
        // The using closes the reopened class before the script runs, and functions registered
        // inside it join Transform. The script then also reads gameObject, to show that the
        // existing members survived.
        using (EngineApiModules.Reopen(r, typeof(Transform))) ExtraFunctions.Add(r);
        Assert.Equal([2.0, true], _lua.State.DoString("return root.transform:ChildrenPlusOne(), root.transform.gameObject == root"));
    }

    private static unsafe partial class ExtraFunctions
    {
        /// <summary>
        /// Takes the address of a static method, which is why the class is unsafe.
        /// </summary>
        public static void Add(LuaRegistrar r) => r.RegFunction("ChildrenPlusOne", &Thunks.ChildrenPlusOne);

        /// <summary>
        /// Argument 1 is the transform before the colon. Root has one child, so the script receives
        /// 2.
        /// </summary>
        [LuaEntry]
        private static int ChildrenPlusOne(in LuaStack s) => s.Push(s.CheckObject<Transform>(1)!.childCount + 1);
    }
}
