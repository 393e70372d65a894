namespace Engine;

/// <summary>Keeps the body in memory.</summary>
public sealed class DownloadHandlerBuffer : DownloadHandler
{
    /// <summary>The text of a finished request's buffer.</summary>
    public static string? GetContent(WebRequest request) => HandlerOf<DownloadHandlerBuffer>(request).text;
}
