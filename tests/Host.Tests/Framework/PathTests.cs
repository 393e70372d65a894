/*
 * Checks how Util derives its writable folders, packaged content path and protocol file paths from
 * Application.platform, the engine's folders and AppConst. The tests set those static values
 * directly and then read the Util properties, which must reflect the change at once.
 * Configuration_defaults expects untouched values, so every test has to start from a clean state;
 * a HostState is created before and disposed after each one.
 */
using AppFramework;
using Engine;

namespace Host.Tests.Framework;

public sealed class PathTests : IDisposable
{
    private readonly HostState _state = new();

    public void Dispose() => _state.Dispose();

    public static TheoryData<RuntimePlatform, string, string> DataFolders => new()
    {
        // platform, where DataPath lies ("P" persistent folder, "D" the data folder's parent), URL prefix
        { RuntimePlatform.Android, "P/appframework/", "file://" },
        { RuntimePlatform.IPhonePlayer, "P/appframework/", "file://" },
        { RuntimePlatform.LinuxPlayer, "P/appframework/", "file://" },
        { RuntimePlatform.LinuxEditor, "P/appframework/", "file://" },
        { RuntimePlatform.WindowsEditor, "c:/appframework/", "file:///" },
        { RuntimePlatform.WindowsPlayer, "c:/appframework/", "file:///" },
        { RuntimePlatform.OSXPlayer, "c:/appframework/", "file:///" },
        { RuntimePlatform.OSXEditor, "D/appframework/", "file:///" },
    };

    [Theory]
    [MemberData(nameof(DataFolders))]
    public void Writable_folders_follow_the_platform(RuntimePlatform platform, string expected, string urlPrefix)
    {
        Application.platform = platform;
        Application.dataPath = "/games/demo/Data";
        // Turns the placeholders into real folders: "D/appframework/" becomes
        // "/games/demo/appframework/", the parent of the data path set above. Rows starting with
        // "c:/" hold neither placeholder and stay literal.
        string dataPath = expected.Replace("P/", Application.persistentDataPath + "/").Replace("D/", "/games/demo/");

        Assert.Equal(dataPath, Util.DataPath);
        // The four folders are siblings that differ in one name, so the expected value is made by
        // swapping it. This needs "appframework" to occur nowhere else in the path.
        Assert.Equal(dataPath.Replace("appframework", "download"), Util.DownLoadPath);
        Assert.Equal(dataPath.Replace("appframework", "config"), Util.ConfigPath);
        Assert.Equal(dataPath.Replace("appframework", "temp"), Util.TempPath);
        Assert.Equal(urlPrefix + dataPath, Util.GetRelativePath());
    }

    [Fact]
    public void On_the_desktop_every_writable_folder_is_an_absolute_path_under_the_persistent_folder()
    {
        foreach (string folder in new[] { Util.DataPath, Util.DownLoadPath, Util.ConfigPath, Util.TempPath })
        {
            Assert.True(Path.IsPathRooted(folder));
            // The added slash keeps a sibling folder whose name merely starts the same way from
            // passing.
            Assert.StartsWith(_state.PersistentFolder + "/", folder);
        }
        // AbsoluteUri percent-escapes special characters, so the two agree as long as the path
        // contains none that need it.
        Assert.Equal(new Uri(Util.DataPath).AbsoluteUri, Util.GetRelativePath());
    }

    [Fact]
    public void DataPath_follows_AppName_at_every_read()
    {
        // DataPath lower-cases the name, while FrameworkRoot keeps its case. A path computed once
        // and cached would fail here.
        AppConst.AppName = "MyGame";

        Assert.EndsWith("/mygame/", Util.DataPath);
        Assert.Equal(_state.DataFolder + "/MyGame", AppConst.FrameworkRoot);
    }

    /// <summary>
    /// {0} stands for the data folder. On Android the content lies inside the package archive,
    /// hence the jar URL with "!/assets/".
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, "jar:file://{0}!/assets/")]
    [InlineData(RuntimePlatform.IPhonePlayer, "{0}/Raw/")]
    [InlineData(RuntimePlatform.LinuxPlayer, "{0}/StreamingAssets/")]
    [InlineData(RuntimePlatform.WindowsEditor, "{0}/StreamingAssets/")]
    public void AppContentPath_follows_the_platform(RuntimePlatform platform, string pattern)
    {
        Application.platform = platform;

        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, _state.DataFolder), Util.AppContentPath());
    }

    [Fact]
    public void Mapped_paths_go_through_the_name_map_only_while_it_is_set()
    {
        Assert.Equal("pb/a.bytes", Util.GetMappedPath("pb/a.bytes"));

        AppConst.path2md5_Map = new() { ["pb/a.bytes"] = "0cc175b9c0f1b6a831c399e269772661" };

        Assert.Equal("0cc175b9c0f1b6a831c399e269772661", Util.GetMappedPath("pb/a.bytes"));
        // Once a map is set, a path missing from it is an error and does not fall back to the path
        // itself.
        Assert.Throws<KeyNotFoundException>(() => Util.GetMappedPath("pb/b.bytes"));
    }

    [Fact]
    public void SearchPbFilePath_finds_only_files_in_the_data_folder()
    {
        Directory.CreateDirectory(Util.DataPath + "pb");
        File.WriteAllText(Util.DataPath + "pb/login.bytes", "x");
        File.WriteAllText(Util.DataPath + "stored-name", "x");

        // The bare name is looked up under "pb/" in the data folder; a file that does not exist
        // gives null, not an exception.
        Assert.Equal(Util.DataPath + "pb/login.bytes", Util.SearchPbFilePath("login.bytes"));
        Assert.Null(Util.SearchPbFilePath("absent.bytes"));

        // With a map, "pb/login.bytes" is translated first, and the existence check applies to the
        // translated name, which lies directly in the data folder.
        AppConst.path2md5_Map = new() { ["pb/login.bytes"] = "stored-name" };
        Assert.Equal(Util.DataPath + "stored-name", Util.SearchPbFilePath("login.bytes"));
    }

    /// <summary>
    /// Names are resolved below "pb/". In the first, one ".." reaches the data folder and the
    /// second leaves it. In the other, "a/.." cancels out and the remaining two do the same.
    /// </summary>
    [Theory]
    [InlineData("../../outside.bytes")]
    [InlineData("a/../../../x")]
    public void Names_that_leave_the_data_folder_are_refused(string name)
    {
        var error = Assert.Throws<ArgumentException>(() => Util.SearchPbFilePath(name));
        Assert.Contains("leaves the folder", error.Message);
    }

    [Fact]
    public void Configuration_defaults()
    {
        Assert.True(AppConst.DebugMode);
        Assert.False(AppConst.IsOpenUpdate);
        Assert.Null(AppConst.DebugLuaDir);
        Assert.Null(AppConst.path2md5_Map);
        Assert.Equal("AppFramework", AppConst.AppName);
        Assert.Equal(HostSettings.DefaultPbxorKey, AppConst.PbxorKey);
        Assert.Matches("^[a-z]{7}$", AppConst.PbxorKey);
        Assert.Equal("StreamingAssets.bytes", AppConst.Dependence_file);
        Assert.StartsWith(".", AppConst.ExtName);
        Assert.EndsWith(".bytes", AppConst.ExtName);
    }
}
