using Engine;
using Lua;

/// <summary>
/// A conditional task whose steps are the functions of the Lua module named by
/// <see cref="ScriptPath"/>; each gets the task first. The class loads each module once and keeps
/// its functions in <see cref="tables"/>, shared by all its tasks that name it.
/// </summary>
public sealed class LuaConditional : ConditionalTask, ILuaTask
{
    private readonly LuaTaskCalls _lua = new();

    public string? ScriptPath { get; set; }

    public List<SharedVariable>? sharedArguments { get; set; }

    /// <summary>The loaded modules of this class, by module name.</summary>
    public static Dictionary<string, LuaPtrs>? tables = new(StringComparer.Ordinal);

    public GameObject? gameObject
    {
        get => Owner;
        set => Owner = value;
    }

    public Transform? transform
    {
        get => OwnerTransform;
        set => OwnerTransform = value;
    }

    /// <summary>Starts a new, empty module cache (and so a new set of modules that failed to load).</summary>
    internal static void ClearTables() => tables = new Dictionary<string, LuaPtrs>(StringComparer.Ordinal);

    public override void OnAwake() => _lua.Awake(this, ScriptPath, tables, static table => new LuaPtrs(table));

    public override void OnStart() => _lua.Call(this, _lua.Functions.OnStart_lua, "OnStart");

    public override TaskStatus OnUpdate() => _lua.Update(this);

    public override void OnLateUpdate() => _lua.Call(this, _lua.Functions.OnLateUpdate_lua, "OnLateUpdate");

    public override void OnFixedUpdate() => _lua.Call(this, _lua.Functions.OnFixedUpdate_lua, "OnFixedUpdate");

    public override void OnEnd() => _lua.Call(this, _lua.Functions.OnEnd_lua, "OnEnd");

    public override void OnPause(bool paused) => _lua.Call(this, _lua.Functions.OnPause_lua, "OnPause", paused);

    public override void OnBehaviorRestart() => _lua.Call(this, _lua.Functions.OnBehaviorRestart_lua, "OnBehaviorRestart");

    public override void OnBehaviorComplete() => _lua.Call(this, _lua.Functions.OnBehaviorComplete_lua, "OnBehaviorComplete");

    public override void OnReset() => _lua.Call(this, _lua.Functions.OnReset_lua, "OnReset");

    public override void OnContact(ContactMessage message, object? record) => _lua.Contact(this, message, record);

    public override void OnDestroy() => _lua.Release();

    /// <summary>The record of one module of this class.</summary>
    public sealed class LuaPtrs(LuaTable table) : LuaTaskModule(table);
}
