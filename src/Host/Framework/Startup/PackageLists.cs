using System.Globalization;
using System.Text;

namespace AppFramework;

/// <summary>
/// Reads the unpacking's text lists: the name-map file ("stored name|relative path") and the file
/// list and pending list ("relative path|value"). Each non-empty line is split at its first "|" and
/// both fields trimmed; a line without "|" or a name that would leave its folder is a format error.
/// </summary>
internal static class PackageLists
{
    // The pending list's first line has an empty path field; its value is the version the list belongs to.
    private const string VersionLinePrefix = "|";

    /// <summary>The name map, relative path → stored name; a later line for one path replaces an earlier one.</summary>
    public static Dictionary<string, string> ReadNameMap(string file)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (line, stored, relative) in Pairs(file))
        {
            if (relative != Main.UseXorKey)
            {
                CheckName(file, line, relative);
                CheckName(file, line, stored);
            }
            map[relative] = stored;
        }
        if (!map.ContainsKey(Main.UseXorKey))
            throw new PackageFormatException(file, $"the name map has no \"{Main.UseXorKey}\" line");
        return map;
    }

    /// <summary>
    /// The pending list, relative path → value, in file order, and the version it was written for
    /// (none for a list without a version line). Every path must be listed once and, when a name map
    /// is given, have an entry there.
    /// </summary>
    public static (Dictionary<string, string> Entries, int? Version) ReadFileList(string file, IReadOnlyDictionary<string, string>? nameMap)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        int? version = null;
        foreach (var (line, relative, value) in Pairs(file))
        {
            if (relative.Length == 0 && line == 1)
            {
                version = int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
                    ? v
                    : throw new PackageFormatException(file, line, $"'{value}' is not a version number");
                continue;
            }
            CheckName(file, line, relative);
            if (nameMap is not null && !nameMap.ContainsKey(relative))
                throw new PackageFormatException(file, line, $"'{relative}' has no entry in the name map");
            if (!entries.TryAdd(relative, value))
                throw new PackageFormatException(file, line, $"'{relative}' is listed twice");
        }
        return (entries, version);
    }

    /// <summary>The version a pending list belongs to, or none when it has no version line.</summary>
    public static int? ReadVersion(string file)
    {
        using var reader = new StreamReader(file, Encoding.UTF8);
        string? first = reader.ReadLine();
        if (first is null || !first.TrimStart().StartsWith(VersionLinePrefix, StringComparison.Ordinal)) return null;
        string value = first.Trim()[1..].Trim();
        return int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : null;
    }

    /// <summary>Writes a pending list with its version line, under a temporary name renamed into place.</summary>
    public static void WritePendingList(string file, int version, IEnumerable<KeyValuePair<string, string>> entries)
    {
        var text = new StringBuilder();
        text.Append(VersionLinePrefix).Append(version.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (relative, value) in entries) text.Append(relative).Append('|').Append(value).Append('\n');
        SafeFileWriter.WriteAllBytes(file, new UTF8Encoding(false).GetBytes(text.ToString()));
    }

    private static IEnumerable<(int Line, string First, string Second)> Pairs(string file)
    {
        int number = 0;
        foreach (string line in File.ReadLines(file, Encoding.UTF8))
        {
            number++;
            if (line.Length == 0) continue;
            int bar = line.IndexOf('|', StringComparison.Ordinal);
            if (bar < 0) throw new PackageFormatException(file, number, "the line has no '|'");
            yield return (number, line[..bar].Trim(), line[(bar + 1)..].Trim());
        }
    }

    private static void CheckName(string file, int line, string name)
    {
        try
        {
            if (name.Length == 0) throw new ArgumentException("the name is empty");
            FolderPath.Join("/package/", name);
        }
        catch (ArgumentException e)
        {
            throw new PackageFormatException(file, line, $"'{name}' is not a name inside the data folder", e);
        }
    }
}
