using System.Text.RegularExpressions;

/// <summary>
/// Finds the underline markup of a string: "&lt;material=underline …&gt;", the underlined
/// characters, "&lt;/material&gt;". Pairs nest by a stack, so a closing tag closes the latest
/// open tag, and tags are listed in the order of their closing tags (an inner tag first).
/// </summary>
public sealed class MaterialTagParser
{
    private const string closeTag = "</material>";

    private static readonly Regex s_tagPattern = new(@"</*material[^>]*>", RegexOptions.CultureInvariant);

    private readonly Stack<MaterialTag> _openTags = new();

    private readonly List<TextTag> _tags = [];

    /// <summary>Gives out the parser's own list, refilled by every call; indices count the code units of the string as given.</summary>
    public void Parse(string text, out List<TextTag> found)
    {
        ArgumentNullException.ThrowIfNull(text);
        _openTags.Clear();
        _tags.Clear();
        for (Match m = s_tagPattern.Match(text); m.Success; m = m.NextMatch())
        {
            if (!string.Equals(m.Value, closeTag, StringComparison.Ordinal))
            {
                _openTags.Push(new MaterialTag { tagText = m.Value, startIndex = m.Index + m.Length });
                continue;
            }
            if (!_openTags.TryPop(out MaterialTag? open)) continue;
            open.endIndex = m.Index - 1;
            if (open.endIndex >= open.startIndex && open.Parse() is { } tag) _tags.Add(tag);
        }
        found = _tags;
    }
}
