using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.EngineClasses;

/// <summary>The stack an error carries: the script's lines while Lua runs, the host's frames elsewhere.</summary>
public sealed class ErrorStackTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();
    private readonly List<(string Condition, string Stack, LogType Type)> _logged = [];

    public ErrorStackTests() => Application.logMessageReceivedThreaded += OnLog;

    public void Dispose()
    {
        Application.logMessageReceivedThreaded -= OnLog;
        _lua.Dispose();
    }

    private void OnLog(string condition, string stack, LogType type)
    {
        lock (_logged) _logged.Add((condition, stack, type));
    }

    [Fact]
    public void An_error_logged_from_a_script_carries_the_scripts_file_and_line()
    {
        _lua.State.DoString("""
            local function report(what)
              Engine.Debug.LogError(what)
            end
            report("bad")
            """, "game/Main.lua");
        var entry = Assert.Single(_logged);
        Assert.Equal(("bad", LogType.Error), (entry.Condition, entry.Type));
        Assert.Equal("""
            stack traceback:
            	[C]: in field 'LogError'
            	[string "game/Main.lua"]:2: in local 'report'
            	[string "game/Main.lua"]:4: in main chunk
            """.ReplaceLineEndings("\n"), entry.Stack);
    }
}
