using Lua;

namespace Extends;

/// <summary>
/// <c>AddExt</c> and <c>RemoveExt</c> added to the class tables of the host dictionaries from text
/// to text and from text to any value; the value is read by the dictionary's kind.
/// </summary>
[LuaClass(typeof(Dictionary<string, string>), "Dictionary_string_string")]
[LuaClass(typeof(Dictionary<string, object>), "Dictionary_string_object")]
public static partial class DictionaryExtensionsWrap
{
    [LuaFunction(Count = 3)]
    private static void AddExt(in LuaStack s)
    {
        switch (s.ReadObject(1))
        {
            case Dictionary<string, string> texts:
                texts.AddExt(s.CheckString(2)!, s.CheckString(3)!);
                break;
            default:
                s.CheckObject<Dictionary<string, object?>>(1)!.AddExt(s.CheckString(2)!, s.ReadAny(3));
                break;
        }
    }

    [LuaFunction(Count = 2)]
    private static void RemoveExt(in LuaStack s)
    {
        switch (s.ReadObject(1))
        {
            case Dictionary<string, string> texts:
                texts.RemoveExt(s.CheckString(2)!);
                break;
            default:
                s.CheckObject<Dictionary<string, object?>>(1)!.RemoveExt(s.CheckString(2)!);
                break;
        }
    }
}
