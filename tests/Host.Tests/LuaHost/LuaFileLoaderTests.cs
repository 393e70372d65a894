/*
 * Checks how a LuaFileLoader turns script names into files and bytes. Search folders become
 * patterns whose form depends on AppConst, findFile puts a name into these patterns, and readFile
 * returns the bytes, unscrambled in map mode, or falls back to the packaged resources. The loader
 * made for each test is also the current one, which the static AddSearchFolder and ThroughCurrent
 * work on, so it must be released after the test.
 */
using System.Text;
using AppFramework;
using TestSupport;

namespace Host.Tests.LuaHost;

public class LuaFileLoaderTests : IDisposable
{
    private readonly HostState _host = new();
    /// <summary>
    /// Construction alone makes this the current loader: folders added through the static method
    /// turn up in its searchPaths.
    /// </summary>
    private readonly LuaFileLoader _loader = new HostLuaFileLoader();

    public void Dispose()
    {
        _loader.release();
        _host.Dispose();
    }

    /// <summary>
    /// The trailing slash lets the tests append file names and patterns directly.
    /// </summary>
    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(_host.DataFolder, name)).FullName + "/";

    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// The mode is read when a folder is added, so one loader can hold all three forms: ?.lua in
    /// debug mode, ?.lua.bytes without it, and a bare ? once a name map exists. Folders are
    /// compared after their ending is normalised, so the same folder with and without a slash
    /// counts as a duplicate and returns false. A relative folder throws and leaves the list as it
    /// was.
    /// </summary>
    [Fact]
    public void Patterns_follow_the_mode_and_are_listed_once()
    {
        string folder = Folder("scripts");
        AppConst.DebugMode = true;
        Assert.True(HostLuaFileLoader.AddSearchFolder(folder.TrimEnd('/')));
        Assert.False(HostLuaFileLoader.AddSearchFolder(folder));
        AppConst.DebugMode = false;
        HostLuaFileLoader.AddSearchFolder(folder + "bytes");
        AppConst.path2md5_Map = [];
        HostLuaFileLoader.AddSearchFolder(folder + "mapped\\");
        Assert.Equal([folder + "?.lua", folder + "bytes/?.lua.bytes", folder + "mapped/?"], _loader.searchPaths);
        Assert.Equal(";" + string.Join(";", _loader.searchPaths) + ";", _loader.SearchPathText);

        var error = Assert.Throws<ArgumentException>(() => HostLuaFileLoader.AddSearchFolder("relative/lua"));
        Assert.Equal("relative/lua is not a full path", error.Message);
        Assert.Equal(3, _loader.searchPaths.Count);
    }

    /// <summary>
    /// A trailing .lua is taken off before the name goes into the patterns, so Main.lua does not
    /// become Main.lua.lua. A rooted name is returned as it stands, and a loader without patterns
    /// reports an empty string.
    /// </summary>
    [Fact]
    public void The_report_lists_every_pattern_with_the_name_put_in()
    {
        _loader.addSearchPath("/a/?.lua");
        _loader.addSearchPath("/b/?/init.lua");
        Assert.Equal("\n\tno file '/a/Main.lua'\n\tno file '/b/Main/init.lua'", _loader.notFoundReport("Main"));
        Assert.Equal(_loader.notFoundReport("Main"), _loader.notFoundReport("Main.lua"));
        Assert.Equal("/abs/x", _loader.notFoundReport("/abs/x"));
        Assert.Equal("", new LuaFileLoader().notFoundReport("Main"));
    }

    [Fact]
    public void Names_with_or_without_the_extension_find_the_same_file()
    {
        string folder = Folder("lua");
        Write(folder + "ui/main.lua", "return 1");
        _loader.addSearchPath(folder + "?.lua");
        Assert.Equal(folder + "ui/main.lua", _loader.findFile("ui/main", out string? key));
        Assert.Null(key);
        Assert.Equal(folder + "ui/main.lua", _loader.findFile("ui/main.lua", out _));
        // Outcomes differ by kind of name: a relative name without a file gives null, an empty
        // name gives an empty string, a rooted name gets its extension without a check that the
        // file exists, and a name that climbs out of the folder throws.
        Assert.Null(_loader.findFile("other", out _));
        Assert.Equal("", _loader.findFile("", out _));
        Assert.Equal("/nowhere/script.lua", _loader.findFile("/nowhere/script", out _));
        Assert.Throws<ArgumentException>(() => _loader.findFile("../../etc/passwd", out _));
        Assert.Null(_loader.readFile("missing"));
    }

    /// <summary>
    /// The third refusal begins with the script folder's own path but leads out of it through "..",
    /// so a plain prefix comparison would not be enough. The messages repeat the name as the script
    /// gave it, without an added extension.
    /// </summary>
    [Fact]
    public void A_rooted_name_is_read_inside_the_script_folder_and_refused_outside_it()
    {
        string folder = Folder("lua");
        Write(folder + "ui/main.lua", "return 'inside'");
        Write(_host.DataFolder + "/elsewhere.lua", "return 'outside'");
        _loader.addSearchPath(folder + "?.lua");
        using var lua = new Lua.LuaState { ScriptLoader = LuaFileLoader.ThroughCurrent };

        Assert.Equal("inside", lua.DoString($"return dofile('{folder}ui/main')")[0]);
        string outside = _host.DataFolder + "/elsewhere";
        Assert.Equal($"cannot open {outside}: it lies outside the script folder {folder}", lua.Error($"loadfile('{outside}')"));
        Assert.Equal($"cannot open /etc/hostname: it lies outside the script folder {folder}", lua.Error("dofile('/etc/hostname')"));
        Assert.Equal($"cannot open {folder}../elsewhere: it lies outside the script folder {folder}", lua.Error($"loadfile('{folder}../elsewhere')"));
    }

    /// <summary>
    /// The map is asked for "lua/" + name + ".lua.bytes", and the stored name it gives takes the
    /// place of ? in the pattern. That stored name is also the key for Util.xor, which is why
    /// findFile hands it out. Unlike the other modes, a name without an entry throws instead of
    /// giving null.
    /// </summary>
    [Fact]
    public void Mapped_names_read_the_stored_file_and_unscramble_it_with_its_name()
    {
        string folder = Folder("data");
        const string stored = "5f2c0a9e";
        File.WriteAllBytes(folder + stored, Util.xor(Encoding.UTF8.GetBytes("return 'ui'"), stored));
        AppConst.path2md5_Map = new() { ["lua/ui/main.lua.bytes"] = stored, ["lua/packaged.lua.bytes"] = "abc" };
        _loader.addSearchPath(folder + "?");

        Assert.Equal(folder + stored, _loader.findFile("ui/main", out string? key));
        Assert.Equal(stored, key);
        Assert.Equal("return 'ui'", Encoding.UTF8.GetString(_loader.readFile("ui/main.lua")!));
        var unmapped = Assert.Throws<KeyNotFoundException>(() => _loader.readFile("unmapped"));
        Assert.Equal($"cannot open unmapped: the packaged files hold no script 'lua/unmapped.lua' (their name map has no entry 'lua/unmapped.lua.bytes'; their scripts are read from '{folder}')", unmapped.Message);

        // Only in the packaged resource folder: still unscrambled with the map's value.
        Directory.CreateDirectory(Path.Combine(_host.DataFolder, "Resources/lua"));
        // The resource keeps its readable name; the map's value serves here only as the key.
        File.WriteAllBytes(Path.Combine(_host.DataFolder, "Resources/lua/packaged.lua.bytes"), Util.xor(Encoding.UTF8.GetBytes("return 2"), "abc"));
        Assert.Equal("return 2", Encoding.UTF8.GetString(_loader.readFile("packaged")!));
    }

    [Fact]
    public void Without_a_file_the_packaged_resource_is_read_and_release_leaves_no_loader()
    {
        Write(Path.Combine(_host.DataFolder, "Resources/lua/Boot.lua.txt"), "return 'packaged'");
        Assert.Equal("return 'packaged'", Encoding.UTF8.GetString(_loader.readFile("Boot")!));

        _loader.addSearchPath("/x/?.lua");
        // Dispose releases this loader a second time, so release has to bear being repeated.
        _loader.release();
        Assert.False(LuaFileLoader.HasInstance);
        Assert.Empty(_loader.searchPaths);
        LuaFileLoader fresh = LuaFileLoader.Instance;
        Assert.NotSame(_loader, fresh);
        Assert.Same(fresh, LuaFileLoader.Instance);
        // Reading Instance created a new current loader, which Dispose does not know of; left in
        // place it would reach the next test.
        fresh.release();
    }
}
