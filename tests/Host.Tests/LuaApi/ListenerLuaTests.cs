/*
 * Checks the listener events of two components, one for start, enable and disable and one for
 * destruction, as Lua scripts use them. A script gets the component of go and writes s.event =
 * s.event + f, or - f, since Lua has no += operator. The tests then switch the object on or off,
 * step the engine or destroy the object, and each listener adds its name to the global heard list.
 * Heard() reads that list back in call order, and _world.Errors holds what the failures logged.
 */
using Engine;
using Extends;
using Host.Tests.LuaHost.Extends;
using Lua;
using TestSupport;

namespace Host.Tests.LuaApi;

public sealed class ListenerLuaTests : IDisposable
{
    private readonly ExtendsWorld _world = new();
    /// <summary>
    /// The name must match the one the Lua chunk below searches for.
    /// </summary>
    private readonly GameObject _go = new("listening");

    public ListenerLuaTests()
    {
        // A listener writes its name before it may fail, so a failing one still shows in heard. It
        // looks heard up as a global at each call, which lets a test reset the list with heard =
        // {}. Only b is made to fail.
        _world.State.DoString("""
            Start, Destroy = Extends.StartExtMonoBehaviour, Extends.OnDestroyExtMonoBehaviour
            heard = {}
            function listener(name, fails)
                return function()
                    heard[#heard + 1] = name
                    if fails then error(name .. ' failed') end
                end
            end
            a, b, c = listener('a'), listener('b', true), listener('c')
            go = Engine.GameObject.Find('listening')
            """);
    }

    public void Dispose() => _world.Dispose();

    private string Heard() => (string)_world.State.Eval("table.concat(heard, ' ')")!;

    /// <summary>
    /// Each row adds a, the failing b and c, in that order, to one event; the second value picks
    /// the action that fires it.
    /// </summary>
    [Theory]
    [InlineData("s = Start.getStartExtMonoBehaviour(go); s.mStartListeners = s.mStartListeners + a; s.mStartListeners = s.mStartListeners + b; s.mStartListeners = s.mStartListeners + c", "step")]
    [InlineData("s = Start.getStartExtMonoBehaviour(go); s.mOnEnableListeners = s.mOnEnableListeners + a; s.mOnEnableListeners = s.mOnEnableListeners + b; s.mOnEnableListeners = s.mOnEnableListeners + c", "enable")]
    [InlineData("s = Start.getStartExtMonoBehaviour(go); s.mOnDisableListeners = s.mOnDisableListeners + a; s.mOnDisableListeners = s.mOnDisableListeners + b; s.mOnDisableListeners = s.mOnDisableListeners + c", "disable")]
    [InlineData("s = Destroy.getOnDestroyExtMonoBehaviour(go); s.mOnDestroyListeners = s.mOnDestroyListeners + a; s.mOnDestroyListeners = s.mOnDestroyListeners + b; s.mOnDestroyListeners = s.mOnDestroyListeners + c", "destroy")]
    public void A_listener_that_raises_ends_its_firing_and_the_step_goes_on(string setup, string trigger)
    {
        _world.State.DoString(setup);
        switch (trigger)
        {
            case "enable":
                // The object starts out active, so it has to be switched off before switching it
                // on can fire the enable event.
                _go.SetActive(false);
                _world.State.DoString("heard = {}");
                _go.SetActive(true);
                Assert.True(_go.activeInHierarchy);
                break;
            case "disable":
                _go.SetActive(false);
                Assert.False(_go.activeInHierarchy);
                break;
            case "destroy":
                // Destruction fires its listeners within this call, so no engine step is needed.
                Engine.Object.DestroyImmediate(_go);
                Assert.False(_go.Exists());
                break;
            default:
                ExtendsWorld.Step();
                break;
        }
        // Listener a ran, b noted its name and raised, and c was not reached. The state checks in
        // the switch show that the change of the object itself still went through.
        Assert.Equal("a b", Heard());
        string[] errors = [.. _world.Errors];
        Assert.All(errors, e => Assert.Contains("b failed", e, StringComparison.Ordinal));
        // The Lua callback logs its error; a start, enable or disable step logs it again as the
        // component's failure, while the destruction drops it.
        Assert.Equal(trigger == "destroy" ? 1 : 2, errors.Length);
    }

