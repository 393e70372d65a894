namespace Engine;

/// <summary>The character rules of HTTP header names, methods and values.</summary>
internal static class HeaderText
{
    private const string TokenSymbols = "!#$%&'*+-.^_`|~";

    public static bool IsToken(string text) => text.All(c => char.IsAsciiLetterOrDigit(c) || TokenSymbols.Contains(c));

    /// <summary>No line breaks or other control characters, so a value cannot start a header of its own.</summary>
    public static bool IsValue(string text) => text.All(c => c == '\t' || (c >= ' ' && c != '\x7f'));
}
