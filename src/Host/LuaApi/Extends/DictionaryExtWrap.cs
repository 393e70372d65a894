using Lua;

namespace Extends;

/// <summary>Lua static library <c>Extends.DictionaryExt</c>: new host dictionaries, the last entry of the module.</summary>
[LuaStaticLib("DictionaryExt")]
public static partial class DictionaryExtWrap
{
    [LuaFunction(Count = 0)]
    private static int CreateStringDictonary(in LuaStack s) => s.PushObject(DictionaryExt.CreateStringDictonary());

    [LuaFunction(Count = 0)]
    private static int CreateObjectDictonary(in LuaStack s) => s.PushObject(DictionaryExt.CreateObjectDictonary());
}
