/*
 * Checks how Lua scripts read and write the host's static settings through the AppConst table.
 * Tests evaluate an expression or run a statement in a script, then compare the result with the C#
 * fields or the error text. The fields are static and so shared by the whole process, which makes
 * the tests depend on each one starting from the defaults.
 */
using AppFramework;
using Engine;

namespace Host.Tests.LuaApi;

public sealed class AppConstLuaTests : IDisposable
{
    private readonly HostScript _lua = new();

    public void Dispose() => _lua.Dispose();

    [Theory]
    [InlineData("AppConst.DebugMode", true)]
    [InlineData("AppConst.IsOpenUpdate", false)]
    [InlineData("AppConst.LuaByteCode", false)]
    [InlineData("AppConst.AppName", "AppFramework")]
    [InlineData("AppConst.PbxorKey", HostSettings.DefaultPbxorKey)]
    [InlineData("AppConst.AssetDir", "StreamingAssets")]
    [InlineData("AppConst.Dependence_file", "StreamingAssets.bytes")]
    [InlineData("AppConst.LuaTempDir", "Lua/")]
    [InlineData("AppConst.ConfName", "config.json")]
    [InlineData("AppConst.LuaPath", "lua")]
    [InlineData("AppConst.PbPath", "pb")]
    [InlineData("AppConst.ResPath", "res")]
    [InlineData("AppConst.DebugLuaDir", null)]
    [InlineData("AppConst.DebugPbDir", null)]
    [InlineData("AppConst.DebugResDir", null)]
    [InlineData("AppConst.agent_name", null)]
    [InlineData("AppConst.path2md5_Map", null)]
    [InlineData("AppConst.md52path_Map", null)]
    [InlineData("tostring(AppConst.New()) == 'AppFramework.AppConst'", true)]
    public void Variables_read_their_defaults(string expression, object? expected)
    {
        Assert.Equal(expected, _lua.Eval(expression));
    }

    /// <summary>
    /// Values are converted on the way in: nil becomes false for a boolean, the number 42 becomes
    /// the text "42", and nil is accepted for a string. FrameworkRoot is worked out from the data
    /// path and AppName on reading, so it follows the new name.
    /// </summary>
    [Fact]
    public void Assignments_reach_the_host_fields()
    {
        _lua.State.DoString("""
            AppConst.DebugMode = false
            AppConst.LuaByteCode = nil
            AppConst.AppName = 'Other'
            AppConst.ConfName = 42
            AppConst.DebugLuaDir = '/dev/lua/'
            AppConst.agent_name = nil
            """);

        Assert.False(AppConst.DebugMode);
        Assert.False(AppConst.LuaByteCode);
        Assert.Equal("Other", AppConst.AppName);
        Assert.Equal("42", AppConst.ConfName);
        Assert.Equal("/dev/lua/", AppConst.DebugLuaDir);
        Assert.Equal(Application.dataPath + "/Other", _lua.Eval("AppConst.FrameworkRoot"));
    }

    [Fact]
    public void The_map_a_script_reads_is_the_hosts_own_dictionary()
    {
        AppConst.path2md5_Map = new() { ["lua/Main.lua.bytes"] = "abc" };

        Assert.Same(AppConst.path2md5_Map, _lua.Eval("AppConst.path2md5_Map"));
        // Both names hold the same dictionary for a moment; clearing the first drops only that
        // reference, so the second still has it.
        _lua.State.DoString("AppConst.md52path_Map = AppConst.path2md5_Map; AppConst.path2md5_Map = nil");
        Assert.Null(AppConst.path2md5_Map);
        Assert.NotNull(AppConst.md52path_Map);
    }

    /// <summary>
    /// A number is no boolean here, though nil is accepted as false. The colon in AppConst:New()
    /// passes the table itself as an argument, so it fails like New(1). The checks after the error
    /// compare with the defaults, so a row must not change a field before it is refused.
    /// </summary>
    [Theory]
    [InlineData("AppConst.DebugMode = 1", "boolean expected, got number")]
    [InlineData("AppConst.AppName = {}", "string expected, got table")]
    [InlineData("AppConst.path2md5_Map = 'x'", "Dictionary<System.String,System.String> expected, got string")]
    [InlineData("AppConst.New(1)", "invalid arguments to ctor method: AppFramework.AppConst.New")]
    [InlineData("AppConst:New()", "invalid arguments to ctor method: AppFramework.AppConst.New")]
    public void Wrong_values_are_refused_and_the_field_keeps_its_value(string statement, string message)
    {
        Assert.Contains(message, _lua.Error(statement));
        Assert.True(AppConst.DebugMode);
        Assert.Equal("AppFramework", AppConst.AppName);
        Assert.Null(AppConst.path2md5_Map);
    }

    [Fact]
    public void FrameworkRoot_cannot_be_assigned()
    {
        // The value is computed, so after the attempt it must still be the data path followed by
        // the default name.
        _lua.Error("AppConst.FrameworkRoot = 'x'");
        Assert.Equal(Application.dataPath + "/AppFramework", AppConst.FrameworkRoot);
    }
}
