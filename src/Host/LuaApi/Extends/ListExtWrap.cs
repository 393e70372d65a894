using Lua;

namespace Extends;

/// <summary>Lua static library <c>Extends.ListExt</c>.</summary>
[LuaStaticLib("ListExt")]
public static partial class ListExtWrap
{
    [LuaFunction(Count = 0)]
    private static int CreateIntList(in LuaStack s) => s.PushObject(ListExt.CreateIntList());
}