    [Fact]
    public void A_function_added_twice_runs_twice_and_one_removal_takes_one_out()
    {
        // The list isn't a set: adding a twice makes two entries and therefore two calls.
        _world.State.DoString("s = Start.getStartExtMonoBehaviour(go); s.mOnEnableListeners = s.mOnEnableListeners + a; s.mOnEnableListeners = s.mOnEnableListeners + a");
        _go.SetActive(false);
        _world.State.DoString("heard = {}");
        _go.SetActive(true);
        Assert.Equal("a a", Heard());
        // The first subtraction takes out one of the two entries; the second names c, which was
        // not added, and changes nothing. One a is left to run.
        _world.State.DoString("heard = {}; s.mOnEnableListeners = s.mOnEnableListeners - a; s.mOnEnableListeners = s.mOnEnableListeners - c");
        _go.SetActive(false);
        _go.SetActive(true);
        Assert.Equal("a", Heard());
    }

    [Fact]
    public void A_removed_listener_gives_its_count_back_later_and_the_record_its_own_at_once()
    {
        _world.State.DoString("s = Destroy.getOnDestroyExtMonoBehaviour(go); s.mOnDestroyListeners = s.mOnDestroyListeners + a");
        // This handle holds a count of its own, so the function stands at 2 while it is also a
        // listener.
        LuaFunction a = _world.Function("a");
        Assert.Equal(2, a.RefCount);
        _world.State.DoString("s.mOnDestroyListeners = s.mOnDestroyListeners - a");
        // Removing the listener doesn't lower the count by itself; Collect does, and what remains
        // is the 1 of the handle above.
        Assert.Equal(2, a.RefCount);
        _world.State.Collect();
        Assert.Equal(1, a.RefCount);
        // Destroying the object fires the event once more, and the empty result shows that the
        // removed function is really out of the list.
        Engine.Object.DestroyImmediate(_go);
        Assert.Equal("", Heard());
    }

    [Fact]
    public void A_listener_added_during_a_firing_first_runs_at_the_next()
    {
        // This listener changes the list that is being fired, adding a each time it runs.
        _world.State.DoString("""
            s = Start.getStartExtMonoBehaviour(go)
            s.mOnEnableListeners = s.mOnEnableListeners + function() heard[#heard + 1] = 'x'; s.mOnEnableListeners = s.mOnEnableListeners + a end
            """);
        _go.SetActive(false);
        _world.State.DoString("heard = {}");
        _go.SetActive(true);
        Assert.Equal("x", Heard());
        _go.SetActive(false);
        _go.SetActive(true);
        // The list isn't cleared in between, so the first x is from the earlier firing. The second
        // firing runs x and the a added in the first; the a that x adds this time would have to
        // wait for a third.
        Assert.Equal("x x a", Heard());
    }

    [Fact]
    public void An_object_never_activated_never_starts_and_nil_adds_a_listener_that_does_nothing()
    {
        // Switched off before the component is made, so the component isn't active in either of
        // the two steps and its start listener stays silent.
        _go.SetActive(false);
        _world.State.DoString("s = Start.getStartExtMonoBehaviour(go); s.mStartListeners = s.mStartListeners + a; s.mOnDisableListeners = s.mOnDisableListeners + nil");
        ExtendsWorld.Step(frames: 2);
        Assert.Equal("", Heard());
        // The nil added by the script counts as an entry. It is one of 2, the other being there
        // without the script having added it.
        Assert.Equal(2, _go.GetComponent<StartExtMonoBehaviour>()!.OnDisableListeners!.GetInvocationList().Length);
    }

