using Lua.Native;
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
        IntPtr opener = FindOpener(library, moduleName, openerName);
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

    /// <summary>
    /// Opens a Lua C module from its shared object through its opener, as <c>require</c> would,
    /// and stores the module in <c>package.loaded</c> and as a global under its name.
    /// </summary>
    public void OpenCModule(string library, string moduleName, string? openerName = null)
    {
        ThrowIfClosed();
        IntPtr opener = FindOpener(library, moduleName, openerName);
        int top = lua_gettop(L);
        try
        {
            lua_pushcclosure(L, opener, 0);
            PushString(L, moduleName);
            PCall(1, 1);
            StoreModule(moduleName);
        }
        finally
        {
            lua_settop(L, top);
        }
    }

    /// <summary>
    /// Stores the module on top of the stack in <c>package.loaded</c> and as a global under its
    /// name, as the older openers did themselves; a nil result stores nothing.
    /// </summary>
    private void StoreModule(string moduleName)
    {
        if (lua_type(L, -1) == (int)LuaType.Nil) return;
        PushLoadedTable();
        PushString(L, moduleName);
        lua_pushvalue(L, -3);
        lua_rawset(L, -3);
        lua_pop(L, 1);
        lua_rawgeti(L, RegistryIndex, RidxGlobals);
        SetGlobalPath(moduleName);
    }

    private void PushLoadedTable()
    {
        lua_rawgeti(L, RegistryIndex, RidxGlobals);
        PushString(L, "package");
        lua_rawget(L, -2);
        PushString(L, "loaded");
        lua_rawget(L, -2);
        lua_remove(L, -2);
        lua_remove(L, -2);
    }

    /// <summary>Stores the value below the table on top under a dotted path, making tables on the way.</summary>
    private void SetGlobalPath(string path)
    {
        string[] parts = path.Split('.');
        for (int i = 0; i < parts.Length - 1; i++)
        {
            PushString(L, parts[i]);
            if (lua_rawget(L, -2) != (int)LuaType.Table)
            {
                lua_pop(L, 1);
                lua_createtable(L, 0, 0);
                PushString(L, parts[i]);
                lua_pushvalue(L, -2);
                lua_rawset(L, -4);
            }
            lua_remove(L, -2);
        }
        PushString(L, parts[^1]);
        lua_pushvalue(L, -3);
        lua_rawset(L, -3);
        lua_pop(L, 1);
    }

    /// <summary>A C module's opener: the named symbol, else <c>luaopen_</c> and the module name with its dots as underscores.</summary>
    private static IntPtr FindOpener(string library, string moduleName, string? openerName) =>
        NativeLoader.FindSymbol(library, openerName ?? "luaopen_" + moduleName.Replace('.', '_'));
}
