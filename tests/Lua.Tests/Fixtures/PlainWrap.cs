/*
 * Makes Plain available to Lua with a constructor that takes no arguments.
 */
namespace Lua.Tests.Fixtures;

[LuaClass(typeof(Plain), "Plain")]
public static partial class PlainWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new Plain());
}
