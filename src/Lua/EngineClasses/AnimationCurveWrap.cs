using Engine;

namespace Lua;

/// <summary>
/// Lua class <c>Engine.AnimationCurve</c>: a curve held by reference, so key edits a script makes
/// on a curve it read change the holder's curve. Keys are counted from 0, as in the host.
/// </summary>
[LuaClass(typeof(AnimationCurve), "AnimationCurve", Base = typeof(object))]
[LuaReadOnly(nameof(AnimationCurve.length))]
internal static partial class AnimationCurveWrap
{
    /// <summary>New() or New(key, key, …).</summary>
    [LuaConstructor]
    private static int New(in LuaStack s)
    {
        var keys = new Keyframe[s.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = s.CheckValue<Keyframe>(i + 1);
        return s.PushObject(new AnimationCurve(keys));
    }

    [LuaFunction(Count = 4)]
    private static int Linear(in LuaStack s) =>
        s.PushObject(AnimationCurve.Linear(s.CheckFloat(1), s.CheckFloat(2), s.CheckFloat(3), s.CheckFloat(4)));

    [LuaFunction(Count = 2)]
    private static int Evaluate(AnimationCurve self, in LuaStack s) => s.Push(self.Evaluate(s.CheckFloat(2)));

    /// <summary>AddKey(time, value) or AddKey(key): the new key's index, or -1 when a key of that time exists.</summary>
    [LuaFunction]
    private static int AddKey(AnimationCurve self, in LuaStack s) => s.Count switch
    {
        3 => s.Push(self.AddKey(s.CheckFloat(2), s.CheckFloat(3))),
        2 => s.Push(self.AddKey(s.CheckValue<Keyframe>(2))),
        _ => throw LuaStack.OverloadError(typeof(AnimationCurve), nameof(AddKey)),
    };

    [LuaFunction(Count = 3)]
    private static int MoveKey(AnimationCurve self, in LuaStack s) => s.Push(self.MoveKey(s.CheckInt(2), s.CheckValue<Keyframe>(3)));

    [LuaFunction(Count = 2)]
    private static void RemoveKey(AnimationCurve self, in LuaStack s) => self.RemoveKey(s.CheckInt(2));

    /// <summary>The key at an index from 0.</summary>
    [LuaFunction(Count = 2)]
    private static int get_Item(AnimationCurve self, in LuaStack s) => s.PushObject(self[s.CheckInt(2)]);
}
