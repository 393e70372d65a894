/*
 * Checks the lifetime of host references to Lua values, and the calls and table reads made through
 * them. Scripts hand values to Sample.Keep, which appends the references to the static list
 * SampleWrap.Kept, where the tests pick them up by index. A reference is counted and may be
 * released at once by Dispose, later through DelayRelease, or after the garbage collector finds it
 * unreachable; the last two take effect when the state's Collect runs.
 */
using System.Runtime.CompilerServices;
using Lua.Tests.Fixtures;

namespace Lua.Tests;

public class ReferenceTests : IDisposable
{
    private readonly ScriptFixture _lua = new();

    /// <summary>
    /// The list is static and outlives each test, so leftovers would shift the indexes used below.
    /// </summary>
    public ReferenceTests() => SampleWrap.Kept.Clear();

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void A_function_read_twice_is_one_counted_reference()
    {
        _lua.State.DoString("function f() return 1 end; Sample.Keep(f); Sample.Keep(f); Sample.Keep(function() end)");
        LuaRef first = SampleWrap.Kept[0]!, second = SampleWrap.Kept[1]!, other = SampleWrap.Kept[2]!;
        Assert.Same(first, second);
        Assert.Equal(2, first.RefCount);
        Assert.True(first != other);

        // Two keeps gave a count of 2, so the first Dispose leaves the function callable and only
        // the second releases it.
        first.Dispose();
        Assert.True(first.IsAlive);
        Assert.Equal([1.0], ((LuaFunction)first).Invoke());
        second.Dispose();
        Assert.False(first.IsAlive);
        // The variable still holds an object; the comparison reports a released reference as null.
        Assert.True(first == null);

        // A released reference is not revived: keeping the same function again makes a new one.
        _lua.State.DoString("Sample.Keep(f)");
        Assert.NotSame(first, SampleWrap.Kept[3]);
        Assert.True(SampleWrap.Kept[3]!.IsAlive);
    }

    [Fact]
    public void A_reference_pushes_its_value_and_nil_once_released()
    {
        _lua.State.DoString("t = {}; Sample.Keep(t)");
        LuaFunction same = (LuaFunction)_lua.Eval("function(x) return rawequal(x, t) end")!;
        LuaRef table = SampleWrap.Kept[0]!;
        Assert.Equal([true], same.Invoke(table));
        table.Dispose();
        Assert.Equal([false], same.Invoke(table));
    }

    [Fact]
    public void Calls_follow_the_protected_protocol_and_keep_the_stack_balanced()
    {
        LuaFunction add = (LuaFunction)_lua.Eval("function(a, b) return a + b, 'done' end")!;
        int top = new LuaStack(_lua.State.L).Count;

        // Arguments go between BeginPCall and PCall, and results can be read until EndPCall. Here
        // 2 + 3.5 gives 5.5, and 'done' is the second result.
        add.BeginPCall();
        add.Push(2);
        add.Push(3.5);
        add.PCall();
        Assert.Equal(2, add.ResultCount);
        Assert.Equal(5.5, add.CheckNumber(1));
        add.EndPCall();
        Assert.Equal([5.0, "done"], add.Invoke(2, 3));

        LuaFunction fail = (LuaFunction)_lua.Eval("function(x) error('bad ' .. x) end")!;
        var error = Assert.Throws<LuaException>(() => fail.Call("input"));
        Assert.Equal("[string \"chunk\"]:1: bad input", error.Message);
        Assert.Contains("stack traceback", error.LuaTraceback);
        // Compared after a manual call, an Invoke and a failed Call, so a value left behind by one
        // of them would show.
        Assert.Equal(top, new LuaStack(_lua.State.L).Count);
    }

    [Fact]
    public void A_table_gives_its_pairs_as_host_values_without_metamethods_and_keeps_the_stack()
    {
        // Both metamethods are error, so a read that went through them would fail.
        var table = (LuaTable)_lua.Eval("setmetatable({ name = 'a', [2] = true, [1.5] = 7, inner = {} }, { __pairs = error, __index = error })")!;
        int top = new LuaStack(_lua.State.L).Count;

        var pairs = table.ReadPairs().ToDictionary(p => p.Key!, p => p.Value);

        Assert.Equal(4, pairs.Count);
        Assert.Equal("a", pairs["name"]);
        // Lua's integer key 2 arrives as a double, so it must be looked up as 2.0.
        Assert.Equal(true, pairs[2.0]);
        Assert.Equal(7.0, pairs[1.5]);
        Assert.IsType<LuaTable>(pairs["inner"]);
        Assert.Equal(top, new LuaStack(_lua.State.L).Count);
        table.Dispose();
        Assert.Throws<ObjectDisposedException>(table.ReadPairs);
    }

    [Fact]
    public void Delayed_releases_happen_at_the_next_step()
    {
        _lua.State.DoString("Sample.Keep(function() end)");
        LuaRef reference = SampleWrap.Kept[0]!;
        _lua.State.DelayRelease(reference);
        Assert.True(reference.IsAlive);
        _lua.State.Collect();
        Assert.False(reference.IsAlive);
    }

    [Fact]
    public void A_forgotten_reference_is_released_on_the_main_thread_by_the_step()
    {
        _lua.State.DoString("collected = false");
        MakeForgottenReference();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The finalizer has run, yet the Lua value must survive a full Lua collection until the
        // state's own step drops the reference.
        _lua.State.FullGc();
        Assert.Equal(false, _lua.Eval("collected"));

        _lua.State.Collect();
        _lua.State.FullGc();
        Assert.Equal(true, _lua.Eval("collected"));
    }

    /// <summary>
    /// Kept out of line so that no local or temporary in the calling test's frame keeps the
    /// reference reachable during GC.Collect.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void MakeForgottenReference()
    {
        _lua.State.DoString("Sample.Keep(setmetatable({}, { __gc = function() collected = true end }))");
        SampleWrap.Kept.Clear();
    }

    [Fact]
    public void A_closed_state_leaves_references_unset()
    {
        _lua.State.DoString("Sample.Keep(function() end)");
        LuaRef reference = SampleWrap.Kept[0]!;
        _lua.State.Dispose();
        Assert.False(reference.IsAlive);
        // Disposing after the state has closed must not throw.
        reference.Dispose();
    }
}
