/*
 * Starts a small packaged game against real folders and checks what each start leaves on disk, in
 * the stored preferences and in the log. A test calls Start on its StartupWorld, then often spoils
 * files, writes a pending list or repacks at another version, and starts again; files and
 * preferences carry over between those starts, so the order of the steps is the test. The stored
 * version and the pending list decide what a start unpacks: the same version copies nothing, a
 * matching list resumes, and any other list is discarded. AssertHandedOver is the common proof
 * that a start went through to the running script.
 */
using System.Text;
using AppFramework;
using Engine;

namespace Host.Tests;

public sealed class FirstRunUnpackingTests : IDisposable
{
    /// <summary>
    /// Relative paths of the files a full unpacking copies, which is where the 5 in the progress
    /// lines comes from. The name map also holds the packed file list and the "usexor" flag, and
    /// neither is counted here.
    /// </summary>
    private static readonly string[] s_copied = ["StreamingAssets.bytes", "art.bundle.bytes", "lua/FrameEvents.lua.bytes", "lua/Main.lua.bytes", "lua/ui/panel.lua.bytes"];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no folder or preference set up
    /// here is shared between two tests.
    /// </summary>
    private readonly StartupWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>The six managers sit on "GameManager" in order and the script "Main" has run.</summary>
    private void AssertHandedOver(string title)
    {
        Assert.Null(_world.Main!.FailureMessage);
        Assert.Empty(_world.Errors);
        GameObject carrier = GameObject.Find(GameBegin.ManagerObjectName)!;
        // The comparison is ordered and complete: an extra, missing or doubled component fails it.
        // GameBegin comes first, the managers follow, and the Lua frame driver is last. Transform
        // is left out because a game object carries one anyway.
        Assert.Equal(
            [typeof(GameBegin), typeof(NewLuaBinder), typeof(LocationManager), typeof(WebRequestManager), typeof(TimerManager), typeof(LuaManager), typeof(ResourceManager), typeof(GameManager), typeof(Lua.LuaFrameDriver)],
            carrier.GetComponents<Component>().Where(c => c is not Transform).Select(c => c.GetType()));
        // Title is a global that the main script sets, so its value tells which script ran:
        // "packaged" comes from the packed Main.lua, "debug" from the loose one the debug test
        // writes.
        Assert.Equal(title, LuaManager.Instanse!.state!.DoString("return Title")[0]);
    }

    [Fact]
    public void First_start_unpacks_unscrambles_stores_the_version_and_hands_over()
    {
        _world.Start();

        // The map gives the name a file is stored under, and that name is also the key for
        // Util.xor. Comparing whole contents therefore checks both the place and the unscrambling
        // of each copy.
        foreach (string relative in s_copied)
        {
            string stored = _world.Map[relative];
            byte[] copy = File.ReadAllBytes(_world.DataFile(stored));
            // Scripts stay as packaged (the loader unscrambles them); the rest is unscrambled now.
            byte[] expected = relative.StartsWith("lua/", StringComparison.Ordinal) ? _world.Content(stored) : Util.xor(_world.Content(stored), stored);
            Assert.Equal(expected, copy);
        }
        // The copied script becomes readable only after the xor with its stored name, which shows
        // that it still lies scrambled in the data folder.
        Assert.Equal(SampleGame.MainScript, Encoding.UTF8.GetString(Util.xor(File.ReadAllBytes(_world.DataFile(_world.Map["lua/Main.lua.bytes"])), _world.Map["lua/Main.lua.bytes"])));
        Assert.NotNull(AssetBundle.LoadFromFile(_world.DataFile(_world.Map["art.bundle.bytes"])));
        // The pending list exists only while files are outstanding. Were it left behind after a
        // complete unpacking, a later start could take it for an interrupted one.
        Assert.False(File.Exists(_world.DataFile(Main.PendingListName)));
        Assert.True(File.Exists(Path.Combine(Util.ConfigPath, AppConst.ConfName)));

        Assert.Equal(1, PlayerPrefs.GetInt(Main.VersionKey));
        Assert.Equal(1, PlayerPrefs.GetInt(Main.VersionIsNewKey));
        Assert.False(AppConst.DebugMode);
        // The two maps are each other's inverse: one leads from the relative path to the stored
        // name, the other back.
        Assert.Equal(_world.Map["lua/Main.lua.bytes"], AppConst.path2md5_Map!["lua/Main.lua.bytes"]);
        Assert.Equal("lua/Main.lua.bytes", AppConst.md52path_Map![_world.Map["lua/Main.lua.bytes"]]);
        Assert.Equal("True", AppConst.path2md5_Map["usexor"]);

        // The progress lines give the number of files still to unpack. Exactly two are expected, 5
        // at the beginning and 0 at the end.
        Assert.Equal(["剩余5个文件需要解压", "剩余0个文件需要解压"], _world.Logs.Where(l => l.StartsWith("剩余", StringComparison.Ordinal)));
        Assert.Equal(1f, _world.Main!.loadingbar_image!.fillAmount);
        Assert.Null(GameObject.Find("Startup"));
        AssertHandedOver("packaged");
    }

