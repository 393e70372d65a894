using System.Security.Cryptography;
using System.Text;
using AppFramework;
using Lua;

namespace Pack;

/// <summary>
/// Turns a game folder into the packaged content folder that the first-run unpacking reads: the
/// configuration text and the splash picture as they are, the name-map file, the LZMA file list, and
/// every script and bundle under its stored name.
/// </summary>
/// <remarks>
/// A game folder holds the configuration text (<see cref="PackageFormat.ConfigName"/>), optionally the
/// splash picture it names, the scripts under <see cref="PackageFormat.ScriptFolder"/>/ and the bundle folders
/// (see <see cref="BundlePacker"/>); the binding library's start-up script is added to the scripts. A file's stored name is the MD5 of its relative path. Scripts are
/// scrambled with their stored name whenever stored names are in use, since the script loader always
/// unscrambles mapped scripts; the other files only when <c>scramble</c> is asked for. Names,
/// scrambling (<see cref="Scrambler"/>) and compression (<see cref="LzmaFile"/>) come from the package
/// format the unpacking reads with, so packer and unpacker share one logic.
/// </remarks>
public sealed class GamePacker(bool scramble)
{
    // The key the host starts with, which names the name-map file it looks for.
    private static readonly string s_scrambleKey = PackageFormat.ScrambleKeyFromEnvironment();

    public static string StoredName(string relativePath) => PackageFormat.StoredName(relativePath);

    /// <summary>Writes the package to <paramref name="outDir"/>, replacing an earlier package there; returns the packaged files' count.</summary>
    public int Pack(string gameDir, string outDir)
    {
        string game = Path.GetFullPath(gameDir);
        if (!Directory.Exists(game)) throw new DirectoryNotFoundException($"No game folder '{gameDir}'.");
        string target = Path.TrimEndingDirectorySeparator(Path.GetFullPath(outDir));
        CheckReplaceable(target);

        GameConfig config = GameConfig.Read(Path.Combine(game, PackageFormat.ConfigName));
        string work = target + ".part-" + Guid.NewGuid().ToString("N");
        Directory.CreateDirectory(work);
        try
        {
            int count = WritePackage(game, config, work);
            if (Directory.Exists(target)) Directory.Delete(target, recursive: true);
            Directory.Move(work, target);
            return count;
        }
        catch
        {
            Directory.Delete(work, recursive: true);
            throw;
        }
    }

    private int WritePackage(string game, GameConfig config, string work)
    {
        File.Copy(Path.Combine(game, PackageFormat.ConfigName), Path.Combine(work, PackageFormat.ConfigName));
        string splash = Path.Combine(game, config.SplashName);
        if (File.Exists(splash))
        {
            string packagedSplash = Path.Combine(work, config.SplashName);
            Directory.CreateDirectory(Path.GetDirectoryName(packagedSplash)!);
            File.Copy(splash, packagedSplash);
        }

        string staging = Path.Combine(work, ".staging");
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal); // relative path → source file
        foreach (var (relative, source) in Scripts(game)) files.Add(relative, source);
        // The binding library's own start-up script goes with the game's, unless the game brings its own.
        string startup = PackageFormat.ScriptFolder + "/" + LuaState.StartupScriptName + ".lua.bytes";
        if (!files.ContainsKey(startup))
        {
            string copy = Path.Combine(work, ".startup.lua");
            File.WriteAllBytes(copy, LuaState.StartupScript);
            files.Add(startup, copy);
        }
        string luaFolder = PackageFormat.ScriptFolder + "/";
        new BundlePacker(PackageFormat.BundleExtension, PackageFormat.ManifestBundleName).Pack(game, staging);
        foreach (string bundle in Directory.EnumerateFiles(staging, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(staging, bundle).Replace('\\', '/');
            // The unpacking copies whatever lies under the script folder as a script, without unscrambling it.
            if (relative.StartsWith(luaFolder, StringComparison.Ordinal))
                throw new InvalidDataException($"The bundle '{relative}' lies under the script folder '{luaFolder}'; bundle folders belong elsewhere.");
            files.Add(relative, bundle);
        }

        var nameMap = new StringBuilder();
        var fileList = new StringBuilder();
        foreach (var (relative, source) in files)
        {
            CheckListable(relative);
            byte[] bytes = File.ReadAllBytes(source);
            bool isScript = relative.StartsWith(luaFolder, StringComparison.Ordinal);
            bool scrambled = isScript ? config.OriginUnzip : scramble;
            WriteStored(work, relative, bytes, scrambled, nameMap);
            fileList.Append(relative).Append('|').Append(Convert.ToHexStringLower(MD5.HashData(bytes))).Append('\n');
        }

        string listFile = Path.Combine(staging, PackageFormat.FileListName);
        File.WriteAllText(listFile, fileList.ToString(), new UTF8Encoding(false));
        string archive = Path.Combine(staging, PackageFormat.FileListArchive);
        LzmaFile.Compress(listFile, archive);
        WriteStored(work, PackageFormat.FileListArchive, File.ReadAllBytes(archive), scramble, nameMap);

        nameMap.Append(scramble ? "True" : "False").Append('|').Append(PackageFormat.UseXorKey).Append('\n');
        File.WriteAllText(Path.Combine(work, PackageFormat.NameMapFileName(s_scrambleKey)), nameMap.ToString(), new UTF8Encoding(false));
        Directory.Delete(staging, recursive: true);
        File.Delete(Path.Combine(work, ".startup.lua"));
        return files.Count;
    }

    private static void WriteStored(string work, string relative, byte[] bytes, bool scrambled, StringBuilder nameMap)
    {
        string stored = StoredName(relative);
        File.WriteAllBytes(Path.Combine(work, stored), scrambled ? Scrambler.Xor(bytes, stored) : bytes);
        nameMap.Append(stored).Append('|').Append(relative).Append('\n');
    }

    /// <summary>Every ".lua" file under the game's script folder, as "lua/name.lua.bytes".</summary>
    private static IEnumerable<(string Relative, string Source)> Scripts(string game)
    {
        string folder = Path.Combine(game, PackageFormat.ScriptFolder);
        if (!Directory.Exists(folder)) yield break;
        foreach (string file in Directory.EnumerateFiles(folder, "*.lua", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string name = Path.GetRelativePath(folder, file).Replace('\\', '/');
            yield return (PackageFormat.ScriptFolder + "/" + name + ".bytes", file);
        }
    }

    /// <summary>The name map and the file lists split their lines at "|" and at line ends.</summary>
    private static void CheckListable(string relative)
    {
        if (relative.AsSpan().IndexOfAny('|', '\n', '\r') >= 0)
            throw new InvalidDataException($"The packaged name '{relative}' holds '|' or a line break, which the file lists cannot carry.");
    }

    /// <summary>Refuses to replace a folder that is neither empty nor an earlier package.</summary>
    private static void CheckReplaceable(string target)
    {
        if (!Directory.Exists(target) || !Directory.EnumerateFileSystemEntries(target).Any()) return;
        if (!File.Exists(Path.Combine(target, PackageFormat.NameMapFileName(s_scrambleKey))))
            throw new IOException($"'{target}' is not empty and holds no earlier package; refusing to replace it.");
    }
}
