using Engine;

namespace Desktop;

/// <summary>
/// Writes every engine log line to standard output with its level, from whatever thread
/// logged it. While attached, the engine's own plain echo of log lines to the console is
/// silenced, so each line appears once.
/// </summary>
internal static class ConsoleLog
{
    private static readonly Lock s_lock = new();
    private static TextWriter? s_stdout;
    private static TextWriter? s_savedOut;
    private static TextWriter? s_savedError;

    public static void Attach()
    {
        s_savedOut = Console.Out;
        s_savedError = Console.Error;
        s_stdout = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        Application.logMessageReceivedThreaded += Write;
    }

    public static void Detach()
    {
        Application.logMessageReceivedThreaded -= Write;
        if (s_savedOut is not null) Console.SetOut(s_savedOut);
        if (s_savedError is not null) Console.SetError(s_savedError);
        lock (s_lock)
        {
            s_stdout?.Dispose();
            s_stdout = null;
        }
    }

    internal static string Format(string condition, string stackTrace, LogType type)
    {
        string level = type == LogType.Log ? "Info" : type.ToString();
        bool withTrace = type is LogType.Error or LogType.Exception or LogType.Assert && stackTrace.Length > 0;
        return withTrace ? $"[{level}] {condition}\n{stackTrace.TrimEnd()}" : $"[{level}] {condition}";
    }

    private static void Write(string condition, string stackTrace, LogType type)
    {
        string line = Format(condition, stackTrace, type);
        lock (s_lock) s_stdout?.WriteLine(line);
    }
}
