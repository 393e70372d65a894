/*
 * Converts an enumeration value held by Lua to a Lua integer through Convert.ToInt64.
 */
using System.Globalization;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>Lua class <c>System.Enum</c>, the base of every enumeration class.</summary>
[LuaClass(typeof(Enum), "Enum", Base = typeof(object))]
internal static partial class EnumWrap
{
    [LuaFunction(Count = 1)]
    private static int ToInt(Enum self, in LuaStack s)
    {
        // Without this check Convert.ToInt64 would turn a null into 0.
        _ = self ?? throw new NullReferenceException();
        lua_pushinteger(s.L, Convert.ToInt64(self, CultureInfo.InvariantCulture));
        return 1;
    }
}
