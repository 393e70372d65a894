using Lua;

/// <summary>Lua class <c>LuaAction</c>: making tasks and the class's module cache; the task variables are <see cref="LuaTaskWrap"/>'s.</summary>
[LuaClass(typeof(LuaAction), "LuaAction", Base = typeof(Engine.ActionTask))]
[LuaReadWrite(nameof(LuaAction.tables))]
public static partial class LuaActionWrap
{
    [LuaFunction(Count = 0)]
    private static void clearTables() => LuaAction.clearTables();

    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new LuaAction());
}