    [Fact]
    public void Second_start_at_the_same_version_copies_nothing_and_maps_from_the_data_folder()
    {
        _world.Start();
        string bundle = _world.DataFile(_world.Map["art.bundle.bytes"]);
        // The deleted bundle is the probe: a start that unpacked again would put it back, so its
        // absence afterwards shows that nothing was copied.
        File.Delete(bundle);

        _world.Start();

        Assert.False(File.Exists(bundle));
        // This also relies on Logs holding the latest start only, since the first start did write
        // such lines.
        Assert.DoesNotContain(_world.Logs, l => l.StartsWith("剩余", StringComparison.Ordinal));
        // Re-packing without raising the version runs the files unpacked before; the log says so.
        Assert.Single(_world.Logs, $"The packaged files carry \"main_version\" 1, the version unpacked already: the unpacked files in '{Util.DataPath}' are kept. Raise \"main_version\" in config.json to unpack a new build.");
        // The bundle is gone from the disk but still in the map, so the map is read from the
        // stored name list and not built from the files found.
        Assert.Equal(_world.Map["art.bundle.bytes"], AppConst.path2md5_Map!["art.bundle.bytes"]);
        Assert.Equal("lua/Main.lua.bytes", AppConst.md52path_Map![_world.Map["lua/Main.lua.bytes"]]);
        AssertHandedOver("packaged");
    }

    [Fact]
    public void The_first_start_at_a_version_does_not_claim_to_keep_anything()
    {
        _world.Start();

        Assert.DoesNotContain(_world.Logs, l => l.Contains("unpacked already", StringComparison.Ordinal));
    }

    [Fact]
    public void Debug_mode_copies_nothing_builds_no_maps_and_stores_no_version()
    {
        // Debug mode takes its scripts from this folder under the data path. The different Title
        // lets the hand-over check tell them from the packaged ones.
        string scripts = Directory.CreateDirectory(Path.Combine(Application.dataPath, "GameRes", "lua")).FullName;
        File.WriteAllText(Path.Combine(scripts, "Main.lua"), "Title = 'debug'");

        _world.Start(debug: true);

        Assert.Null(AppConst.path2md5_Map);
        Assert.Null(AppConst.md52path_Map);
        Assert.False(PlayerPrefs.HasKey(Main.VersionKey));
        Assert.Equal(Application.dataPath + "/GameRes/lua/", AppConst.DebugLuaDir);
        AssertHandedOver("debug");
        // The engine is shut down before the folder is listed, so the check also covers anything
        // written while quitting.
        Application.Quit();
        EngineLoop.Shutdown();
        // Not even the lock of a start that prepares the folders: debug mode prepares none.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Application.persistentDataPath));
    }

