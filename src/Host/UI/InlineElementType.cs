/// <summary>The kinds of element the inline image factory makes.</summary>
public enum InlineElementType
{
    Image = 0,
}