    /// <summary>
    /// Each read of an event gives a new Lua object, so rawequal is false, while asking twice for
    /// the component of one object gives equal results. Assigning an event's own value back, with
    /// nothing added or removed, is accepted.
    /// </summary>
    [Theory]
    [InlineData("return tostring(Start.getStartExtMonoBehaviour(go).mOnEnableListeners)", "Extends.StartExtMonoBehaviour.mOnEnableListeners")]
    [InlineData("return tostring(Destroy.getOnDestroyExtMonoBehaviour(go).mOnDestroyListeners)", "Extends.OnDestroyExtMonoBehaviour.mOnDestroyListeners")]
    [InlineData("local s = Start.getStartExtMonoBehaviour(go); return rawequal(s.mStartListeners, s.mStartListeners)", false)]
    [InlineData("return Start.getStartExtMonoBehaviour(go) == Start.getStartExtMonoBehaviour(go)", true)]
    [InlineData("local s = Start.getStartExtMonoBehaviour(go); s.mStartListeners = s.mStartListeners; return 'unchanged'", "unchanged")]
    public void Lua_reads(string chunk, object? expected)
    {
        // The chunk runs under pcall so that a raised error turns into the text 'error'; a row
        // whose expected value is null stands for that outcome.
        object?[] results = _world.State.DoString($"local ok, r = pcall(function() {chunk} end); if ok then return r end; return 'error'");
        Assert.Equal(expected ?? "error", results[0]);
    }

    /// <summary>
    /// Assigning a bare function or a number gets the event message, but another engine object such
    /// as go gets a cast error. Subtracting nil raises, unlike adding it. A literal nil object ends
    /// in a null reference, while a destroyed one is caught earlier by the type check as 'got nil'.
    /// </summary>
    [Theory]
    [InlineData("Start.getStartExtMonoBehaviour(go).mStartListeners = a",
        "The event 'Extends.StartExtMonoBehaviour.mStartListeners' can only appear on the left hand side of += or -= when used outside of the type 'Extends.StartExtMonoBehaviour'")]
    [InlineData("Start.getStartExtMonoBehaviour(go).mOnEnableListeners = a",
        "The event 'Extends.StartExtMonoBehaviour.mOnEnableListeners' can only appear on the left hand side of += or -= when used outside of the type 'Extends.StartExtMonoBehaviour'")]
    [InlineData("Start.getStartExtMonoBehaviour(go).mOnDisableListeners = 1",
        "The event 'Extends.StartExtMonoBehaviour.mOnDisableListeners' can only appear on the left hand side of += or -= when used outside of the type 'Extends.StartExtMonoBehaviour'")]
    [InlineData("Destroy.getOnDestroyExtMonoBehaviour(go).mOnDestroyListeners = a",
        "The event 'Extends.OnDestroyExtMonoBehaviour.mOnDestroyListeners' can only appear on the left hand side of += or -= when used outside of the type 'Extends.OnDestroyExtMonoBehaviour'")]
    [InlineData("local s = Start.getStartExtMonoBehaviour(go); s.mStartListeners = s.mStartListeners - nil", "Object reference not set to an instance of an object.")]
    [InlineData("local s = Destroy.getOnDestroyExtMonoBehaviour(go); s.mOnDestroyListeners = s.mOnDestroyListeners - nil", "Object reference not set to an instance of an object.")]
    [InlineData("local s = Start.getStartExtMonoBehaviour(go); s.mStartListeners = go", "Unable to cast object of type 'Engine.GameObject' to type 'Lua.EventObject'.")]
    [InlineData("Start.getStartExtMonoBehaviour()", "no overload for method takes '0' arguments")]
    [InlineData("Destroy.getOnDestroyExtMonoBehaviour(go, go)", "no overload for method takes '2' arguments")]
    [InlineData("Start.getStartExtMonoBehaviour(go.transform)", "Engine.GameObject expected, got Engine.Transform")]
    [InlineData("Start.getStartExtMonoBehaviour(nil)", "Object reference not set to an instance of an object.")]
    [InlineData("local g = Engine.GameObject.New('gone'); Engine.Object.DestroyImmediate(g); Destroy.getOnDestroyExtMonoBehaviour(g)", "Engine.GameObject expected, got nil")]
    public void Wrong_uses_give_the_standard_errors(string statements, string message) =>
        Assert.Contains(message, _world.State.Error(statements), StringComparison.Ordinal);
}
