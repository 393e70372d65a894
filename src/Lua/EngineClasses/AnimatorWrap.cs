/*
 * Lets scripts drive an animator through parameters and states whose key, at position 2, is either
 * a name or an integer id. Each keyed method asks IsName first and passes a string to the engine's
 * name overload; otherwise Id supplies the number or raises the overload error for that method.
 * The wrapper keeps no state, so each call acts directly on the animator it receives.
 */
using Engine;

namespace Lua;

/// <summary>
/// Lua class <c>Engine.Animator</c>: parameters set and read by name or by the id
/// <c>Animator.StringToHash</c> gives, triggers, playback speed and playing a state by name.
/// </summary>
[LuaClass(typeof(Animator), "Animator", Base = typeof(Behaviour), EngineEquality = true)]
[LuaReadWrite(nameof(Animator.speed), nameof(Animator.runtimeAnimatorController))]
[LuaReadOnly(nameof(Animator.parameterCount))]
internal static partial class AnimatorWrap
{
    /// <summary>
    /// A null string is stopped here before hashing; the number returned can be passed at position
    /// 2 of the keyed methods, where Id reads it.
    /// </summary>
    [LuaFunction(Count = 1)]
    private static int StringToHash(in LuaStack s) => s.Push(Animator.StringToHash(s.CheckString(1) ?? throw new NullReferenceException()));

    [LuaFunction(Count = 3)]
    private static void SetFloat(Animator self, in LuaStack s)
    {
        // The value is checked before the key, so nothing is set when position 3 is unsuitable.
        float value = s.CheckFloat(3);
        if (IsName(s)) self.SetFloat(s.ReadString(2)!, value);
        else self.SetFloat(Id(s, nameof(SetFloat)), value);
    }

    [LuaFunction(Count = 2)]
    private static int GetFloat(Animator self, in LuaStack s) =>
        s.Push(IsName(s) ? self.GetFloat(s.ReadString(2)!) : self.GetFloat(Id(s, nameof(GetFloat))));

    [LuaFunction(Count = 3)]
    private static void SetInteger(Animator self, in LuaStack s)
    {
        int value = s.CheckInt(3);
        if (IsName(s)) self.SetInteger(s.ReadString(2)!, value);
        else self.SetInteger(Id(s, nameof(SetInteger)), value);
    }

    [LuaFunction(Count = 2)]
    private static int GetInteger(Animator self, in LuaStack s) =>
        s.Push(IsName(s) ? self.GetInteger(s.ReadString(2)!) : self.GetInteger(Id(s, nameof(GetInteger))));

    [LuaFunction(Count = 3)]
    private static void SetBool(Animator self, in LuaStack s)
    {
        bool value = s.CheckBoolean(3);
        if (IsName(s)) self.SetBool(s.ReadString(2)!, value);
        else self.SetBool(Id(s, nameof(SetBool)), value);
    }

    [LuaFunction(Count = 2)]
    private static int GetBool(Animator self, in LuaStack s) =>
        s.Push(IsName(s) ? self.GetBool(s.ReadString(2)!) : self.GetBool(Id(s, nameof(GetBool))));

    [LuaFunction(Count = 2)]
    private static void SetTrigger(Animator self, in LuaStack s)
    {
        if (IsName(s)) self.SetTrigger(s.ReadString(2)!);
        else self.SetTrigger(Id(s, nameof(SetTrigger)));
    }

    [LuaFunction(Count = 2)]
    private static void ResetTrigger(Animator self, in LuaStack s)
    {
        if (IsName(s)) self.ResetTrigger(s.ReadString(2)!);
        else self.ResetTrigger(Id(s, nameof(ResetTrigger)));
    }

    /// <summary>Play(stateName) or Play(stateNameHash).</summary>
    [LuaFunction(Count = 2)]
    private static void Play(Animator self, in LuaStack s)
    {
        if (IsName(s)) self.Play(s.ReadString(2)!);
        else self.Play(Id(s, nameof(Play)));
    }

    /// <summary>
    /// Looks at the Lua type without converting: the string "12" is a name, the number 12 an id.
    /// </summary>
    private static bool IsName(in LuaStack s) => s.TypeAt(2) == LuaType.String;

    /// <summary>
    /// Callers come here once IsName is false, so nil, a boolean or a table at position 2 ends in
    /// the overload error naming the calling method.
    /// </summary>
    private static int Id(in LuaStack s, string method) =>
        s.TypeAt(2) == LuaType.Number ? s.CheckInt(2) : throw LuaStack.OverloadError(typeof(Animator), method);
}
