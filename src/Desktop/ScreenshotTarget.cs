namespace Desktop;

/// <summary>Checks before the first frame that the capture asked for can be written, so a run does not end in a failed write.</summary>
internal static class ScreenshotTarget
{
    /// <summary>Why the file cannot be written, in one line; null when its folder takes a new file.</summary>
    public static string? Problem(string file)
    {
        string full = Path.GetFullPath(file);
        if (Directory.Exists(full)) return $"the screenshot '{file}' is a folder";
        string folder = Path.GetDirectoryName(full) ?? full;
        if (!Directory.Exists(folder)) return $"the screenshot's folder '{folder}' does not exist";
        // The capture is written beside the file under another name, then renamed: a trial file asks the same of the folder.
        try
        {
            using var trial = new FileStream(Path.Combine(folder, $".screenshot-{Guid.NewGuid():N}.tmp"), FileMode.CreateNew,
                FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"the screenshot's folder '{folder}' cannot be written: {ex.Message}";
        }
    }
}
