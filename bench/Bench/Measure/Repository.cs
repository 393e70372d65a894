namespace Bench.Measure;

/// <summary>The repository the benchmarks were built from.</summary>
internal static class Repository
{
    /// <summary>The folder holding GameHost.slnx, found above the benchmark's output folder.</summary>
    public static string Root()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "GameHost.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("the repository's root (GameHost.slnx) is not above " + AppContext.BaseDirectory);
    }
}
