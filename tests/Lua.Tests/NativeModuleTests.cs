/*
 * Loads real C modules from the system's Lua 5.4 folder into a fresh state, and checks both that
 * they work and how a missing file or entry point is reported.
 */
namespace Lua.Tests;

public class NativeModuleTests
{
    private const string ModuleFolder = "/usr/lib/x86_64-linux-gnu/lua/5.4/";

    [Theory]
    [InlineData("cjson.so", "cjson", "return cjson.encode({1, 2}), package.loaded.cjson == cjson", "[1,2]")]
    [InlineData("lpeg.so", "lpeg", "return lpeg.match(lpeg.R('09')^1, '123x'), package.loaded.lpeg == lpeg", 4.0)]
    [InlineData("socket/core.so", "socket.core", "return type(socket.core.gettime()), package.loaded['socket.core'] == socket.core", "number")]
    public void C_modules_bind_to_our_core_and_are_stored_as_require_would(string file, string name, string check, object expected)
    {
        using var state = new LuaState();
        state.OpenCModule(ModuleFolder + file, name);
        // The second result shows that the global and the package.loaded entry are one table. For
        // lpeg the first is 4, the position after the three matched digits.
        Assert.Equal([expected, true], state.DoString(check));
    }

    [Fact]
    public void A_missing_module_or_opener_is_a_clear_failure()
    {
        using var state = new LuaState();
        Assert.Throws<DllNotFoundException>(() => state.OpenCModule(ModuleFolder + "nothing.so", "nothing"));
        // The file exists, but the opener's name is built from the module name, giving
        // luaopen_json.
        var error = Assert.Throws<EntryPointNotFoundException>(() => state.OpenCModule(ModuleFolder + "cjson.so", "json"));
        Assert.Equal(ModuleFolder + "cjson.so has no luaopen_json", error.Message);
    }
}
