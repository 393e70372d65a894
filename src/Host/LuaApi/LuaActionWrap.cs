using Engine;
using Lua;

/// <summary>
/// Lua class <c>LuaAction</c>, the Lua action task: its module name, shared arguments and owner, and the class's module cache. Each setter checks the new value before it looks at the task.
/// </summary>
[LuaClass(typeof(LuaAction), "LuaAction", Base = typeof(ActionTask))]
[LuaReadWrite(nameof(LuaAction.tables))]
public static partial class LuaActionWrap
{
    [LuaFunction(Count = 0)]
    private static void clearTables() => LuaAction.clearTables();

    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new LuaAction());

    [LuaGetter]
    private static int get_ScriptPath(LuaAction self, in LuaStack s) => s.Push(self.ScriptPath);

    [LuaSetter]
    private static void set_ScriptPath(in LuaStack s)
    {
        string? value = s.CheckString(2);
        s.VariableOwner<LuaAction>("ScriptPath").ScriptPath = value;
    }

    [LuaGetter]
    private static int get_sharedArguments(LuaAction self, in LuaStack s) => s.PushObject(self.sharedArguments);

    [LuaSetter]
    private static void set_sharedArguments(in LuaStack s)
    {
        List<SharedVariable>? value = s.CheckObject<List<SharedVariable>>(2);
        s.VariableOwner<LuaAction>("sharedArguments").sharedArguments = value;
    }

    [LuaGetter]
    private static int get_gameObject(LuaAction self, in LuaStack s) => s.Push(self.gameObject);

    [LuaSetter]
    private static void set_gameObject(in LuaStack s)
    {
        GameObject? value = s.CheckEngineObject<GameObject>(2);
        s.VariableOwner<LuaAction>("gameObject").gameObject = value;
    }

    [LuaGetter]
    private static int get_transform(LuaAction self, in LuaStack s) => s.Push(self.transform);

    [LuaSetter]
    private static void set_transform(in LuaStack s)
    {
        Transform? value = s.CheckEngineObject<Transform>(2);
        s.VariableOwner<LuaAction>("transform").transform = value;
    }
}
