using System.Reflection;
using Engine;
using Lua;
using TestSupport;

namespace Host.Tests.LuaHost.Extends;

/// <summary>
/// A started Lua manager with a recording Lua function <c>f</c>: it counts its calls in <c>n</c>
/// and keeps the arguments of the last call in <c>args</c> (a packed table).
/// </summary>
public sealed class ExtendsWorld : IDisposable
{
    public ExtendsWorld()
    {
        Lua.Create().InitStart();
        State.DoString("n = 0; function f(...) n = n + 1; args = table.pack(...) end");
    }

    public LuaManagerFixture Lua { get; } = new();

    public LuaState State => Lua.State;

    public double Calls => (double)State.Eval("n")!;

    /// <summary>The arguments of the last call of <c>f</c>.</summary>
    public object?[] Args => State.DoString("return table.unpack(args, 1, args.n)");

    public IEnumerable<string> Errors => Lua.Logged.Where(l => l.Type is LogType.Error or LogType.Exception).Select(l => l.Text);

    /// <summary>A new counted reference to the global function of that name.</summary>
    public LuaFunction Function(string name = "f") => State.GetFunction(name)!;

    /// <summary>Sets Lua globals to host values: <c>SetGlobals("a, b", x, y)</c>.</summary>
    public void SetGlobals(string names, params object?[] values)
    {
        using var set = (LuaFunction)State.DoString($"return function(...) {names} = ... end")[0]!;
        set.Invoke(values);
    }

    public static void Step(float deltaTime = 0.1f, int frames = 1)
    {
        for (int i = 0; i < frames; i++) EngineLoop.Step(deltaTime);
    }

    /// <summary>The focus and pause reports that the desktop sends.</summary>
    public static void Notify(string report, bool value) =>
        typeof(Application).GetMethod(report, BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, [value]);

    public void Dispose() => Lua.Dispose();
}