    [Fact]
    public void A_second_start_of_the_game_from_a_script_warns_and_runs_nothing()
    {
        _world.Start();
        Lua.LuaState lua = LuaManager.Instanse!.state!;
        // Title is changed in the live Lua state first. Had the second call run the main script
        // again, Title would be back at "packaged" and a second frame driver would sit on the
        // carrier.
        lua.DoString("Title = 'running'; AppFramework.GameManager.Instanse:OnResourceInited()");

        Assert.Equal("running", lua.DoString("return Title")[0]);
        Assert.Single(GameObject.Find(GameBegin.ManagerObjectName)!.GetComponents<Lua.LuaFrameDriver>());
        Assert.Contains("GameManager.OnResourceInited was called again; the game is already running.", _world.Logs);
    }

    [Fact]
    public void Interrupted_start_resumes_with_only_the_pending_files()
    {
        _world.Start();
        string keep = _world.DataFile(_world.Map["StreamingAssets.bytes"]);
        // The changed content works as a marker: copying this file again would overwrite it, so
        // finding it intact proves that the resumed start skipped it.
        File.WriteAllText(keep, "left alone");
        string[] pending = ["art.bundle.bytes", "lua/ui/panel.lua.bytes"];
        foreach (string relative in pending) File.Delete(_world.DataFile(_world.Map[relative]));
        // The list opens with "|" and the version being unpacked, followed by one "path|..." line
        // for each outstanding file. Here it reads "|2", "art.bundle.bytes|x",
        // "lua/ui/panel.lua.bytes|x". The 2 has to match the version packed next, or the start
        // would discard the list and begin anew.
        File.WriteAllText(_world.DataFile(Main.PendingListName), "|2\n" + string.Join("", pending.Select(p => p + "|x\n")));
        _world.Repack(version: 2);

        _world.Start();

        Assert.Equal("left alone", File.ReadAllText(keep));
        foreach (string relative in pending) Assert.True(File.Exists(_world.DataFile(_world.Map[relative])));
        // The bar counts the pending files only: from 0 to 1 over those two.
        Assert.Equal(["剩余2个文件需要解压", "剩余0个文件需要解压"], _world.Logs.Where(l => l.StartsWith("剩余", StringComparison.Ordinal)));
        Assert.Equal(1f, _world.Main!.loadingbar_image!.fillAmount);
        Assert.Equal(2, PlayerPrefs.GetInt(Main.VersionKey));
        Assert.False(File.Exists(_world.DataFile(Main.PendingListName)));
    }

    [Fact]
    public void A_resumed_unpacking_first_removes_the_temporary_files_a_killed_one_left()
    {
        _world.Start();
        // Both names have the shape of a writer's temporary file: a leading dot, a name, 32
        // hexadecimal digits and ".tmp". One lies at the top of the data folder and one in a
        // subfolder, so the search has to go down the tree.
        string[] stale =
        [
            _world.DataFile($".{_world.Map["art.bundle.bytes"]}.{Guid.NewGuid():N}.tmp"),
            Path.Combine(Path.GetDirectoryName(_world.DataFile(_world.Map["lua/ui/panel.lua.bytes"]))!, $".panel.{Guid.NewGuid():N}.tmp"),
        ];
        // Each of these misses one part of that shape, the first the digits and the second the
        // leading dot, so neither may be removed.
        string[] foreign = [_world.DataFile(".notes.tmp"), _world.DataFile($"kept.{Guid.NewGuid():N}.tmp")];
        foreach (string file in stale.Concat(foreign)) File.WriteAllText(file, "partial");
        // The list makes the next start a resumed one. A fresh unpacking clears the whole data
        // folder, which would take the foreign files along and prove nothing about the name check.
        File.WriteAllText(_world.DataFile(Main.PendingListName), "|2\nart.bundle.bytes|x\n");
        _world.Repack(version: 2);

        _world.Start();

        Assert.All(stale, file => Assert.False(File.Exists(file), file));
        Assert.All(foreign, file => Assert.True(File.Exists(file), file));
    }

