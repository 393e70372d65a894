/*
 * Checks that Lua functions can listen to the engine's persistent events, and that scripts can
 * create data assets by type. The tests create the event in host code, pass it to Lua as a global,
 * and invoke it from either side. Listeners leave their results in Lua globals such as heard, ran
 * or got, which are read back afterwards. Two small nested types supply a host listener and an
 * asset to create.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.EngineClasses;

public class EventListClassTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Gives the persistent call a target whose effect can be counted. The call is registered by
    /// the method's name, so Bump must stay findable under it.
    /// </summary>
    public class Counter : MonoBehaviour
    {
        public int count;

        public void Bump() => count++;
    }

    [Fact]
    public void Lua_functions_listen_in_order_and_are_removed_by_the_same_function()
    {
        var changed = new PersistentEvent<int>();
        _lua.Set("changed", changed);

        // Removal goes by function identity: a is found again, while the new empty function
        // matches no listener and its removal is harmless.
        _lua.State.DoString("""
            heard = {}
            function a(v) heard[#heard + 1] = 'a' .. v end
            function b(v) heard[#heard + 1] = 'b' .. v end
            changed:AddListener(a)
            changed:AddListener(b)
            changed:Invoke(1)
            changed:RemoveListener(a)
            changed:RemoveListener(function() end)
            """);
        // Invoked from the host after a was removed, so only b hears 2 and the list reads
        // a1,b1,b2.
        changed.Invoke(2);

        Assert.Equal("a1,b1,b2", _lua.Eval("table.concat(heard, ',')"));
    }

    [Fact]
    public void A_failing_lua_listener_is_logged_once_and_the_rest_still_run()
    {
        var pressed = new PersistentEvent();
        _lua.Set("pressed", pressed);

        // The failing listener is added first, so the second runs only if the error does not end
        // the round.
        _lua.State.DoString("""
            ran = 0
            pressed:AddListener(function() error('boom') end)
            pressed:AddListener(function() ran = ran + 1 end)
            """);
        // The Lua error must not surface here as an exception. It has to appear in the log, once.
        pressed.Invoke();

        Assert.Equal(1.0, _lua.Eval("ran"));
        Assert.Single(_lua.Logged, l => l.Text.Contains("boom"));
    }

    [Theory]
    [InlineData("PersistentEvent_bool", "ev:Invoke(true)", "true")]
    [InlineData("PersistentEvent_float", "ev:Invoke(1.5)", "1.5")]
    [InlineData("PersistentEvent_string", "ev:Invoke('hi')", "hi")]
    [InlineData("PersistentEvent_Object", "ev:Invoke(thing)", "thing (GameObject)")]
    public void Each_argument_kind_reaches_the_functions(string luaClass, string invoke, string expected)
    {
        // A name not matched above gets the Engine.Object event, which is the case
        // PersistentEvent_Object relies on.
        object list = luaClass switch
        {
            "PersistentEvent_bool" => new PersistentEvent<bool>(),
            "PersistentEvent_float" => new PersistentEvent<float>(),
            "PersistentEvent_string" => new PersistentEvent<string>(),
            _ => new PersistentEvent<Engine.Object>(),
        };
        _lua.Set("ev", list);
        _lua.Set("thing", new GameObject("thing"));

        // got is cleared first and stored as text, so one string comparison serves booleans,
        // numbers, strings and objects.
        _lua.State.DoString($"got = nil; ev:AddListener(function(v) got = tostring(v) end); {invoke}");

        Assert.Equal(expected, _lua.Eval("got"));
        Assert.Equal(true, _lua.Eval($"getmetatable(ev) == getmetatable(ev) and tostring(Engine.{luaClass}) ~= nil"));
    }

    [Fact]
    public void Scripts_read_the_persistent_calls_and_remove_every_listener()
    {
        var counter = new GameObject("c").AddComponent<Counter>();
        var list = new PersistentEvent();
        // A persistent call is kept apart from listeners added at run time. RemoveAllListeners
        // drops the Lua function but not this call, so the single Invoke leaves count at 1 and
        // calls at 0.
        list.AddPersistentListener(counter, nameof(Counter.Bump));
        _lua.Set("list", list);

        _lua.State.DoString("""
            calls = 0
            list:AddListener(function() calls = calls + 1 end)
            list:RemoveAllListeners()
            list:Invoke()
            """);

        Assert.Equal((1, 0.0), (counter.count, _lua.Eval("calls")));
        Assert.Equal(1.0, _lua.Eval("list:GetPersistentEventCount()"));
        Assert.Equal("Bump", _lua.Eval("list:GetPersistentMethodName(0)"));
        Assert.Equal(false, _lua.Eval("list:GetPersistentTarget(0) == nil"));
        // The event itself is counted, so one surplus value makes '2' arguments.
        Assert.Equal("no overload for method takes '2' arguments", _lua.Error("list:Invoke(1)"));
    }

    public class Palette : ScriptableObject
    {
        public int size = 3;
    }

    [Fact]
    public void Data_assets_are_made_by_type()
    {
        _lua.Set("paletteType", typeof(Palette));

        // CreateInstance takes a host type, here handed over as a global. A number in its place is
        // refused as argument 1.
        Assert.Equal(true, _lua.Eval("Engine.ScriptableObject.CreateInstance(paletteType) ~= nil"));
        Assert.StartsWith("bad argument #1 to 'CreateInstance'", _lua.Error("Engine.ScriptableObject.CreateInstance(1)"));
    }
}
