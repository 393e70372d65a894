using Engine;
using Lua;

/// <summary>
/// The variables that the Lua classes <c>LuaAction</c> and <c>LuaConditional</c> share: the
/// module name, the shared arguments and the owner. Each setter checks the new value before it
/// looks at the task, so a wrong value is reported first.
/// </summary>
[LuaClass(typeof(LuaAction), "LuaAction", Base = typeof(ActionTask))]
[LuaClass(typeof(LuaConditional), "LuaConditional", Base = typeof(ConditionalTask))]
public static partial class LuaTaskWrap
{
    [LuaGetter]
    private static int get_ScriptPath(in LuaStack s) => s.Push(Task(s, "ScriptPath").ScriptPath);

    [LuaSetter]
    private static void set_ScriptPath(in LuaStack s)
    {
        string? value = s.CheckString(2);
        Task(s, "ScriptPath").ScriptPath = value;
    }

    [LuaGetter]
    private static int get_sharedArguments(in LuaStack s) => s.PushObject(Task(s, "sharedArguments").sharedArguments);

    [LuaSetter]
    private static void set_sharedArguments(in LuaStack s)
    {
        List<SharedVariable>? value = s.CheckObject<List<SharedVariable>>(2);
        Task(s, "sharedArguments").sharedArguments = value;
    }

    [LuaGetter]
    private static int get_gameObject(in LuaStack s) => s.Push(Task(s, "gameObject").gameObject);

    [LuaSetter]
    private static void set_gameObject(in LuaStack s)
    {
        GameObject? value = s.CheckEngineObject<GameObject>(2);
        Task(s, "gameObject").gameObject = value;
    }

    [LuaGetter]
    private static int get_transform(in LuaStack s) => s.Push(Task(s, "transform").transform);

    [LuaSetter]
    private static void set_transform(in LuaStack s)
    {
        Transform? value = s.CheckEngineObject<Transform>(2);
        Task(s, "transform").transform = value;
    }

    private static ILuaTask Task(in LuaStack s, string variable) => s.VariableOwner<ILuaTask>(variable);
}
