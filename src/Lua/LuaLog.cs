namespace Lua;

/// <summary>
/// Where the binding library reports what it cannot raise (warnings, failures of callbacks).
/// The host points these at its log; by default they go to the standard error stream.
/// </summary>
public static class LuaLog
{
    public static Action<string> WarningSink { get; set; } = message => Console.Error.WriteLine(message);

    public static Action<Exception> ErrorSink { get; set; } = error => Console.Error.WriteLine(error);

    internal static void Warning(string message) => WarningSink(message);

    internal static void Error(Exception error) => ErrorSink(error);
}
