using System.Text;
using Engine;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// The global <c>print</c>, a host function as standard Lua's is a C function: each value in the text
/// form <c>tostring</c> gives it, tab-separated, as one line of the engine's log at information level.
/// The standard <c>tostring</c> is its upvalue 2, taken when the state starts, so a script's own
/// <c>tostring</c> does not change it.
/// </summary>
internal static partial class PrintFunction
{
    private const string ToStringEvent = "__tostring";

    /// <summary>
    /// A <c>__tostring</c> runs in protected mode, under the machine's memory limit as any script;
    /// when it fails, its error value is raised from print unchanged, as Lua's own print lets it
    /// through, and nothing is written.
    /// </summary>
    [LuaEntry]
    private static int print(in LuaStack s)
    {
        int count = s.Count;
        if (s.TypeAt(UpvalueIndex(2)) != LuaType.Function) throw new InvalidOperationException("print has lost the tostring it calls");
        var line = new StringBuilder();
        for (int i = 1; i <= count; i++)
        {
            bridge_pushtraceback(s.L);
            if (!PushMetamethod(s.L, i)) lua_pushvalue(s.L, UpvalueIndex(2));
            lua_pushvalue(s.L, i);
            if (bridge_pcall(s.L, 1, 1, count + 1) != 0) return -1;
            LuaType text = s.TypeAt(-1);
            if (text is not LuaType.String and not LuaType.Number) throw new LuaException(Where(s.L) + "'__tostring' must return a string");
            if (i > 1) line.Append('\t');
            line.Append(ToManagedString(s.L, -1));
            lua_settop(s.L, count);
        }
        Debug.Log(line.ToString());
        return 0;
    }

    /// <summary>
    /// Pushes the value's <c>__tostring</c>, read raw as the standard tostring reads it; false, with
    /// nothing pushed, when there is none. It is called here rather than inside tostring so that the
    /// error of a result that is no string carries the position of print's caller, as in standard Lua.
    /// </summary>
    private static bool PushMetamethod(IntPtr l, int index)
    {
        if (lua_getmetatable(l, index) == 0) return false;
        PushString(l, ToStringEvent);
        if (lua_rawget(l, -2) == (int)LuaType.Nil)
        {
            lua_pop(l, 2);
            return false;
        }
        lua_remove(l, -2);
        return true;
    }

    private static string Where(IntPtr l)
    {
        luaL_where(l, 1);
        string where = ToManagedString(l, -1)!;
        lua_pop(l, 1);
        return where;
    }
}
