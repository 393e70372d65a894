namespace TestSupport;

/// <summary>The sample game in the repository the tests were built from.</summary>
internal static class RepositoryGame
{
    /// <summary>The repository's game/ folder, found above the test's output folder.</summary>
    public static string Folder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "GameHost.slnx"))) return Path.Combine(folder.FullName, "game");
        throw new DirectoryNotFoundException("The repository's game folder was not found above " + AppContext.BaseDirectory);
    }
}
