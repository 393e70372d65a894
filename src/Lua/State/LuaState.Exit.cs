using static Lua.Native.LuaNative;

namespace Lua;

// The scripts' os.exit.
public sealed unsafe partial class LuaState
{
    /// <summary>
    /// Puts the host's quit in place of <c>os.exit</c>, which would end the process at once, past the
    /// stored settings, the quit callbacks and the destruction of every object.
    /// </summary>
    private void ReplaceExit()
    {
        int top = lua_gettop(L);
        lua_rawgeti(L, RegistryIndex, RidxGlobals);
        PushString(L, "os");
        if (lua_rawget(L, -2) == (int)LuaType.Table)
        {
            PushString(L, "exit");
            CheckBridge(bridge_pushfunction(L, &Thunks.Exit));
            lua_rawset(L, -3);
        }
        lua_settop(L, top);
    }

    /// <summary>
    /// os.exit([code]): asks the application to quit with the code (true or none 0, false 1, else the
    /// integer) and returns; the loop stops before the next frame and the process ends with the code.
    /// </summary>
    [LuaEntry]
    private static int Exit(in LuaStack s)
    {
        int code = s.TypeAt(1) switch
        {
            LuaType.None or LuaType.Nil => 0,
            LuaType.Boolean => s.ReadBoolean(1) ? 0 : 1,
            _ => s.CheckInt(1),
        };
        Engine.Application.Quit(code);
        return 0;
    }
}
