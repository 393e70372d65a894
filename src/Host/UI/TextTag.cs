/// <summary>A markup tag over the characters from <see cref="startIndex"/> to <see cref="endIndex"/>, both included (UTF-16 code units).</summary>
public abstract class TextTag
{
    public int startIndex;

    public int endIndex;

    public abstract TextTagType tagType { get; }

    /// <summary>Sets the field the key names from the value; unknown keys change nothing.</summary>
    public abstract void SetAttribute(string key, string value);
}
