/*
 * Checks that a damaged package stops the start-up with one clear message. `StartupWorld` supplies
 * a working package, `Break` damages a single part of it, and only then does `Start` run, so the
 * message can be traced to that damage. The same text must be in `FailureMessage`, in the error
 * log and on the screen, and the game must not have been started.
 */
using System.Text;
using AppFramework;
using Engine;

namespace Host.Tests;

public sealed class BrokenPackageTests : IDisposable
{
    private readonly StartupWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each row pairs a case of `Break` with parts the message must contain, such as the file, the
    /// line and the entry at fault. Both lists have to be extended together, as `Break` throws on
    /// an unknown name.
    /// </summary>
    public static TheoryData<string, string[]> Breakages => new()
    {
        { "config-without-version", ["config.json", "\"main_version\" is missing"] },
        { "config-not-json", ["config.json", "line 1"] },
        { "config-missing", ["config.json", "is missing"] },
        { "map-line-without-bar", [Main.NameMapFileName, "line 2", "no '|'"] },
        { "map-without-usexor", [Main.NameMapFileName, "no \"usexor\" line"] },
        { "map-name-leaves-folder", [Main.NameMapFileName, "line 1", "'../../outside'"] },
        { "list-path-twice", [Main.FileListName + ", line 3", "'art.bundle.bytes' is listed twice"] },
        { "list-path-not-mapped", [Main.FileListName + ", line 2", "'lua/Other.lua.bytes' has no entry in the name map"] },
        { "archive-missing", ["the file list archive is missing"] },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void Broken_package_stops_the_start_up_with_one_clear_error(string breakage, string[] messageParts)
    {
        Break(breakage);

        Main main = _world.Start();

        string message = Assert.IsType<string>(main.FailureMessage);
        Assert.StartsWith("Broken package: ", message, StringComparison.Ordinal);
        foreach (string part in messageParts) Assert.Contains(part, message, StringComparison.Ordinal);
        Assert.Equal([message], _world.Errors);
        // The one error carries an empty stack trace, as the message is meant to be read by
        // itself.
        Assert.Equal([""], _world.ErrorStacks);
        Assert.Equal(message, main.unzip_text!.text);
        Assert.True(main.unzip_text.isActiveAndEnabled);
        // The start-up must stop before the game manager exists and before a version is stored in
        // the preferences.
        Assert.False(GameManager.Instanse.Exists());
        Assert.False(PlayerPrefs.HasKey(Main.VersionKey));
    }

    private void Break(string breakage)
    {
        string content = _world.ContentFolder;
        string config = Path.Combine(content, AppConst.ConfName);
        string nameMap = Path.Combine(content, Main.NameMapFileName);
        // Read while the map is still good, since the cases below build their damaged map from
        // these lines.
        string[] mapLines = File.ReadAllLines(nameMap);
        switch (breakage)
        {
            case "config-without-version": File.WriteAllText(config, "{\"unzip_bg\": \"bg.png\"}"); break;
            case "config-not-json": File.WriteAllText(config, "{ main_version: 1 }"); break;
            case "config-missing": File.Delete(config); break;
            case "map-line-without-bar": File.WriteAllLines(nameMap, [mapLines[0], "just a name", .. mapLines[1..]]); break;
            case "map-without-usexor": File.WriteAllLines(nameMap, mapLines.Where(l => !l.EndsWith("|usexor", StringComparison.Ordinal))); break;
            case "map-name-leaves-folder": File.WriteAllLines(nameMap, ["../../outside|art.bundle.bytes", .. mapLines]); break;
            case "list-path-twice": WriteFileList("lua/Main.lua.bytes|a\nart.bundle.bytes|b\nart.bundle.bytes|c\n"); break;
            case "list-path-not-mapped": WriteFileList("lua/Main.lua.bytes|a\nlua/Other.lua.bytes|b\n"); break;
            // The archive lies in the folder under its stored name, which the map gives.
            case "archive-missing": File.Delete(Path.Combine(content, _world.Map[Main.FileListArchive])); break;
            default: throw new ArgumentOutOfRangeException(nameof(breakage));
        }
    }

    /// <summary>Replaces the packaged file list, compressed and scrambled as the packer does.</summary>
    private void WriteFileList(string text)
    {
        using var temp = new TempFolder();
        string plain = temp.Write("files.txt", Encoding.UTF8.GetBytes(text));
        Util.CompressFileLZMA(plain, temp.File("archive"));
        string stored = _world.Map[Main.FileListArchive];
        // The stored name is both the file name and the key for the scrambling, so the two must
        // match or the archive couldn't be read back. Compression comes first, then scrambling.
        File.WriteAllBytes(Path.Combine(_world.ContentFolder, stored), Util.xor(File.ReadAllBytes(temp.File("archive")), stored));
    }
}
