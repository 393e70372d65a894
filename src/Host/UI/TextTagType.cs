/// <summary>
/// A tag reporting Underline is cast to UnderlineTag during a mesh build.
/// </summary>
public enum TextTagType
{
    None = 0,
    Underline = 1,
}
