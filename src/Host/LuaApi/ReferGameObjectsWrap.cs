using Engine;
using Lua;

/// <summary>
/// Lua class <c>ReferGameObjects</c>: the named parts of an object, by name or by position, and
/// the table's lists and map. <c>Get</c> takes a name when its second value is a string (or nil)
/// and a position when it is a number.
/// </summary>
[LuaClass(typeof(ReferGameObjects), "ReferGameObjects", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadOnly(nameof(ReferGameObjects.Length))]
public static partial class ReferGameObjectsWrap
{
    [LuaFunction(Count = 2)]
    private static int findObject(ReferGameObjects self, in LuaStack s) => s.Push(self.findObject(s.CheckString(2)!));

    [LuaFunction]
    private static int Get(in LuaStack s)
    {
        if (s.Count == 2 && s.CheckTypes(1, typeof(ReferGameObjects), typeof(string)))
            return s.Push(Table(s).Get(s.ReadString(2)!));
        if (s.Count == 2 && s.CheckTypes(1, typeof(ReferGameObjects), typeof(int)))
            return s.Push(Table(s).Get(s.ReadInt(2)));
        throw LuaStack.OverloadError(typeof(ReferGameObjects), "Get");
    }

    [LuaFunction(Count = 4)]
    private static void Set(ReferGameObjects self, in LuaStack s) =>
        self.Set(s.CheckInt(2), s.CheckString(3)!, s.CheckEngineObject<Engine.Object>(4));

    [LuaGetter]
    private static int get_names(ReferGameObjects self, in LuaStack s) => s.PushObject(self.names);

    [LuaSetter]
    private static void set_names(ReferGameObjects self, in LuaStack s) => self.names = s.CheckObject<List<string>>(2)!;

    [LuaGetter]
    private static int get_monos(ReferGameObjects self, in LuaStack s) => s.PushObject(self.monos);

    [LuaSetter]
    private static void set_monos(ReferGameObjects self, in LuaStack s) => self.monos = s.CheckArray<Engine.Object>(2)!;

    [LuaGetter]
    private static int get_name2mono_map(ReferGameObjects self, in LuaStack s) => s.PushObject(self.name2mono_map);

    [LuaSetter]
    private static void set_name2mono_map(ReferGameObjects self, in LuaStack s) =>
        self.name2mono_map = s.CheckObject<Dictionary<string, Engine.Object?>>(2)!;

    // The overload test let nil pass for the table; the member call on none is the null-reference error.
    private static ReferGameObjects Table(in LuaStack s) => s.ReadObject(1) as ReferGameObjects ?? throw new NullReferenceException();
}
