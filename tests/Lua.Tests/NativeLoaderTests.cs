/*
 * Checks that the loaded Lua core reports version 5.4 and that the loader's version check accepts
 * equal numbers, 504 and 504, but refuses 503 with a message naming both.
 */
using Lua.Native;
using TestSupport;

namespace Lua.Tests;

public class NativeLoaderTests
{
    [Fact]
    public void The_loaded_core_is_the_Lua_the_bridge_was_written_for_and_any_other_is_refused()
    {
        using var state = new LuaState();
        Assert.Equal("Lua 5.4", state.Eval("_VERSION"));

        NativeLoader.CheckVersion("liblua.so", 504, 504);
        var error = Assert.Throws<NotSupportedException>(() => NativeLoader.CheckVersion("liblua.so", 503, 504));
        Assert.Equal("the Lua library liblua.so gives lua_version() 503; the native bridge was written for Lua 5.4 (504)", error.Message);
    }
}
