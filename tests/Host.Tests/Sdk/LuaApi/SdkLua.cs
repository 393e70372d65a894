using AppFramework;
using BrevintaNS;
using Lua;
using TestSupport;

namespace Host.Tests.Sdk;

/// <summary>
/// The SDK's world (<see cref="SdkWorld"/>) with a Lua state that has every host class registered as
/// the binder does, <c>BrevintaNS</c> and <c>System</c> among them.
/// </summary>
internal sealed class SdkLua : IDisposable
{
    public SdkLua()
    {
        World = new SdkWorld();
        State = NewState();
    }

    public SdkWorld World { get; }

    public LuaState State { get; private set; }

    public SimulatedBrevintaPlugin Plugin => World.Plugin;

    public static LuaState NewState()
    {
        var state = new LuaState();
        HostLuaBinder.RegisterModules(state);
        state.DoString("B = BrevintaNS");
        return state;
    }

    /// <summary>Closes the Lua machine and opens a new one, as a restart of the scripts does.</summary>
    public void Reopen()
    {
        State.Dispose();
        State = NewState();
    }

    public object? Eval(string expression) => State.Eval(expression);

    public string Error(string statements) => State.Error(statements);

    public void Run(string statements) => State.DoString(statements);

    /// <summary>Makes a host value a Lua global.</summary>
    public void Set(string name, object? value)
    {
        using var setter = (LuaFunction)State.DoString($"return function(v) {name} = v end")[0]!;
        setter.Call(value);
    }

    public void Dispose()
    {
        State.Dispose();
        World.Dispose();
    }
}
