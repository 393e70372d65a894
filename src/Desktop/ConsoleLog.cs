using Engine;

namespace Desktop;

/// <summary>
/// Writes every engine log line to standard output with its level, from whatever thread
/// logged it.
/// </summary>
internal static class ConsoleLog
{
    public static void Attach() => Application.logMessageReceivedThreaded += Write;

    public static void Detach() => Application.logMessageReceivedThreaded -= Write;

    internal static string Format(string condition, string stackTrace, LogType type)
    {
        string level = type == LogType.Log ? "Info" : type.ToString();
        bool withTrace = type is LogType.Error or LogType.Exception or LogType.Assert && stackTrace.Length > 0;
        return withTrace ? $"[{level}] {condition}\n{stackTrace.TrimEnd()}" : $"[{level}] {condition}";
    }

    private static void Write(string condition, string stackTrace, LogType type)
    {
        // Console.Out is synchronised, so lines from several threads never interleave.
        Console.Out.WriteLine(Format(condition, stackTrace, type));
    }
}
