namespace Engine;

/// <summary>Caret stops in a UTF-16 string: never between the two halves of a surrogate pair.</summary>
internal static class TextUnits
{
    /// <summary>The position kept inside the text, moved back to the start of a pair it would split.</summary>
    public static int Stop(string text, int position)
    {
        int at = Math.Clamp(position, 0, text.Length);
        return at > 0 && at < text.Length && char.IsSurrogatePair(text[at - 1], text[at]) ? at - 1 : at;
    }

    public static int PreviousStop(string text, int position)
    {
        if (position <= 0) return 0;
        int previous = position - 1;
        return previous > 0 && char.IsSurrogatePair(text[previous - 1], text[previous]) ? previous - 1 : previous;
    }

    public static int NextStop(string text, int position)
    {
        if (position >= text.Length) return text.Length;
        return position + 1 < text.Length && char.IsSurrogatePair(text[position], text[position + 1]) ? position + 2 : position + 1;
    }
}
