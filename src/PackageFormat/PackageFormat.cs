using System.Security.Cryptography;
using System.Text;

namespace AppFramework;

/// <summary>
/// The packaged content folder as the packer writes it and the first-run unpacking reads it: the
/// names of its fixed files, the stored name of every other file, and the key that scrambles them.
/// </summary>
public static class PackageFormat
{
    public const string ConfigName = "config.json";

    /// <summary>The scripts' folder, relative to the game folder and in the package's relative paths.</summary>
    public const string ScriptFolder = "lua";

    /// <summary>File ending of packaged asset bundles.</summary>
    public const string BundleExtension = ".bundle.bytes";

    /// <summary>The bundle that holds the manifest of all bundles.</summary>
    public const string ManifestBundleName = "StreamingAssets.bytes";

    /// <summary>Relative path and MD5 of every packaged file, one "path|md5" a line.</summary>
    public const string FileListName = "files.txt";

    /// <summary>The file list as a stand-alone LZMA file, itself a packaged file.</summary>
    public const string FileListArchive = "files.txt.zip.bytes";

    /// <summary>The name-map entry whose stored name is "True" when the packaged files are scrambled.</summary>
    public const string UseXorKey = "usexor";

    /// <summary>The scramble key of the packaged data; also names the name-map file.</summary>
    public const string DefaultScrambleKey = "gamekey";

    /// <summary>Environment variable that replaces <see cref="DefaultScrambleKey"/>.</summary>
    public const string ScrambleKeyVariable = "GAMEHOST_PBXOR_KEY";

    /// <summary>The scramble key this process starts with: the environment's, else the default.</summary>
    public static string ScrambleKeyFromEnvironment()
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(ScrambleKeyVariable);
        return string.IsNullOrEmpty(fromEnvironment) ? DefaultScrambleKey : fromEnvironment;
    }

    /// <summary>A packaged file's stored name: the lower-case hex MD5 of its relative path's UTF-8 bytes.</summary>
    public static string StoredName(string relativePath) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(relativePath)));

    /// <summary>The name-map file: the stored name of the scramble key, then ".bytes".</summary>
    public static string NameMapFileName(string scrambleKey) => StoredName(scrambleKey) + ".bytes";
}
