using Lua.Tests.Fixtures;

namespace Lua.Tests;

/// <summary>A state with the fixture classes registered and helpers to run snippets.</summary>
public sealed class ScriptFixture : IDisposable
{
    public ScriptFixture()
    {
        State = new LuaState();
        SampleWrap.Register(State);
        State.DoString("Sample = Test.Sample; s = Sample.New()");
    }

    public LuaState State { get; }

    public object? Eval(string expression) => State.DoString("return " + expression)[0];

    /// <summary>The message of the error the statements raise (they must raise one).</summary>
    public string Error(string statements)
    {
        object?[] results = State.DoString($"return pcall(function() {statements} end)");
        Assert.False((bool)results[0]!, $"expected an error from: {statements}");
        return (string)results[1]!;
    }

    /// <summary>Marks an engine object destroyed, as the engine's destruction does.</summary>
    public static void Destroy(Engine.Object obj) =>
        typeof(Engine.Object).GetProperty(nameof(Engine.Object.IsDestroyed))!.SetValue(obj, true);

    public void Dispose() => State.Dispose();
}
