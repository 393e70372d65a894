/*
 * Writes a minimal game folder and packs it with the real packer, so that the tests can compare a
 * package with known sources. The constructor lays out two scripts, a bundle and a configuration;
 * Pack can then be called again after a test has changed the files under Root.
 */
using System.Text;
using AppFramework;
using Pack;

namespace Host.Tests;

/// <summary>A small game folder made on the fly and packaged by the real packer.</summary>
public sealed class SampleGame
{
    public const string MainScript = "Title = 'packaged'\n";

    public SampleGame(string root, int version = 1, string? extraConfig = null)
    {
        Root = Directory.CreateDirectory(root).FullName;
        Directory.CreateDirectory(Path.Combine(Root, "lua", "ui"));
        Directory.CreateDirectory(Path.Combine(Root, "art"));
        WriteConfig(version, extraConfig);
        File.WriteAllText(Path.Combine(Root, "lua", "Main.lua"), MainScript);
        File.WriteAllText(Path.Combine(Root, "lua", "ui", "panel.lua"), "return { name = 'panel' }\n");
        File.WriteAllText(Path.Combine(Root, "art", "bundle.json"), "{}");
        File.WriteAllText(Path.Combine(Root, "art", "hello.txt"), "hello bundle");
    }

    public string Root { get; }

    /// <summary>
    /// The extra text must bring its own leading comma: version 2 with ', "a": 1' gives
    /// {"main_version": 2, "a": 1}.
    /// </summary>
    public void WriteConfig(int version, string? extra = null) =>
        File.WriteAllText(Path.Combine(Root, AppConst.ConfName), $"{{\"main_version\": {version}{extra}}}");

    /// <summary>Packs into <paramref name="outDir"/> and returns the name map read back, relative path → stored name.</summary>
    public Dictionary<string, string> Pack(string outDir, bool scramble = true)
    {
        new GamePacker(scramble).Pack(Root, outDir);
        // A map line reads "stored name|relative path", so the second part becomes the key. A path
        // listed twice would make ToDictionary throw.
        return File.ReadAllLines(Path.Combine(outDir, Main.NameMapFileName), Encoding.UTF8)
            .Where(l => l.Length > 0)
            .Select(l => l.Split('|'))
            .ToDictionary(p => p[1], p => p[0]);
    }
}
