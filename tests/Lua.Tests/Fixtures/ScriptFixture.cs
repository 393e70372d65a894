using Lua.Tests.Fixtures;
using TestSupport;

namespace Lua.Tests;

/// <summary>A state with the fixture classes registered and helpers to run snippets.</summary>
public sealed class ScriptFixture : IDisposable
{
    public ScriptFixture()
    {
        State = new LuaState();
        SampleModules.RegisterModules(State);
        State.DoString("Sample = Test.Sample; s = Sample.New()");
    }

    public LuaState State { get; }

    public object? Eval(string expression) => State.Eval(expression);

    /// <summary>The message of the error the statements raise (they must raise one).</summary>
    public string Error(string statements) => State.Error(statements);

    public static void Destroy(Engine.Object obj) => Engine.Object.DestroyImmediate(obj);

    /// <summary>Runs the action and returns what it logged, as (type, text).</summary>
    public static List<(Engine.LogType Type, string Text)> Logged(Action action)
    {
        var logged = new List<(Engine.LogType, string)>();
        void Listen(string condition, string stackTrace, Engine.LogType type)
        {
            lock (logged) logged.Add((type, condition));
        }
        Engine.Application.logMessageReceivedThreaded += Listen;
        try { action(); }
        finally { Engine.Application.logMessageReceivedThreaded -= Listen; }
        return logged;
    }

    public void Dispose() => State.Dispose();
}
