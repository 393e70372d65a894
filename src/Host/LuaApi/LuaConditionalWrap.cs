using Engine;
using Lua;

/// <summary>
/// Lua class <c>LuaConditional</c>, the Lua conditional task: its module name, shared arguments and owner, and the class's module cache. Each setter checks the new value before it looks at the task.
/// </summary>
[LuaClass(typeof(LuaConditional), "LuaConditional", Base = typeof(ConditionalTask))]
[LuaReadWrite(nameof(LuaConditional.tables))]
public static partial class LuaConditionalWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new LuaConditional());

    [LuaGetter]
    private static int get_ScriptPath(LuaConditional self, in LuaStack s) => s.Push(self.ScriptPath);

    [LuaSetter]
    private static void set_ScriptPath(in LuaStack s)
    {
        string? value = s.CheckString(2);
        s.VariableOwner<LuaConditional>("ScriptPath").ScriptPath = value;
    }

    [LuaGetter]
    private static int get_sharedArguments(LuaConditional self, in LuaStack s) => s.PushObject(self.sharedArguments);

    [LuaSetter]
    private static void set_sharedArguments(in LuaStack s)
    {
        List<SharedVariable>? value = s.CheckObject<List<SharedVariable>>(2);
        s.VariableOwner<LuaConditional>("sharedArguments").sharedArguments = value;
    }

    [LuaGetter]
    private static int get_gameObject(LuaConditional self, in LuaStack s) => s.Push(self.gameObject);

    [LuaSetter]
    private static void set_gameObject(in LuaStack s)
    {
        GameObject? value = s.CheckEngineObject<GameObject>(2);
        s.VariableOwner<LuaConditional>("gameObject").gameObject = value;
    }

    [LuaGetter]
    private static int get_transform(LuaConditional self, in LuaStack s) => s.Push(self.transform);

    [LuaSetter]
    private static void set_transform(in LuaStack s)
    {
        Transform? value = s.CheckEngineObject<Transform>(2);
        s.VariableOwner<LuaConditional>("transform").transform = value;
    }
}
