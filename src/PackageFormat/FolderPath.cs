namespace AppFramework;

/// <summary>Joins names taken from scripts or packaged lists to a folder, refusing any that would leave it.</summary>
public static class FolderPath
{
    /// <summary><paramref name="folder"/> followed directly by <paramref name="name"/>.</summary>
    public static string Join(string folder, string name)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(name);
        string joined = folder + name;
        string root = Path.GetFullPath(folder.Length == 0 ? "." : folder);
        string full = Path.GetFullPath(joined);
        string rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        if (Path.IsPathRooted(name) || !full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
            throw new ArgumentException($"'{name}' leaves the folder '{folder}'", nameof(name));
        return joined;
    }
}