    [Fact]
    public void Every_start_removes_what_a_writer_killed_mid_write_left_in_any_folder_the_host_writes_to()
    {
        _world.Start();
        // One target for each place: configuration, data, temporary and download folders, and the
        // persistent root itself. Only the path matters, as the temporary name is derived from it;
        // the target need not exist.
        string[] targets =
        [
            Path.Combine(Util.ConfigPath, AppConst.ConfName.Trim()),
            _world.DataFile(_world.Map["lua/ui/panel.lua.bytes"]),
            Path.Combine(Util.TempPath, "unpacked.bin"),
            Path.Combine(Util.DownLoadPath, "patch", "bundle.bytes"),
            Path.Combine(Application.persistentDataPath, "shot.png"),
        ];
        // Each as a write cut off before its rename leaves it: part of the content under the writer's temporary name.
        string[] stale = [.. targets.Select(t => SafeFileWriter.TemporaryFor(Path.GetFullPath(t)))];
        string foreign = Path.Combine(Util.ConfigPath, ".notes.tmp");
        foreach (string file in stale.Append(foreign))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, "partial");
        }

        _world.Start(); // the same version: nothing is unpacked

        Assert.All(stale, file => Assert.False(File.Exists(file), file));
        Assert.True(File.Exists(foreign));
        // The finished file beside a leftover must survive the clean-up that removes the leftover.
        Assert.True(File.Exists(targets[0]));
        AssertHandedOver("packaged");
    }

    [Fact]
    public void The_search_for_what_a_killed_writer_left_does_not_follow_links_out_of_the_written_folders()
    {
        _world.Start();
        using var outside = new TempFolder();
        // The file has the very name the clean-up looks for, so only the refusal to walk through
        // the link inside the data folder can save it.
        string outsideFile = outside.File($".save.dat.{Guid.NewGuid():N}.tmp");
        File.WriteAllText(outsideFile, "another program's file");
        Directory.CreateSymbolicLink(_world.DataFile("linked"), outside.Path);
        // A written folder that is itself a link is searched all the same, as the host writes into it.
        using var elsewhere = new TempFolder();
        // The slash at the end is cut so that the path names the folder itself. An existing folder
        // has to go before a link can take its name.
        string downloads = Util.DownLoadPath.TrimEnd('/');
        if (Directory.Exists(downloads)) Directory.Delete(downloads, recursive: true);
        Directory.CreateSymbolicLink(downloads, elsewhere.Path);
        // The leftover is written on the far side of the link, so it disappears only if the search
        // enters the linked download folder.
        string staleDownload = SafeFileWriter.TemporaryFor(Path.Combine(elsewhere.Path, "patch.bytes"));
        File.WriteAllText(staleDownload, "partial");

        _world.Start();

        Assert.True(File.Exists(outsideFile));
        Assert.False(File.Exists(staleDownload));
        AssertHandedOver("packaged");
    }

    [Fact]
    public void A_start_while_another_prepares_the_folders_stops_clearly_and_touches_nothing_of_it()
    {
        _world.Start();
        // The higher version gives the next start a reason to clear and refill the data folder,
        // which is what the held lock must prevent.
        _world.Repack(version: 2);
        string unpacked = _world.DataFile(_world.Map["art.bundle.bytes"]);
        string inFlight = SafeFileWriter.TemporaryFor(Path.GetFullPath(_world.DataFile(_world.Map["lua/ui/panel.lua.bytes"])));
        File.WriteAllText(inFlight, "being written by the other start");

        Main main;
        // The lock file is held open with no sharing for the length of this start only. The start
        // then fails to take it, and leaving the block frees it for the start further down.
        using (OtherStartPreparingTheFolders())
        {
            main = _world.Start();
        }

        Assert.Contains("Another start of the game", main.FailureMessage, StringComparison.Ordinal);
        // The old bundle, the other start's temporary file and the stored version 1 are all as
        // before: the refused start stopped ahead of the clean-up, the unpacking and the managers.
        Assert.True(File.Exists(unpacked));
        Assert.True(File.Exists(inFlight));
        Assert.Equal(1, PlayerPrefs.GetInt(Main.VersionKey));
        Assert.False(GameManager.Instanse.Exists());

        _world.Start();

        // With the lock free, the same file counts as a leftover and goes, and version 2 is
        // unpacked.
        Assert.False(File.Exists(inFlight));
        Assert.Equal(2, PlayerPrefs.GetInt(Main.VersionKey));
        AssertHandedOver("packaged");
    }

    [Fact]
    public void A_folder_where_the_lock_file_belongs_stops_the_start_up_saying_so()
    {
        // A folder under the lock file's name cannot be opened as a file. The start has to tell
        // this case from a lock held by another start, because waiting would not help here.
        string lockPath = Directory.CreateDirectory(Path.Combine(Application.persistentDataPath, Main.PreparingLockName)).FullName;

        Main main = _world.Start();

        string message = $"Start-up failed: A folder lies where the start keeps its lock file, '{lockPath}'; remove that folder and start the game again.";
        Assert.Equal(message, main.FailureMessage);
        Assert.Equal([message], _world.Errors);
        // One error with an empty stack means that the failure is reported as a plain message, not
        // as an exception with its trace.
        Assert.Equal([""], _world.ErrorStacks);
        Assert.False(GameManager.Instanse.Exists());
    }

    [Fact]
    public void A_file_that_cannot_be_written_stops_the_start_up_keeps_it_pending_and_the_next_start_completes()
    {
        // A resumed unpacking keeps the data folder, so a folder can stand where the bundle must be written.
        Directory.CreateDirectory(Util.DataPath);
        // The list's version 1 is also the packaged one, so the start resumes and does not clear
        // the blocking folder away.
        File.WriteAllText(_world.DataFile(Main.PendingListName), "|1\nart.bundle.bytes|a\nlua/Main.lua.bytes|b\n");
        string blocked = _world.DataFile(_world.Map["art.bundle.bytes"]);
        File.WriteAllText(Directory.CreateDirectory(blocked).FullName + "/inside", "in the way");

        Main main = _world.Start();

        string message = Assert.IsType<string>(main.FailureMessage);
        Assert.StartsWith($"Start-up failed: the unpacking could not write 'art.bundle.bytes' into '{Util.DataPath}': ", message, StringComparison.Ordinal);
        Assert.Equal([message], _world.Errors);
        Assert.Equal([""], _world.ErrorStacks);
        Assert.Equal([message], _world.Failures);
        Assert.False(GameManager.Instanse.Exists());
        Assert.False(PlayerPrefs.HasKey(Main.VersionKey));
        // The list is still exactly the one written above. A failed write strikes nothing off, so
        // the next start tries both files again.
        Assert.Equal("|1\nart.bundle.bytes|a\nlua/Main.lua.bytes|b\n", File.ReadAllText(_world.DataFile(Main.PendingListName)));

        Directory.Delete(blocked, recursive: true);
        _world.Start();

        // The path that was a folder is now a file holding the unscrambled bundle.
        Assert.Equal(Util.xor(_world.Content(_world.Map["art.bundle.bytes"]), _world.Map["art.bundle.bytes"]), File.ReadAllBytes(blocked));
        Assert.Equal(1, PlayerPrefs.GetInt(Main.VersionKey));
        AssertHandedOver("packaged");
    }

    [Theory]
    [InlineData(28, "the space on the disk ran out")] // ENOSPC
    [InlineData(unchecked((int)0x80070070), "the space on the disk ran out")] // ERROR_DISK_FULL
    [InlineData(5, "Input/output error")]
    public void A_failed_write_says_that_the_space_ran_out_when_it_did(int hresult, string reason)
    {
        // The exception text is the same in the three cases, so the wording about the space can
        // only come from the error code. Codes 28 and 0x80070070 are recognised, while 5 falls
        // back to the exception's own message.
        string text = Main.WriteFailure("/data/", "art.bundle.bytes", new IOException("Input/output error", hresult));

        Assert.StartsWith($"the unpacking could not write 'art.bundle.bytes' into '/data/': {reason}. ", text, StringComparison.Ordinal);
    }

    // What another process's start holds while it clears and fills the folders.
    private static FileStream OtherStartPreparingTheFolders() =>
        new(Path.Combine(Application.persistentDataPath, Main.PreparingLockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    [Fact]
    public void A_start_stopped_mid_unpack_by_quitting_resumes_with_only_the_files_still_pending()
    {
        // More files than read slots, so the copies take several frames.
        string generated = Directory.CreateDirectory(Path.Combine(_world.Game.Root, "lua", "gen")).FullName;
        for (int i = 0; i < 3 * Main.ReadSlots; i++) File.WriteAllText(Path.Combine(generated, $"f{i}.lua"), $"return {i}");
        _world.Repack(version: 1);
        string[] files = [.. _world.Map.Keys.Where(k => k.StartsWith("lua/gen/", StringComparison.Ordinal))];
        // True as soon as one generated file has reached the data folder. Start is stopped at that
        // moment, with other copies still outstanding.
        bool AnyCopied() => files.Any(f => File.Exists(_world.DataFile(_world.Map[f])));

        _world.Start(stopWhen: AnyCopied);
        // The engine is shut down before the pending list is read, so the list has its final
        // content by then.
        Application.Quit();
        EngineLoop.Shutdown();

        // The header line starts with "|" and is dropped; of the others, the part before "|" is
        // the path. "lua/gen/f0.lua.bytes|..." gives "lua/gen/f0.lua.bytes".
        string[] pending = [.. File.ReadAllLines(_world.DataFile(Main.PendingListName)).Where(l => l.Length > 0 && l[0] != '|').Select(l => l.Split('|')[0])];
        string done = files.First(f => !pending.Contains(f));
        // At least one file has to be outstanding and fewer than were generated, or the quit did
        // not fall in the middle and the rest of the test would show nothing.
        Assert.InRange(pending.Length, 1, files.Length - 1);
        File.WriteAllText(_world.DataFile(_world.Map[done]), "left alone");

        _world.Start();

        Assert.Equal($"剩余{pending.Length}个文件需要解压", _world.Logs.First(l => l.StartsWith("剩余", StringComparison.Ordinal)));
        Assert.Equal("left alone", File.ReadAllText(_world.DataFile(_world.Map[done])));
        Assert.All(files, f => Assert.True(File.Exists(_world.DataFile(_world.Map[f])), f));
        Assert.Equal(1, PlayerPrefs.GetInt(Main.VersionKey));
    }

    [Fact]
    public void Pending_list_of_another_version_is_discarded_and_the_unpacking_starts_over()
    {
        _world.Start();
        // A file that is in no package can disappear only if the data folder is emptied, which
        // sets starting over apart from resuming.
        string stale = _world.DataFile("stale.txt");
        File.WriteAllText(stale, "from version 1");
        // The header names version 1 while the package is about to be version 2, so the list is
        // not valid for it. Had it been used, the first progress line would count 1 file and not
        // 5.
        File.WriteAllText(_world.DataFile(Main.PendingListName), "|1\nart.bundle.bytes|x\n");
        _world.Repack(version: 2);

        _world.Start();

        Assert.False(File.Exists(stale));
        Assert.Contains("剩余5个文件需要解压", _world.Logs);
        Assert.Equal(2, PlayerPrefs.GetInt(Main.VersionKey));
    }

    [Fact]
    public void File_that_cannot_be_copied_stays_pending_and_the_version_is_not_stored()
    {
        string missing = _world.Map["art.bundle.bytes"];
        // The bytes are kept so that the package can be made whole again for the second start.
        byte[] packaged = _world.Content(missing);
        File.Delete(Path.Combine(_world.ContentFolder, missing));

        _world.Start();

        Assert.Contains(_world.Errors, e => e.Contains("art.bundle.bytes", StringComparison.Ordinal) && e.Contains("stays pending", StringComparison.Ordinal));
        Assert.Contains(_world.Errors, e => e.Contains("incomplete", StringComparison.Ordinal));
        Assert.False(PlayerPrefs.HasKey(Main.VersionKey));
        // The other files were copied and struck off, which leaves the failed one as the first
        // entry under the header.
        Assert.StartsWith("|1\nart.bundle.bytes|", File.ReadAllText(_world.DataFile(Main.PendingListName)), StringComparison.Ordinal);

        // The next start retries only that file and completes.
        File.WriteAllBytes(Path.Combine(_world.ContentFolder, missing), packaged);
        // This file was copied by the first start and is not pending. It stays missing after the
        // second start, which shows that only the listed file was tried again.
        File.Delete(_world.DataFile(_world.Map["lua/Main.lua.bytes"]));
        _world.Start();

        Assert.True(File.Exists(_world.DataFile(missing)));
        Assert.False(File.Exists(_world.DataFile(_world.Map["lua/Main.lua.bytes"])));
        Assert.Equal(1, PlayerPrefs.GetInt(Main.VersionKey));
    }

    [Fact]
    public void On_Android_the_package_is_read_by_requests_and_a_failed_read_stays_pending()
    {
        // This world replaces the field's world for the test, since the platform is chosen when
        // the world is built.
        using var world = new StartupWorld(platform: RuntimePlatform.Android);
        string missing = world.Map["lua/ui/panel.lua.bytes"];
        File.Delete(Path.Combine(world.ContentFolder, missing));

        world.Start();

        Assert.StartsWith(Application.persistentDataPath + "/", Util.DataPath, StringComparison.Ordinal);
        string bundle = world.Map["art.bundle.bytes"];
        Assert.Equal(Util.xor(world.Content(bundle), bundle), File.ReadAllBytes(world.DataFile(bundle)));
        Assert.True(File.Exists(Path.Combine(Util.ConfigPath, AppConst.ConfName)));
        Assert.Contains(world.Errors, e => e.Contains("lua/ui/panel.lua.bytes", StringComparison.Ordinal) && e.Contains("stays pending", StringComparison.Ordinal));
        Assert.False(PlayerPrefs.HasKey(Main.VersionKey));
        // The main script does not require the missing panel script, so the game still runs
        // although the unpacking is incomplete and the version is not stored.
        Assert.Equal("packaged", LuaManager.Instanse!.state!.DoString("return Title")[0]);
    }

    [Fact]
    public void On_Android_a_configuration_copy_that_keeps_failing_stops_the_start_up_clearly()
    {
        using var world = new StartupWorld(platform: RuntimePlatform.Android);
        // A later start in the same process reads the configuration folder's copy, then copies the packaged one.
        Directory.CreateDirectory(Util.ConfigPath);
        File.WriteAllText(Path.Combine(Util.ConfigPath, AppConst.ConfName), "{\"main_version\": 1}");
        // With the packaged configuration gone, each attempt to copy it fails until the attempts
        // are used up.
        File.Delete(Path.Combine(world.ContentFolder, AppConst.ConfName));
        AppConst.DebugMode = false;

        Main main = world.Start(firstOfProcess: false);

        Assert.Contains($"could not be copied after {Main.ConfigCopyAttempts} attempts", main.FailureMessage, StringComparison.Ordinal);
        Assert.False(GameManager.Instanse.Exists());
    }

    [Fact]
    public void Without_stored_names_files_keep_their_paths_and_no_map_is_installed()
    {
        // The extra text is spliced in behind the version, giving {"main_version": 1,
        // "OriginUnzip": false}.
        using var world = new StartupWorld(extraConfig: ", \"OriginUnzip\": false", scramble: false);
        world.Start();

        Assert.Equal(world.Content(world.Map["art.bundle.bytes"]), File.ReadAllBytes(world.DataFile("art.bundle.bytes")));
        // The packer scrambles scripts even when the other files stay plain. Readable text here
        // means that this script was unscrambled on its way into the data folder, unlike in a
        // start with stored names.
        Assert.Equal(SampleGame.MainScript, File.ReadAllText(world.DataFile("lua/Main.lua.bytes")));
        Assert.Null(AppConst.path2md5_Map);
    }
}
