/*
 * Checks how Lua functions become host delegates, what happens when they fail and what is left
 * once they are released. A script assigns a function to s.Listener, the test fetches the same
 * Sample through Eval and fires the delegate from the host, then reads the effect from the Lua
 * global got. The factory is also asked directly for delegates without a function.
 */
using Lua.Tests.Fixtures;

namespace Lua.Tests;

public class CallbackTests : IDisposable
{
    private readonly ScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void The_factory_gives_one_shared_callback_without_a_function_and_refuses_unknown_kinds()
    {
        Assert.Same(DelegateFactory.Create<Action>(null), DelegateFactory.Create<Action>(null));
        var error = Assert.Throws<LuaException>(() => DelegateFactory.Create(typeof(Action<Sample>), null));
        Assert.Equal("Delegate System.Action<Lua.Tests.Fixtures.Sample> not register", error.Message);
    }

    [Fact]
    public void A_Lua_function_becomes_a_callback_whose_errors_reach_the_host_with_the_Lua_text()
    {
        var sample = (Sample)_lua.Eval("s")!;
        LuaException? error = null;
        // The error must surface twice: thrown to the host caller and logged once as an exception.
        // The first call, with 5, proves the callback works before -1 makes it fail.
        var logged = ScriptFixture.Logged(() =>
        {
            _lua.State.DoString("got = 0; s.Listener = function(n) got = got + n; if n < 0 then error('negative') end end");
            sample.Listener!(5);
            Assert.Equal(5.0, _lua.Eval("got"));
            error = Assert.Throws<LuaException>(() => sample.Listener(-1));
        });
        Assert.Equal("[string \"chunk\"]:1: negative", error!.Message);
        Assert.Equal(Engine.LogType.Exception, Assert.Single(logged).Type);

        _lua.State.DoString("s.Listener = nil");
        Assert.Null(sample.Listener);
        Assert.Equal("bad argument #2 to 'Listener' (System.Action<System.Int32> expected, got table)", _lua.Error("s.Listener = {}"));
    }

    [Fact]
    public void A_callback_of_a_released_function_does_nothing()
    {
        _lua.State.DoString("got = 0; s.Listener = function(n) got = n end");
        var sample = (Sample)_lua.Eval("s")!;
        // Disposing the function leaves the delegate in place, so a late call must be harmless:
        // got keeps its 0 and does not become 7.
        LuaCallback.Of(sample.Listener)!.Function.Dispose();
        sample.Listener!(7);
        Assert.Equal(0.0, _lua.Eval("got"));
    }
}
