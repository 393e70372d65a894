/*
 * Exposes scene objects to Lua: scripts create or find one, switch its activity and add or look up
 * components. Instance functions have the object in stack slot 1 and their argument in slot 2,
 * whereas the constructor and Find have no receiver and read from slot 1.
 */
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.GameObject</c>: making and finding scene objects, activity, layer, transform and components.</summary>
[LuaClass(typeof(GameObject), "GameObject", Base = typeof(Engine.Object), EngineEquality = true)]
[LuaReadOnly(nameof(GameObject.activeSelf), nameof(GameObject.activeInHierarchy), nameof(GameObject.transform))]
[LuaReadWrite(nameof(GameObject.layer))]
internal static partial class GameObjectWrap
{
    /// <summary>New() or New(name).</summary>
    [LuaConstructor]
    private static int New(in LuaStack s)
    {
        if (s.Count == 0) return s.Push(new GameObject());
        // The slot must hold an actual Lua string, so New(5) is not converted to a name but ends
        // in the constructor error below, as do two or more arguments.
        if (s.Count == 1 && s.TypeAt(1) == LuaType.String) return s.Push(new GameObject(s.ReadString(1)!));
        throw LuaStack.CtorError(typeof(GameObject));
    }

    [LuaFunction(Count = 1)]
    private static int Find(in LuaStack s) => s.Push(GameObject.Find(s.CheckString(1) ?? throw new ArgumentNullException("name")));

    [LuaFunction(Count = 2)]
    private static void SetActive(GameObject self, in LuaStack s) => self.SetActive(s.CheckBoolean(2));

    [LuaFunction(Count = 2)]
    private static int AddComponent(GameObject self, in LuaStack s) => s.Push(self.AddComponent(s.CheckType(2)));

    [LuaFunction(Count = 2)]
    private static int GetComponent(GameObject self, in LuaStack s) => s.Push(self.GetComponent(s.CheckType(2)));
}
