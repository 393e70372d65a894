namespace Extends;

/// <summary>New host dictionaries for scripts, and adding and removing that forward to the dictionary's own.</summary>
public static class DictionaryExt
{
    public static Dictionary<string, string> CreateStringDictonary() => [];

    public static Dictionary<string, object?> CreateObjectDictonary() => [];

    public static void AddExt(this Dictionary<string, string> dictionary, string key, string value) => dictionary.Add(key, value);

    public static void AddExt(this Dictionary<string, object?> dictionary, string key, object? value) => dictionary.Add(key, value);

    public static void RemoveExt(this Dictionary<string, string> dictionary, string key) => dictionary.Remove(key);

    public static void RemoveExt(this Dictionary<string, object?> dictionary, string key) => dictionary.Remove(key);
}
