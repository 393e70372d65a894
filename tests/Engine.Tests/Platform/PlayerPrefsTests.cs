/*
 * Checks how PlayerPrefs keeps typed values in memory and moves them to and from prefs.json. Each
 * test gets its own TempFolder, whose constructor unloads the settings and redirects the
 * persistent folder, so the first access loads from an empty place. Calling Unload in the middle
 * of a test forces the next read to come from the file. The failure tests block a path with a
 * directory or write broken JSON, then listen to the log, because problems are reported there and
 * not thrown.
 */
using System.Reflection;
using System.Text.Json;

namespace Engine.Tests.Platform;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsFile => Path.Combine(_folder.Path, "prefs.json");

    [Fact]
    public void Values_survive_a_reload_with_their_types()
    {
        PlayerPrefs.SetInt("main_version", 42);
        // Has no exact binary form, so the exact comparison after the reload needs the file to
        // keep enough digits.
        PlayerPrefs.SetFloat("volume", 0.1f);
        PlayerPrefs.SetString("name", "Zoë \"quoted\"\n");
        // JSON has no number for NaN or the infinities, so these two need a written form that
        // reads back as a float.
        PlayerPrefs.SetFloat("nan", float.NaN);
        PlayerPrefs.SetFloat("inf", float.NegativeInfinity);
        PlayerPrefs.SetInt("gone", 1);
        PlayerPrefs.DeleteKey("gone");
        PlayerPrefs.Save();

        Assert.True(File.Exists(PrefsFile));
        // The save goes through a temporary file beside the real one, and that must be gone
        // afterwards.
        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
        PlayerPrefs.Unload();

        Assert.Equal(42, PlayerPrefs.GetInt("main_version"));
        Assert.Equal(0.1f, PlayerPrefs.GetFloat("volume"));
        Assert.Equal("Zoë \"quoted\"\n", PlayerPrefs.GetString("name"));
        Assert.True(float.IsNaN(PlayerPrefs.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, PlayerPrefs.GetFloat("inf"));
        Assert.False(PlayerPrefs.HasKey("gone"));
        Assert.Equal(-1, PlayerPrefs.GetInt("gone", -1));
    }

    [Fact]
    public void Unsaved_changes_are_not_on_disk_until_save()
    {
        PlayerPrefs.SetInt("a", 1);
        Assert.False(File.Exists(PrefsFile));
        PlayerPrefs.Save();
        PlayerPrefs.DeleteAll();
        Assert.False(PlayerPrefs.HasKey("a"));
        // DeleteAll is itself a pending change: the file still holds the key until the next save.
        Assert.Contains("\"a\"", File.ReadAllText(PrefsFile));
        PlayerPrefs.Save();
        Assert.DoesNotContain("\"a\"", File.ReadAllText(PrefsFile));
    }

    /// <summary>
    /// Only an int widens, 7 to 7f. A float is not truncated, so 2.5 read as an int gives the
    /// default -1, and the string "12" is not parsed into a number.
    /// </summary>
    public static TheoryData<Action, int, float, string> TypeCases => new()
    {
        // stored as, then GetInt(-1), GetFloat(-1), GetString("d")
        { () => PlayerPrefs.SetInt("k", 7), 7, 7f, "d" },
        { () => PlayerPrefs.SetFloat("k", 2.5f), -1, 2.5f, "d" },
        { () => PlayerPrefs.SetString("k", "12"), -1, -1f, "12" },
        // A new type replaces the old value.
        { () => { PlayerPrefs.SetString("k", "x"); PlayerPrefs.SetInt("k", 3); }, 3, 3f, "d" },
    };

    [Theory]
    [MemberData(nameof(TypeCases))]
    public void Reading_another_type_gives_the_default_except_int_as_float(Action store, int asInt, float asFloat, string asString)
    {
        store();
        // The first pass reads from memory and the second from the file. Save is not called, so
        // Unload has to write the pending value itself or the key would be missing in the second
        // pass.
        for (int pass = 0; pass < 2; pass++)
        {
            Assert.True(PlayerPrefs.HasKey("k"));
            Assert.Equal(asInt, PlayerPrefs.GetInt("k", -1));
            Assert.Equal(asFloat, PlayerPrefs.GetFloat("k", -1f));
            Assert.Equal(asString, PlayerPrefs.GetString("k", "d"));
            // The same rules after a round trip through the file.
            PlayerPrefs.Unload();
        }
    }

    [Fact]
    public void A_failed_save_leaves_the_old_file_whole_and_keeps_the_changes_pending()
    {
        PlayerPrefs.SetInt("v", 1);
        PlayerPrefs.Save();
        string good = File.ReadAllText(PrefsFile);

        // A directory where the temporary file must go makes the write fail.
        Directory.CreateDirectory(PrefsFile + ".tmp");
        var errors = new List<string>();
        Application.LogCallback listener = (condition, _, type) =>
        {
            if (type == LogType.Error) errors.Add(condition);
        };
        // xUnit may run the test on any pool thread, while logMessageReceived is the event for
        // messages of the main thread.
        MainThread.Claim();
        Application.logMessageReceived += listener;
        try
        {
            PlayerPrefs.SetInt("v", 2);
            PlayerPrefs.Save();
        }
        finally
        {
            Application.logMessageReceived -= listener;
        }
        // Save returns normally when the write fails; a single logged error is the sign of it.
        Assert.Contains("could not be saved", Assert.Single(errors));
        Assert.Equal(good, File.ReadAllText(PrefsFile));

        Directory.Delete(PrefsFile + ".tmp");
        // Nothing is set again before this call, so the 2 reaches the file only if the failed save
        // left it pending.
        PlayerPrefs.Save();
        PlayerPrefs.Unload();
        Assert.Equal(2, PlayerPrefs.GetInt("v"));
    }

    [Fact]
    public void A_save_that_cannot_be_renamed_into_place_leaves_no_temporary_file()
    {
        Directory.CreateDirectory(PrefsFile); // a folder in the file's place makes the rename fail
        PlayerPrefs.SetInt("v", 1);
        PlayerPrefs.Save();
        // GetFiles leaves directories out, so the blocking folder does not count and an empty
        // result means the temporary file was removed.
        Assert.Equal([], Directory.GetFiles(_folder.Path));

        Directory.Delete(PrefsFile);
        PlayerPrefs.Save();
        PlayerPrefs.Unload();
        Assert.Equal(1, PlayerPrefs.GetInt("v"));
    }

    [Fact]
    public void A_damaged_file_is_reported_and_reading_starts_empty()
    {
        // The text breaks off inside "cut", so the document as a whole cannot be parsed. The
        // complete "ok" entry is lost with it, and the odd form of "odd" adds no second error.
        File.WriteAllText(PrefsFile, "{\"ok\":{\"int\":5},\"odd\":[1],\"cut\":{\"int\"");
        var errors = new List<string>();
        Application.LogCallback listener = (condition, _, _) => errors.Add(condition);
        MainThread.Claim();
        Application.logMessageReceived += listener;
        try
        {
            // The first access loads the file, so the listener has to be attached before it.
            Assert.False(PlayerPrefs.HasKey("ok"));
        }
        finally
        {
            Application.logMessageReceived -= listener;
        }
        Assert.Contains("could not be read", Assert.Single(errors));
    }

    [Theory]
    [InlineData("{\"odd\":[1]}", "unknown form")]
    [InlineData("{\"cut\":", "could not be read")]
    [InlineData(null, "could not be saved")]
    public void Problems_are_logged_after_the_settings_lock_is_left(string? file, string problem)
    {
        if (file is not null) File.WriteAllText(PrefsFile, file);
        else Directory.CreateDirectory(PrefsFile + ".tmp");
        // Looked up by its private name, so renaming the field breaks this test at run time and
        // not at compile time.
        var settingsLock = (Lock)typeof(PlayerPrefs).GetField("s_lock", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        var logged = new List<(string Text, bool UnderLock)>();
        // The callback runs on the thread that logs, so asking here tells whether the message was
        // sent from inside the lock.
        Application.LogCallback listener = (condition, _, _) => logged.Add((condition, settingsLock.IsHeldByCurrentThread));
        Application.logMessageReceivedThreaded += listener;
        try
        {
            PlayerPrefs.SetInt("v", 1);
            PlayerPrefs.Save();
        }
        finally
        {
            Application.logMessageReceivedThreaded -= listener;
        }
        (string text, bool underLock) = Assert.Single(logged);
        Assert.Contains(problem, text);
        Assert.False(underLock);
    }

    [Fact]
    public void The_file_is_plain_json_of_typed_entries()
    {
        PlayerPrefs.SetInt("i", -3);
        PlayerPrefs.SetFloat("f", 1f);
        PlayerPrefs.SetString("s", "t");
        PlayerPrefs.Save();
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(PrefsFile));
        // Each entry is an object whose property name gives the type. Renaming these properties
        // would make files already saved unreadable.
        Assert.Equal(-3, doc.RootElement.GetProperty("i").GetProperty("int").GetInt32());
        Assert.Equal(1f, doc.RootElement.GetProperty("f").GetProperty("float").GetSingle());
        Assert.Equal("t", doc.RootElement.GetProperty("s").GetProperty("string").GetString());
    }

    [Fact]
    public void Moving_the_persistent_folder_saves_pending_values_where_they_came_from()
    {
        PlayerPrefs.SetInt("old", 1);
        string other = Path.Combine(_folder.Path, "other");
        // The setter has to write "old" to the first folder before switching, since no Save was
        // called for it. The new folder does not exist yet and reads as empty.
        Application.persistentDataPath = other;
        Assert.False(PlayerPrefs.HasKey("old"));
        PlayerPrefs.SetInt("new", 2);
        // Creates the missing folder as well as the file.
        PlayerPrefs.Save();
        Assert.True(File.Exists(Path.Combine(other, "prefs.json")));

        Application.persistentDataPath = _folder.Path;
        Assert.Equal(1, PlayerPrefs.GetInt("old"));
        Assert.False(PlayerPrefs.HasKey("new"));
    }

    [Fact]
    public void Null_keys_and_values_are_refused()
    {
        Assert.Throws<ArgumentNullException>(() => PlayerPrefs.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => PlayerPrefs.GetString(null!));
        Assert.Throws<ArgumentNullException>(() => PlayerPrefs.SetString("k", null!));
    }
}
