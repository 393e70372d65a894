using Engine;
using Object = Engine.Object;

namespace Lua;

/// <summary>Lua class <c>Engine.Object</c>: the name, the instance id, copies, destruction and the engine's equality.</summary>
[LuaClass(typeof(Object), "Object", Base = typeof(object), EngineEquality = true)]
internal static partial class ObjectWrap
{
    [LuaFunction(Count = 1)]
    private static int GetInstanceID(Object self, in LuaStack s) => s.Push(self.GetInstanceID());

    /// <summary>
    /// Instantiate(original) copies any object; Instantiate(original, parent) copies a game object
    /// under the parent (nil: at a scene root). A missing or destroyed original or parent is refused.
    /// </summary>
    [LuaFunction]
    private static int Instantiate(in LuaStack s)
    {
        if (s.Count == 1 && s.CheckTypes(1, typeof(Object)))
            return s.Push(Object.Instantiate(Original<Object>(s)));
        if (s.Count == 2 && s.CheckTypes(1, typeof(GameObject), typeof(Transform)))
            return s.Push(Object.Instantiate(Original<GameObject>(s), s.CheckEngineObject<Transform>(2)));
        throw LuaStack.OverloadError(typeof(Object), "Instantiate");
    }

    private static T Original<T>(in LuaStack s) where T : Object =>
        s.CheckEngineObject<T>(1) ?? throw s.TypeError(1, TypeNames.Of(typeof(T)));

    /// <summary>Destroy(obj) or Destroy(obj, delay), at the end of the frame or after the delay.</summary>
    [LuaFunction]
    private static void Destroy(in LuaStack s)
    {
        if (s.Count == 1 && s.CheckTypes(1, typeof(Object))) Object.Destroy((Object?)s.ReadObject(1));
        else if (s.Count == 2 && s.CheckTypes(1, typeof(Object), typeof(float))) Object.Destroy((Object?)s.ReadObject(1), s.ReadFloat(2));
        else throw LuaStack.OverloadError(typeof(Object), "Destroy");
    }

    [LuaFunction(Count = 1)]
    private static void DestroyImmediate(in LuaStack s) => Object.DestroyImmediate(s.CheckObject<Object>(1));

    [LuaGetter]
    private static int get_name(Object self, in LuaStack s) => s.Push(self.name);

    [LuaSetter]
    private static void set_name(Object self, in LuaStack s) => self.name = s.CheckString(2) ?? "";
}
