using Engine;
using TestSupport;

namespace Lua.Tests.Fixtures;

/// <summary>
/// A state with the engine's Lua classes, scripts read from an in-memory set of files, the lines
/// the engine logged, and a fresh engine world afterwards.
/// </summary>
public sealed class EngineScriptFixture : IDisposable
{
    private readonly EngineWorld _world = new();

    public EngineScriptFixture()
    {
        State = new LuaState();
        EngineApiModules.RegisterModules(State);
        State.ScriptLoader = Scripts;
    }

    public LuaState State { get; }

    public MemoryScripts Scripts { get; } = new();

    public IReadOnlyList<(string Text, LogType Type)> Logged => _world.Logged;

    public object? Eval(string expression) => State.Eval(expression);

    /// <summary>The message of the error the statements raise (they must raise one).</summary>
    public string Error(string statements) => State.Error(statements);

    /// <summary>Makes a host value a global of the state.</summary>
    public void Set(string name, object? value)
    {
        using var setter = (LuaFunction)State.DoString($"return function(v) {name} = v end")[0]!;
        setter.Call(value);
    }

    public void Dispose()
    {
        State.Dispose();
        _world.Dispose();
    }
}

/// <summary>Scripts by name, as a file loader would find them; the report lists one made-up place.</summary>
public sealed class MemoryScripts : ILuaScriptLoader
{
    public Dictionary<string, string> Files { get; } = [];

    public List<string> Reads { get; } = [];

    public byte[]? ReadFile(string name)
    {
        Reads.Add(name);
        string key = name.EndsWith(".lua", StringComparison.Ordinal) ? name[..^4] : name;
        return Files.TryGetValue(key, out string? text) ? System.Text.Encoding.UTF8.GetBytes(text) : null;
    }

    public string NotFoundReport(string name) => $"\n\tno file 'memory/{name}.lua'";
}
