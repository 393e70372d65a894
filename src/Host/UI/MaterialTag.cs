using System.Text.RegularExpressions;

/// <summary>An opening material tag waiting for its closing tag.</summary>
public sealed class MaterialTag
{
    private static readonly Regex s_openTagPattern = new(@"<material=([^>\s]+)([^>]*)>", RegexOptions.CultureInvariant);

    internal static readonly Regex attributePattern = new(@"(\w+)=([^\s]+)", RegexOptions.CultureInvariant);

    /// <summary>The whole opening tag, from "&lt;" to "&gt;".</summary>
    public string tagText = "";

    /// <summary>The first character after the opening tag.</summary>
    public int startIndex;

    /// <summary>The character before the matching closing tag.</summary>
    public int endIndex;

    /// <summary>The tag that the opening tag's value and attributes make; none unless the value is "underline".</summary>
    public TextTag? Parse()
    {
        Match match = s_openTagPattern.Match(tagText);
        if (!match.Success || !string.Equals(match.Groups[1].Value, "underline", StringComparison.Ordinal)) return null;
        var tag = new UnderlineTag { startIndex = startIndex, endIndex = endIndex };
        for (Match a = attributePattern.Match(match.Groups[2].Value); a.Success; a = a.NextMatch())
            tag.SetAttribute(a.Groups[1].Value, a.Groups[2].Value);
        return tag;
    }
}
