namespace Engine;

/// <summary>How a line is logged besides its level.</summary>
[Flags]
public enum LogOption
{
    None = 0,

    /// <summary>The line goes without a call stack, whatever its level: its text says all there is.</summary>
    NoStacktrace = 1,
}
