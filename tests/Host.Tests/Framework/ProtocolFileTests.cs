/*
 * Checks the two ways Util.LoadPbString finds a protocol file. In debug mode it reads a plain file
 * from AppConst.DebugPbDir. In release mode it looks in the data folder, through the name map if
 * one is set, then among the packaged resources, and unscrambles what it finds. The mode and map
 * are static, so each test sets them before loading.
 */
using AppFramework;

namespace Host.Tests.Framework;

public sealed class ProtocolFileTests : IDisposable
{
    private static readonly byte[] s_plain = "message Login { string name = 1; }"u8.ToArray();

    private readonly HostState _state = new();

    public void Dispose() => _state.Dispose();

    /// <summary>
    /// WriteAllBytes does not create missing folders, so the parent is made first.
    /// </summary>
    private static void WriteFile(string path, byte[] content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
    }

    [Fact]
    public void Debug_mode_reads_the_debug_folder_unscrambled_and_a_missing_file_gives_nothing()
    {
        AppConst.DebugPbDir = _state.DataFolder + "/GameRes/pb/";
        WriteFile(AppConst.DebugPbDir + "Login.pb", s_plain);

        Assert.Equal(s_plain, Util.LoadPbString("Login.pb").Buffer);
        // The name is used with its case as given, and a missing file yields a null Buffer, unlike
        // release mode, which throws.
        Assert.Null(Util.LoadPbString("login.pb").Buffer);
        Assert.Throws<ArgumentException>(() => Util.LoadPbString("../../outside"));
    }

    [Fact]
    public void Release_mode_unscrambles_the_data_folder_copy_found_by_lower_case_name()
    {
        AppConst.DebugMode = false;
        // Xor with the same key undoes itself, so the function that unscrambles also prepares the
        // test file. "Login" is expected to lead to "pb/login.bytes".
        WriteFile(Util.DataPath + "pb/login.bytes", Util.xor(s_plain, AppConst.PbxorKey));

        Assert.Equal(s_plain, Util.LoadPbString("Login").Buffer);
    }

    [Fact]
    public void Release_mode_goes_through_the_name_map()
    {
        AppConst.DebugMode = false;
        AppConst.path2md5_Map = new() { ["pb/login.bytes"] = "5f4dcc3b5aa765d61d8327deb882cf99" };
        WriteFile(Util.DataPath + "5f4dcc3b5aa765d61d8327deb882cf99", Util.xor(s_plain, AppConst.PbxorKey));

        Assert.Equal(s_plain, Util.LoadPbString("Login").Buffer);
        // A name absent from the map throws here instead of moving on to the packaged resource.
        Assert.Throws<KeyNotFoundException>(() => Util.LoadPbString("Other"));
    }

    [Fact]
    public void Release_mode_falls_back_to_the_packaged_resource_and_fails_without_one()
    {
        AppConst.DebugMode = false;
        // No copy is written to the data folder, so the fallback is reached. The resource keeps
        // the case of "Login".
        WriteFile(Engine.Resources.folder + "/pb/Login.bytes", Util.xor(s_plain, AppConst.PbxorKey));

        Assert.Equal(s_plain, Util.LoadPbString("Login").Buffer);
        var error = Assert.Throws<FileNotFoundException>(() => Util.LoadPbString("Absent"));
        Assert.Contains("'Absent'", error.Message);
    }
}
