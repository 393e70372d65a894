/*
 * Pins the text that ConsoleLog.Format makes of a message, a stack trace and a log type.
 */
using Engine;

namespace Desktop.Tests;

public class ConsoleLogTests
{
    /// <summary>
    /// The warning's trace is dropped, the error's trace loses its final line break, and an empty
    /// trace adds no line.
    /// </summary>
    [Theory]
    [InlineData(LogType.Log, "ready", "", "[Info] ready")]
    [InlineData(LogType.Warning, "slow", "at X", "[Warning] slow")]
    [InlineData(LogType.Error, "broken", "at A\nat B\n", "[Error] broken\nat A\nat B")]
    [InlineData(LogType.Exception, "InvalidOperationException: bad", "at C", "[Exception] InvalidOperationException: bad\nat C")]
    [InlineData(LogType.Error, "no trace", "", "[Error] no trace")]
    public void Lines_carry_their_level_and_errors_their_stack_trace(LogType type, string message, string trace, string expected)
    {
        Assert.Equal(expected, ConsoleLog.Format(message, trace, type));
    }
}
