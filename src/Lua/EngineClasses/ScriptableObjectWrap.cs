using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.ScriptableObject</c>: the base of data assets, made by type.</summary>
[LuaClass(typeof(ScriptableObject), "ScriptableObject", Base = typeof(Engine.Object), EngineEquality = true)]
internal static partial class ScriptableObjectWrap
{
    [LuaFunction(Count = 1)]
    private static int CreateInstance(in LuaStack s) => s.Push(ScriptableObject.CreateInstance(s.CheckType(1)));
}
