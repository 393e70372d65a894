using Lua;

/// <summary>Lua class <c>LuaConditional</c>: making tasks and the class's module cache; the task variables are <see cref="LuaTaskWrap"/>'s.</summary>
[LuaClass(typeof(LuaConditional), "LuaConditional", Base = typeof(Engine.ConditionalTask))]
[LuaReadWrite(nameof(LuaConditional.tables))]
public static partial class LuaConditionalWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new LuaConditional());
}
