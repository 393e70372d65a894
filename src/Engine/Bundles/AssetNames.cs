namespace Engine;

/// <summary>How a requested name meets a stored asset name: whole, without extension, or by file name, ignoring case.</summary>
internal static class AssetNames
{
    public static bool Matches(string stored, string requested)
    {
        var comparison = StringComparison.OrdinalIgnoreCase;
        if (stored.Equals(requested, comparison)) return true;
        if (WithoutExtension(stored).Equals(requested, comparison)) return true;
        string file = FileName(stored);
        return file.Equals(requested, comparison) || WithoutExtension(file).Equals(requested, comparison);
    }

    /// <summary>The name an asset's object carries: its file name without the last extension.</summary>
    public static string ObjectName(string stored) => WithoutExtension(FileName(stored));

    private static string FileName(string name) => name[(name.LastIndexOf('/') + 1)..];

    private static string WithoutExtension(string name)
    {
        int dot = name.LastIndexOf('.');
        return dot > name.LastIndexOf('/') + 1 ? name[..dot] : name;
    }
}
