namespace Lua;

/// <summary>Where the binding library reports what it does not raise: the engine's log.</summary>
internal static class LuaLog
{
    public static void Warning(string message) => Engine.Debug.LogWarning(message);

    public static void Error(Exception error) => Engine.Debug.LogException(error);
}
