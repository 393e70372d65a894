using static Lua.Native.LuaNative;

namespace Lua;

// Modules that are not script files: C modules opened on first use, and modules written in Lua.
public sealed unsafe partial class LuaState
{
    /// <summary>
    /// Makes <c>require(moduleName)</c> run the C module's opener on first use: the opener itself
    /// becomes <c>package.preload[moduleName]</c>.
    /// </summary>
    public void PreloadCModule(string library, string moduleName, string? openerName = null)
    {
        ThrowIfClosed();
        IntPtr opener = Native.NativeLoader.FindSymbol(library, openerName ?? "luaopen_" + moduleName.Replace('.', '_'));
        int top = lua_gettop(L);
        PushPackageField("preload");
        PushString(L, moduleName);
        lua_pushcclosure(L, opener, 0);
        lua_rawset(L, -3);
        lua_settop(L, top);
    }

    /// <summary>
    /// Runs a chunk that returns a module (it receives the module name as its argument) and stores
    /// the module as <see cref="OpenCModule"/> does.
    /// </summary>
    public void OpenLuaModule(string moduleName, string source)
    {
        ThrowIfClosed();
        int top = lua_gettop(L);
        try
        {
            Load(System.Text.Encoding.UTF8.GetBytes(source), "=" + moduleName);
            PushString(L, moduleName);
            PCall(1, 1);
            StoreModule(moduleName);
        }
        finally
        {
            lua_settop(L, top);
        }
    }

    /// <summary>Pushes a field of the table <c>package</c>.</summary>
    private void PushPackageField(string name)
    {
        lua_rawgeti(L, RegistryIndex, RidxGlobals);
        PushString(L, "package");
        lua_rawget(L, -2);
        PushString(L, name);
        lua_rawget(L, -2);
        lua_remove(L, -2);
        lua_remove(L, -2);
    }
}
