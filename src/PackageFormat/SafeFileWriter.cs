using System.Text.RegularExpressions;

namespace AppFramework;

/// <summary>
/// Writes a whole file under a temporary name beside the target and renames it into place,
/// so a failure part-way never leaves a partial file and never removes a good one.
/// </summary>
public static partial class SafeFileWriter
{
    private const string TemporarySuffix = ".tmp";

    // A link is a reparse point to the enumeration; the writer's temporary files never are. Hidden
    // entries are searched (the temporary names start with a dot), and a folder that cannot be read
    // fails the search rather than being passed over unseen.
    private static readonly EnumerationOptions s_searchWithoutLinks = new()
    {
        RecurseSubdirectories = true,
        AttributesToSkip = FileAttributes.ReparsePoint,
        IgnoreInaccessible = false,
        MatchType = MatchType.Win32,
    };

    /// <summary>Our temporary names: a dot, the target's name, a dot, 32 hex digits of a new GUID, ".tmp".</summary>
    [GeneratedRegex(@"^\..+\.[0-9a-f]{32}\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex TemporaryName();

    /// <param name="flushToDisk">false leaves the data in the system's cache, for files that can be made again</param>
    public static void Write(string targetPath, Action<Stream> writeContent, bool flushToDisk = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(targetPath);
        string fullTarget = Path.GetFullPath(targetPath);
        string temporary = TemporaryFor(fullTarget);
        try
        {
            using (var output = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                writeContent(output);
                output.Flush(flushToDisk);
            }
            File.Move(temporary, fullTarget, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>A new temporary name beside the target, in the naming that <see cref="RemoveStaleTemporaries(string)"/> recognises.</summary>
    public static string TemporaryFor(string fullTarget)
    {
        string folder = Path.GetDirectoryName(fullTarget) ?? throw new IOException($"no folder for '{fullTarget}'");
        return Path.Combine(folder, $".{Path.GetFileName(fullTarget)}.{Guid.NewGuid():N}{TemporarySuffix}");
    }

    public static void WriteAllBytes(string targetPath, byte[] content, bool flushToDisk = true) =>
        Write(targetPath, output => output.Write(content), flushToDisk);

    /// <summary>
    /// Deletes the temporary files of this writer's naming anywhere under the folder: a process
    /// killed in the middle of a write leaves its temporary file behind. Links inside the folder are
    /// not followed: what they lead to is not the folder's, and links that lead back into it would
    /// make the search endless.
    /// </summary>
    public static void RemoveStaleTemporaries(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (string file in Directory.EnumerateFiles(folder, "*" + TemporarySuffix, s_searchWithoutLinks))
        {
            if (TemporaryName().IsMatch(Path.GetFileName(file))) TryDelete(file);
        }
    }

    /// <summary>
    /// <see cref="RemoveStaleTemporaries(string)"/> for each folder; a folder that lies inside
    /// another of them, not behind a link, is covered by that one and not searched twice.
    /// </summary>
    public static void RemoveStaleTemporaries(IEnumerable<string> folders)
    {
        string[] full = [.. folders.Select(f => Path.TrimEndingDirectorySeparator(Path.GetFullPath(f))).Distinct(StringComparer.Ordinal)];
        foreach (string folder in full)
        {
            if (!full.Any(other => other != folder && IsSearchedWith(folder, other)))
                RemoveStaleTemporaries(folder);
        }
    }

    private static bool IsSearchedWith(string folder, string outer)
    {
        if (!folder.StartsWith(outer + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return false;
        for (string? step = folder; step is not null && step != outer; step = Path.GetDirectoryName(step))
        {
            if (new DirectoryInfo(step).LinkTarget is not null) return false;
        }
        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The original failure is the one worth reporting.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
