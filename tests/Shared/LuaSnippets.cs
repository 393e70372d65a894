using Lua;

namespace TestSupport;

/// <summary>Runs Lua snippets in a test's state: a value, or the error a snippet must raise.</summary>
internal static class LuaSnippets
{
    public static object? Eval(this LuaState state, string expression) => state.DoString("return " + expression)[0];

    /// <summary>The message of the error the statements raise (they must raise one).</summary>
    public static string Error(this LuaState state, string statements)
    {
        object?[] results = state.DoString($"return pcall(function() {statements} end)");
        Assert.False((bool)results[0]!, $"expected an error from: {statements}");
        return (string)results[1]!;
    }
}
