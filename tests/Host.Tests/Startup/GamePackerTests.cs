/*
 * Packs sample games with the real packer and reads the packages back, checking the name map, the
 * scrambling, the compressed file list and the refusals. A good package is taken apart in the
 * order a reader needs: the map gives the stored name, that name undoes the xor, and only then can
 * the list be decompressed. The refusal test breaks one game in several ways in turn and repairs
 * it after each, so its steps depend on their order. After a refusal it also checks that nothing
 * was written or lost.
 */
using System.Text;
using AppFramework;

namespace Host.Tests;

public class GamePackerTests
{
    /// <summary>
    /// The cases are no words at all, too few, a stray option and another command word. Main
    /// returns its exit code, so no process has to be started.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("game")]
    [InlineData("game", "in", "out", "--fast")]
    [InlineData("unpack", "in", "out")]
    public void A_command_line_the_packer_does_not_take_ends_with_exit_code_2(params string[] args) =>
        Assert.Equal(2, Pack.Program.Main(args));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Package_holds_mapped_copies_and_an_lzma_file_list(bool scramble)
    {
        using var temp = new TempFolder();
        var game = new SampleGame(temp.File("game"), extraConfig: ", \"unzip_bg\": \"images/bg.jpg\"");
        Directory.CreateDirectory(temp.File("game/images"));
        temp.Write("game/images/bg.jpg", "splash"u8.ToArray());
        string output = temp.File("out");
        var map = game.Pack(output, scramble);

        Assert.Equal(scramble ? "True" : "False", map["usexor"]);
        // Beside the packaged files the map holds the packed file list and the "usexor" flag. The
        // configuration and the splash picture are absent from it, as they keep their own names.
        Assert.Equal(
            ["StreamingAssets.bytes", "art.bundle.bytes", "files.txt.zip.bytes", "lua/FrameEvents.lua.bytes", "lua/Main.lua.bytes", "lua/ui/panel.lua.bytes", "usexor"],
            map.Keys.Order(StringComparer.Ordinal));
        Assert.True(File.Exists(Path.Combine(output, AppConst.ConfName)));
        Assert.Equal("splash", File.ReadAllText(Path.Combine(output, "images", "bg.jpg")));

        // Scripts are always scrambled with their stored name; the rest only when asked.
        string mainStored = map["lua/Main.lua.bytes"];
        byte[] main = File.ReadAllBytes(Path.Combine(output, mainStored));
        Assert.Equal(SampleGame.MainScript, Encoding.UTF8.GetString(Util.xor(main, mainStored)));

        string listStored = map["files.txt.zip.bytes"];
        byte[] archive = File.ReadAllBytes(Path.Combine(output, listStored));
        // The xor comes before the decompression: a scrambled archive is not readable as LZMA.
        if (scramble) archive = Util.xor(archive, listStored);
        string plainArchive = temp.Write("list.lzma", archive);
        Util.DecompressFileLZMA(plainArchive, temp.File("list.txt"));
        byte[] listBytes = File.ReadAllBytes(temp.File("list.txt"));
        // The real xz reads the same list.
        if (ExternalTool.Run("xz", ["--format=lzma", "-dc"], archive) is { } byXz) Assert.Equal(listBytes, byXz);
        string[] lines = Encoding.UTF8.GetString(listBytes).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The list names neither itself nor the flag, which leaves the five files an unpacking has
        // to copy.
        Assert.Equal(["StreamingAssets.bytes", "art.bundle.bytes", "lua/FrameEvents.lua.bytes", "lua/Main.lua.bytes", "lua/ui/panel.lua.bytes"], lines.Select(l => l.Split('|')[0]));
        Assert.All(lines, l => Assert.Matches("^[^|]+\\|[0-9a-f]{32}$", l));
    }

    [Fact]
    public void Bad_games_and_foreign_output_folders_are_refused()
    {
        using var temp = new TempFolder();
        var game = new SampleGame(temp.File("game"));
        string foreign = Directory.CreateDirectory(temp.File("foreign")).FullName;
        // A file that no packer wrote marks the folder as someone else's. Packing has to fail and
        // leave the file where it is.
        File.WriteAllText(Path.Combine(foreign, "keep.txt"), "mine");
        Assert.Throws<IOException>(() => game.Pack(foreign));
        Assert.True(File.Exists(Path.Combine(foreign, "keep.txt")));

        // This configuration has no version, without which a start could not tell a new build from
        // an old one.
        File.WriteAllText(Path.Combine(game.Root, AppConst.ConfName), "{\"unzip_bg\": \"x.png\"}");
        var error = Assert.Throws<InvalidDataException>(() => game.Pack(temp.File("out")));
        Assert.Contains("main_version", error.Message);
        Assert.False(Directory.Exists(temp.File("out")));

        // The splash picture is copied into the package under its own name, which must stay inside it.
        temp.Write("outside.jpg", [1]);
        // From the game folder, "../outside.jpg" leads to a file that does exist, so the refusal
        // is about the path and not about a missing picture.
        game.WriteConfig(2, ", \"unzip_bg\": \"../outside.jpg\"");
        Directory.CreateDirectory(temp.File("pack"));
        error = Assert.Throws<InvalidDataException>(() => game.Pack(temp.File("pack/out")));
        Assert.Contains("unzip_bg", error.Message);
        // The output's parent is empty, so neither the package nor a copy placed beside it was
        // left behind.
        Assert.Equal([], Directory.GetFileSystemEntries(temp.File("pack")));

        // The lists split their lines at "|", so no packaged name may hold one, bundles included.
        game.WriteConfig(2);
        Directory.CreateDirectory(Path.Combine(game.Root, "a|b"));
        File.WriteAllText(Path.Combine(game.Root, "a|b", "bundle.json"), "{}");
        error = Assert.Throws<InvalidDataException>(() => game.Pack(temp.File("out")));
        Assert.Contains("a|b", error.Message);
        Assert.False(Directory.Exists(temp.File("out")));
        // The bad folder is removed so that the next refusal can only come from the next fault.
        Directory.Delete(Path.Combine(game.Root, "a|b"), recursive: true);

        // Everything under the script folder is copied as a script, never unscrambled: no bundle may live there.
        File.WriteAllText(Path.Combine(game.Root, "lua", "ui", "bundle.json"), "{}");
        error = Assert.Throws<InvalidDataException>(() => game.Pack(temp.File("out")));
        Assert.Contains("lua/ui", error.Message);
        File.Delete(Path.Combine(game.Root, "lua", "ui", "bundle.json"));

        // A second pack replaces an earlier package in place.
        game.WriteConfig(2);
        game.Pack(temp.File("out"));
        game.Pack(temp.File("out"));
        Assert.Contains("\"main_version\": 2", File.ReadAllText(Path.Combine(temp.File("out"), AppConst.ConfName)));
    }
}
