using Engine;
using Lua;
using TaskStatus = Engine.TaskStatus;

namespace Host.Tests.LuaHost;

/// <summary>
/// A started Lua manager whose "require" calls are counted in the Lua global <c>requires</c>,
/// the task statuses as Lua globals (<c>Success</c>, <c>Running</c> …), and fresh module caches (the world's reset clears them).
/// </summary>
public sealed class LuaTaskWorld : IDisposable
{
    public LuaTaskWorld()
    {
        Lua.Create().InitStart();
        Lua.State.DoString("""
            requires = 0
            local plain = require
            function require(name) requires = requires + 1; return plain(name) end
            function statuses(i, f, s, r) Inactive, Failure, Success, Running = i, f, s, r end
            """);
        using LuaFunction set = Lua.State.GetFunction("statuses")!;
        set.BeginPCall();
        foreach (TaskStatus status in Enum.GetValues<TaskStatus>()) set.Push(status);
        set.PCall();
        set.EndPCall();
    }

    public LuaManagerFixture Lua { get; } = new();

    public IEnumerable<string> Errors => Lua.Logged.Where(l => l.Type == LogType.Error).Select(l => l.Text);

    public void Module(string name, string text) => Lua.Script(name, text);

    /// <summary>Woken tasks, as a tree would wake them, on one owner.</summary>
    public T Awake<T>(T task) where T : BehaviourTask
    {
        var tree = new BehaviourTree(task);
        tree.Start(new GameObject("owner"));
        return task;
    }

    public void Dispose() => Lua.Dispose();
}
