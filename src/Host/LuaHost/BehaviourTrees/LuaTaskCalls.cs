using System.Runtime.CompilerServices;
using AppFramework;
using Engine;
using Lua;

/// <summary>
/// The Lua side of one Lua task: at its awake it takes the functions of its module from the
/// class's cache (loading the module through "require" the first time), and each step then calls
/// the matching function with the task first. A failing step is logged with the module and the
/// step and ends only that step; a failed update counts as failure. A module that cannot be
/// loaded is reported once per cache and leaves every task that names it inert until the cache
/// is replaced.
/// </summary>
internal sealed class LuaTaskCalls
{
    // The names that failed to load, kept with the cache they failed for.
    private static readonly ConditionalWeakTable<object, HashSet<string>> s_failed = new();

    private readonly LuaTaskFunctions _functions = new();
    private string? _module;

    public LuaTaskFunctions Functions => _functions;

    /// <summary>The awake of <paramref name="task"/>, whose class keeps its modules in <paramref name="tables"/>.</summary>
    public void Awake<TRecord>(BehaviourTask task, string? scriptPath, Dictionary<string, TRecord>? tables, Func<LuaTable, TRecord> makeRecord)
        where TRecord : LuaTaskModule
    {
        _module = scriptPath;
        if (string.IsNullOrEmpty(scriptPath)) return;
        // These two are no fault of the module, which may load at a later awake.
        string? missing = tables is null ? "the class's module cache is nil" : LuaManager.Instanse is null ? "there is no Lua manager" : null;
        if (missing is not null)
        {
            Debug.LogError($"{task.GetType().Name} '{scriptPath}' cannot be loaded: {missing}");
            return;
        }
        HashSet<string> failed = s_failed.GetValue(tables!, static _ => new HashSet<string>(StringComparer.Ordinal));
        if (failed.Contains(scriptPath)) return;
        TRecord record;
        try
        {
            record = Load(LuaManager.Instanse!, scriptPath, tables!, makeRecord);
        }
        catch (Exception e)
        {
            failed.Add(scriptPath);
            Debug.LogError($"{task.GetType().Name} '{scriptPath}' cannot be loaded: {e.Message}");
            return;
        }
        _functions.CopyFrom(record);
        Call(task, _functions.OnAwake_lua, "OnAwake");
    }

    /// <summary>The status "OnUpdate" answers; inactive without one, failure when it fails.</summary>
    public TaskStatus Update(BehaviourTask task)
    {
        LuaFunction? update = _functions.OnUpdate_lua;
        if (update is null || !update.IsAlive) return TaskStatus.Inactive;
        try
        {
            update.BeginPCall();
            try
            {
                update.Push(task);
                update.PCall();
                return AsStatus(update.ResultCount > 0 ? update.Result(1) : null);
            }
            finally
            {
                update.EndPCall();
            }
        }
        catch (Exception e)
        {
            Report(task, "OnUpdate", e);
            return TaskStatus.Failure;
        }
    }

    public void Call(BehaviourTask task, LuaFunction? function, string step)
    {
        if (function is null || !function.IsAlive) return;
        try
        {
            function.Call(task);
        }
        catch (Exception e)
        {
            Report(task, step, e);
        }
    }

    public void Call<TArg>(BehaviourTask task, LuaFunction? function, string step, TArg arg)
    {
        if (function is null || !function.IsAlive) return;
        try
        {
            function.Call(task, arg);
        }
        catch (Exception e)
        {
            Report(task, step, e);
        }
    }

    public void Contact(BehaviourTask task, ContactMessage message, object? record)
    {
        (LuaFunction? function, string step) = message switch
        {
            ContactMessage.CollisionEnter => (_functions.OnCollisionEnter_lua, "OnCollisionEnter"),
            ContactMessage.CollisionExit => (_functions.OnCollisionExit_lua, "OnCollisionExit"),
            ContactMessage.TriggerEnter => (_functions.OnTriggerEnter_lua, "OnTriggerEnter"),
            ContactMessage.TriggerExit => (_functions.OnTriggerExit_lua, "OnTriggerExit"),
            ContactMessage.CollisionEnter2D => (_functions.OnCollisionEnter2D_lua, "OnCollisionEnter2D"),
            ContactMessage.CollisionExit2D => (_functions.OnCollisionExit2D_lua, "OnCollisionExit2D"),
            ContactMessage.TriggerEnter2D => (_functions.OnTriggerEnter2D_lua, "OnTriggerEnter2D"),
            ContactMessage.TriggerExit2D => (_functions.OnTriggerExit2D_lua, "OnTriggerExit2D"),
            _ => (_functions.OnControllerColliderHit_lua, "OnControllerColliderHit"),
        };
        Call(task, function, step, record);
    }

    /// <summary>The task is gone: its counts on the module's functions are given back.</summary>
    public void Release() => _functions.Release();

    private static TRecord Load<TRecord>(LuaManager manager, string scriptPath, Dictionary<string, TRecord> tables, Func<LuaTable, TRecord> makeRecord)
        where TRecord : LuaTaskModule
    {
        if (tables.TryGetValue(scriptPath, out TRecord? cached) && cached.luatable.IsAlive) return cached;
        object?[]? results = manager.CallFunction("require", scriptPath);
        object? first = results is { Length: > 0 } ? results[0] : null;
        for (int i = 1; i < (results?.Length ?? 0); i++) (results![i] as LuaRef)?.Dispose();
        if (first is not LuaTable table)
        {
            (first as LuaRef)?.Dispose();
            throw new InvalidCastException($"the module gives {Describe(first)} instead of a table");
        }
        TRecord record;
        try
        {
            record = makeRecord(table);
        }
        catch
        {
            table.Dispose();
            throw;
        }
        tables[scriptPath] = record;
        return record;
    }

    private static TaskStatus AsStatus(object? result) => result switch
    {
        TaskStatus status => status,
        null => throw new NullReferenceException("OnUpdate gave no task status"),
        _ => throw new InvalidCastException($"OnUpdate gave {Describe(result)} instead of a task status"),
    };

    private static string Describe(object? value) => value switch
    {
        null => "nothing",
        string s => $"the string \"{s}\"",
        double d => $"the number {d.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
        bool b => b ? "true" : "false",
        _ => "a " + TypeNames.Of(value.GetType()),
    };

    private void Report(BehaviourTask task, string step, Exception e) =>
        Debug.LogError($"{task.GetType().Name} '{_module}' {step}: {e.Message}");
}
