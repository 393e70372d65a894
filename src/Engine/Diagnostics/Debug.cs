using System.Diagnostics;
using System.Globalization;

namespace Engine;

/// <summary>
/// The engine log: every line goes to the listeners on <see cref="Application"/>. Errors and exceptions carry the call stack; plain lines and warnings do not,
/// since capturing it on every line would make logging costly. An error logged while a script runs carries the script's stack
/// (<see cref="ScriptCallStack"/>), any other the host's.
/// </summary>
public static class Debug
{
    public static void Log(object? message) => Write(LogType.Log, Text(message), "");

    public static void LogWarning(object? message) => Write(LogType.Warning, Text(message), "");

    public static void LogError(object? message) => Write(LogType.Error, Text(message), CallStack());

    public static void LogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogType.Exception, exception.GetType().Name + ": " + exception.Message, exception.ToString());
    }

    public static void LogFormat(string format, params object?[] args) =>
        Write(LogType.Log, Format(format, args), "");

    public static void LogWarningFormat(string format, params object?[] args) =>
        Write(LogType.Warning, Format(format, args), "");

    public static void LogErrorFormat(string format, params object?[] args) =>
        Write(LogType.Error, Format(format, args), CallStack());

    /// <summary>A line of any level; errors and exceptions carry the call stack unless <paramref name="logOptions"/> leaves it out.</summary>
    public static void LogFormat(LogType logType, LogOption logOptions, string format, params object?[] args)
    {
        bool withStack = logType is LogType.Error or LogType.Exception or LogType.Assert && !logOptions.HasFlag(LogOption.NoStacktrace);
        Write(logType, Format(format, args), withStack ? CallStack() : "");
    }

    private static string Text(object? message) => message switch
    {
        null => "Null",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => message.ToString() ?? "Null",
    };

    private static string Format(string format, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(format);
        return string.Format(CultureInfo.InvariantCulture, format, args);
    }

    private static string CallStack() => ScriptCallStack.Read() ?? HostCallStack();

    // The trace starts at the caller: this class's own frames are left out, however the JIT inlined them.
    private static string HostCallStack()
    {
        StackFrame[] frames = new StackTrace(true).GetFrames();
        int first = 0;
        while (first < frames.Length && frames[first].GetMethod()?.DeclaringType == typeof(Debug)) first++;
        return new StackTrace(frames[first..]).ToString();
    }

    // Where lines end up (console, window, test) is the listeners' choice.
    private static void Write(LogType type, string condition, string stackTrace) =>
        Application.DeliverLog(condition, stackTrace, type);
}
