/*
 * Checks the life of user objects, the Lua values that stand for host objects: their identity
 * while held, the slots they occupy, the disposal of owned ones, and how they print and compare.
 * Each test gets its own ScriptFixture, whose globals Sample and s the snippets use. Tests that
 * count slots or disposals run FullGc first, because dropping the last Lua reference changes
 * nothing until the collector has run.
 */
using Lua.Tests.Fixtures;

namespace Lua.Tests;

public class HandleTests : IDisposable
{
    private readonly ScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void The_same_object_gives_the_same_user_object_while_Lua_holds_it()
    {
        Assert.Equal(true, _lua.Eval("rawequal(s:Same(s), s)"));
        var other = new Sample();
        // Passes one host object twice in a single call; rawequal skips any __eq, so only the
        // identical user object passes.
        LuaFunction f = (LuaFunction)_lua.State.DoString("return function(a, b) return rawequal(a, b) end")[0]!;
        Assert.Equal([true], f.Invoke(other, other));
    }

    [Fact]
    public void Collected_user_objects_free_their_slots()
    {
        // Garbage left by the set-up must go first, or it would be counted in before and freed
        // later, and the final count would be too low.
        _lua.State.FullGc();
        int before = _lua.State.HeldObjectCount;
        _lua.State.DoString("held = {}; for i = 1, 1000 do held[i] = Sample.New() end");
        Assert.Equal(before + 1000, _lua.State.HeldObjectCount);
        _lua.State.DoString("held = nil");
        _lua.State.FullGc();
        Assert.Equal(before, _lua.State.HeldObjectCount);
    }

    [Fact]
    public void A_user_object_whose_host_object_is_gone_reads_as_no_object()
    {
        _lua.State.DoString("gone = Test.Impostor.New()");
        // Frees the slot by hand while the global gone still holds the user object, so Lua is left
        // with a handle without a host object.
        int slot = _lua.State.Objects.TryGetSlot(_lua.Eval("gone")!, out int s) ? s : -1;
        _lua.State.Objects.Free(slot);

        Assert.Equal("nil", _lua.Eval("tostring(gone)"));
        Assert.Equal("Object reference not set to an instance of an object.", _lua.Error("Sample.TakeInt(gone, 1)"));
        Assert.Equal("attempt to index Number on a nil value", _lua.Error("local _ = gone.Number"));
    }

    private sealed class Owned : IDisposable
    {
        public int Disposed { get; private set; }

        public void Dispose() => Disposed++;
    }

    /// <summary>Stores an object that Lua owns in a global, as a binding function's result would.</summary>
    private void SetOwned(string name, IDisposable value)
    {
        // The name is pasted into Lua source, so it must be a valid Lua identifier.
        using var setter = (LuaFunction)_lua.State.DoString($"return function(v) {name} = v end")[0]!;
        // The value must be pushed between BeginPCall and PCall to become the function's argument.
        // PushOwned marks it as owned by Lua; passing it through Call would make it a plain
        // object, which Lua does not dispose.
        setter.BeginPCall();
        new LuaStack(_lua.State.L, _lua.State).PushOwned(value);
        setter.PCall();
        setter.EndPCall();
    }

    [Fact]
    public void An_owned_object_is_disposed_once_Lua_has_collected_it_or_closes()
    {
        var collected = new Owned();
        var kept = new Owned();
        SetOwned("a", collected);
        SetOwned("b", kept);
        // A second reference: clearing a alone must leave the object undisposed, and only clearing
        // a2 as well lets it go.
        _lua.State.DoString("a2 = a");

        _lua.State.DoString("a = nil");
        _lua.State.FullGc();
        Assert.Equal(0, collected.Disposed);
        _lua.State.DoString("a2 = nil");
        _lua.State.FullGc();
        Assert.Equal(1, collected.Disposed);

        // Closing disposes kept, which b still holds, and must not dispose collected again. The
        // fixture disposes the state once more after the test, so a second Dispose has to be
        // harmless.
        _lua.State.Dispose();
        Assert.Equal(1, kept.Disposed);
        Assert.Equal(1, collected.Disposed);
    }

    [Fact]
    public void A_plain_object_is_never_disposed_by_Lua()
    {
        var plain = new Owned();
        using (var setter = (LuaFunction)_lua.State.DoString("return function(v) p = v end")[0]!) setter.Call(plain);
        _lua.State.DoString("p = nil");
        _lua.State.FullGc();
        Assert.Equal(0, plain.Disposed);
    }

    [Theory]
    [InlineData("tostring(Test.Plain.New())", "Lua.Tests.Fixtures.Plain")]
    [InlineData("tostring(s)", "Sample 0")]
    [InlineData("type(int64.new(1))", "userdata")]
    public void Text_forms(string expression, string expected) => Assert.Equal(expected, _lua.Eval(expression));

    [Fact]
    public void Engine_objects_compare_by_the_engine_equality()
    {
        _lua.State.DoString("a = Test.SampleComponent.New(); b = Test.SampleComponent.New(); c = Test.SampleComponent.New()");
        Assert.Equal([true, false], _lua.State.DoString("return a == a, a == b"));
        ScriptFixture.Destroy((SampleComponent)_lua.Eval("a")!);
        ScriptFixture.Destroy((SampleComponent)_lua.Eval("b")!);
        // Two destroyed objects are equal although they are distinct, and neither equals the
        // living c.
        Assert.Equal([true, false], _lua.State.DoString("return a == b, a == c"));
        Assert.Equal("no overload for method takes '1' arguments", _lua.Error("getmetatable(a).__eq(a)"));
        // Calls __eq directly with s, which is no engine object: the result is false on either
        // side, for the destroyed a and the living c.
        Assert.Equal([false, false], _lua.State.DoString("return getmetatable(a).__eq(a, s), getmetatable(c).__eq(s, c)"));
    }
}
