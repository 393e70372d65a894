/*
 * Tests how scripts add and remove listeners on a C# event with + and -, and how long the Lua
 * functions behind them stay referenced. Reading s.OnFire gives a record, + or - notes a function
 * in it, and assigning it back carries the change out. The host object and the global s are the
 * same Sample, so the tests change the event from Lua and fire it from C#.
 */
using Lua.Tests.Fixtures;

namespace Lua.Tests;

public class EventTests : IDisposable
{
    private readonly ScriptFixture _lua = new();
    private readonly Sample _sample;

    public EventTests()
    {
        _sample = (Sample)_lua.Eval("s")!;
        _lua.State.DoString("fired = 0; function f() fired = fired + 1 end");
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Resets the counter first, so the result is the number of calls of f in this one firing.
    /// </summary>
    private double FireAndCount()
    {
        _lua.State.DoString("fired = 0");
        _sample.Fire();
        return (double)_lua.Eval("fired")!;
    }

    [Fact]
    public void Each_read_gives_a_new_record_named_after_the_event()
    {
        Assert.Equal([false, "Lua.Tests.Fixtures.Sample.OnFire"], _lua.State.DoString("return rawequal(s.OnFire, s.OnFire), tostring(s.OnFire)"));
    }

    [Fact]
    public void Adding_twice_runs_twice_and_one_removal_takes_one_out()
    {
        _lua.State.DoString("s.OnFire = s.OnFire + f; s.OnFire = s.OnFire + f");
        Assert.Equal(2.0, FireAndCount());
        _lua.State.DoString("s.OnFire = s.OnFire - f");
        Assert.Equal(1.0, FireAndCount());
        // Removing a function that was never added, or assigning a record with nothing noted in
        // it, leaves the listeners as they were.
        _lua.State.DoString("s.OnFire = s.OnFire - function() end; s.OnFire = s.OnFire");
        Assert.Equal(1.0, FireAndCount());
    }

    [Fact]
    public void A_removed_listener_gives_its_reference_back_at_the_next_step()
    {
        _lua.State.DoString("s.OnFire = s.OnFire + f");
        // Must be fetched while f is still listening, because the list is empty after the removal.
        LuaFunction function = LuaCallback.Of(_sample.FireListeners[0])!.Function;
        _lua.State.DoString("s.OnFire = s.OnFire - f");
        // The removal does not drop the count at once; Collect does.
        Assert.Equal(1, function.RefCount);
        _lua.State.Collect();
        Assert.False(function.IsAlive);
    }

    [Fact]
    public void A_record_holds_one_count_until_it_hands_it_on_or_releases_it()
    {
        using LuaFunction held = _lua.State.GetFunction("f")!;
        // The second + replaces f in the record and gives its count back, so only the count of
        // held is left.
        _lua.State.DoString("r = s.OnFire + f; r = r + function() end");
        Assert.Equal(1, held.RefCount);
        // The first assignment hands the function on, so the second one adds no listener.
        _lua.State.DoString("r = s.OnFire + f; s.OnFire = r; s.OnFire = r");
        Assert.Equal(1.0, FireAndCount());
        _lua.State.DoString("r = s.OnFire - f; s.OnFire = r");
        // A removal is used up in the same way, but assigning its record again raises an error.
        Assert.Equal("Object reference not set to an instance of an object.", _lua.Error("s.OnFire = r"));
        _lua.State.Collect();
        Assert.True(held.IsAlive);
        Assert.Equal(1, held.RefCount);
    }

    [Theory]
    [InlineData("s.OnFire = f", "The event 'Lua.Tests.Fixtures.Sample.OnFire' can only appear on the left hand side of += or -= when used outside of the type 'Lua.Tests.Fixtures.Sample'")]
    [InlineData("s.OnFire = s.OnFire - nil", "Object reference not set to an instance of an object.")]
    [InlineData("s.OnFire = s.OnFire + 5", "bad argument #2 to 'add' (function expected, got number)")]
    [InlineData("s.OnFire = s", "Unable to cast object of type 'Lua.Tests.Fixtures.Sample' to type 'Lua.EventObject'.")]
    public void Event_errors(string chunk, string message) => Assert.Equal(message, _lua.Error(chunk));
}
