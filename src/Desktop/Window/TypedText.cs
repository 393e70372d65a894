namespace Desktop.Window;

/// <summary>The window's typed characters as the engine takes them: UTF-16 code units.</summary>
internal static class TypedText
{
    /// <summary>One character as its code units (two, a surrogate pair, outside the basic plane); nothing for a value that is no character.</summary>
    public static string FromCodepoint(int codepoint) =>
        codepoint is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF) ? char.ConvertFromUtf32(codepoint) : "";
}
