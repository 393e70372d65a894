/*
 * Checks which call stack accompanies a logged error. Each test subscribes to the application's
 * log event and records what arrives in a list. Errors raised while a script runs must carry the
 * Lua traceback, including the shortened form for deep stacks, and errors from host code must
 * carry host frames. SingleErrorStack joins the two halves: it runs a script and returns the stack
 * of the one error it logged.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.EngineClasses;

/// <summary>The stack an error carries: the script's lines while Lua runs, the host's frames elsewhere.</summary>
public sealed class ErrorStackTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();
    private readonly List<(string Condition, string Stack, LogType Type)> _logged = [];

    /// <summary>
    /// The event is static, so it holds on to this instance until Dispose unsubscribes. Without
    /// that, errors from later tests would land in this list too.
    /// </summary>
    public ErrorStackTests() => Application.logMessageReceivedThreaded += OnLog;

    public void Dispose()
    {
        // Unsubscribed before the fixture goes, so that messages logged while it shuts down are
        // not recorded.
        Application.logMessageReceivedThreaded -= OnLog;
        _lua.Dispose();
    }

    private void OnLog(string condition, string stack, LogType type)
    {
        // The threaded event may be raised on other threads, and List does not support concurrent
        // adds.
        lock (_logged) _logged.Add((condition, stack, type));
    }

    /// <summary>
    /// Fails unless exactly one error was logged. The chunk name matters because it is what the
    /// traceback prints in place of a file name.
    /// </summary>
    private string SingleErrorStack(string script, string chunkName)
    {
        _lua.State.DoString(script, chunkName);
        return Assert.Single(_logged, entry => entry.Type == LogType.Error).Stack;
    }

    [Theory]
    [InlineData("""
        local function report(what)
          Engine.Debug.LogError(what)
        end
        function check() report("bad") end
        check()
        """, """
        stack traceback:
        	[C]: in field 'LogError'
        	[string "game/Main.lua"]:2: in upvalue 'report'
        	[string "game/Main.lua"]:4: in function 'check'
        	[string "game/Main.lua"]:5: in main chunk
        """)]
    // Host code that Lua called logs it: the stack starts at the host function.
    [InlineData("""
        local go = Engine.GameObject.New("ship")
        Engine.Object.Destroy(go.transform)
        """, """
        stack traceback:
        	[C]: in field 'Destroy'
        	[string "game/Main.lua"]:2: in main chunk
        """)]
    // A coroutine's own stack, not that of the thread that resumed it.
    [InlineData("""
        local run = coroutine.wrap(function()
          Engine.Debug.LogError("in a coroutine")
        end)
        run()
        """, """
        stack traceback:
        	[C]: in field 'LogError'
        	[string "game/Main.lua"]:2: in function <[string "game/Main.lua"]:1>
        """)]
    public void An_error_logged_while_a_script_runs_carries_the_scripts_files_and_lines(string script, string stack) =>
        Assert.Equal(stack.ReplaceLineEndings("\n"), SingleErrorStack(script, "game/Main.lua"));

    /// <summary>
    /// down calls itself without return, so these are not tail calls and each one keeps its level.
    /// Of the 32 levels, 10 are shown, 11 skipped and 11 shown.
    /// </summary>
    [Fact]
    public void A_deep_stack_shows_its_first_ten_and_last_eleven_levels()
    {
        string stack = SingleErrorStack("""
            local function down(n)
              if n == 0 then Engine.Debug.LogError("deep") else down(n - 1) end
            end
            down(29)
            """, "deep.lua");
        string[] lines = stack.Split('\n');
        // 32 levels: the host function, 30 calls of down and the main chunk.
        Assert.Equal(1 + 10 + 1 + 11, lines.Length);
        // Index 0 is the "stack traceback:" heading, so levels 1 to 10 fill indexes 1 to 10 and
        // the skip marker sits at 11.
        Assert.Equal("\t[C]: in field 'LogError'", lines[1]);
        Assert.Equal("\t...\t(skipping 11 levels)", lines[11]);
        Assert.Equal("\t[string \"deep.lua\"]:2: in upvalue 'down'", lines[12]);
        Assert.Equal("\t[string \"deep.lua\"]:4: in main chunk", lines[^1]);
    }

    [Fact]
    public void An_error_logged_by_host_code_after_a_script_ran_carries_the_host_callers_frames()
    {
        // Lua runs and returns first, so the test shows that a finished script leaves no traceback
        // for the next host error to pick up.
        _lua.State.DoString("Engine.Debug.Log('before')");
        Debug.LogError("from the host");
        string stack = Assert.Single(_logged, entry => entry.Type == LogType.Error).Stack;
        // The test's own name must be among the frames, as it is the method that called LogError.
        Assert.Contains(nameof(An_error_logged_by_host_code_after_a_script_ran_carries_the_host_callers_frames), stack);
        Assert.DoesNotContain("stack traceback", stack);
    }
}
