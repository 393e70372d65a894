namespace AppFramework;

/// <summary>Packaged data that breaks its format; the message names the file and, where there is one, the line.</summary>
public sealed class PackageFormatException : Exception
{
    public PackageFormatException(string file, string reason, Exception? inner = null)
        : base($"{file}: {reason}", inner)
    {
        File = file;
    }

    public PackageFormatException(string file, int line, string reason, Exception? inner = null)
        : base($"{file}, line {line}: {reason}", inner)
    {
        File = file;
        Line = line;
    }

    public string File { get; }

    /// <summary>1-based; 0 when the fault is not on one line.</summary>
    public int Line { get; }
}
