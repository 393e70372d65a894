using Engine.Tweening;

namespace Lua;

/// <summary>
/// Lua class <c>Tweening.Tween</c>: the handle scripts chain settings on (each returns the tween).
/// A completion function is released once it has run.
/// </summary>
[LuaClass(typeof(Tween), "Tween")]
[LuaReadOnly(nameof(Tween.Duration), nameof(Tween.Delay), nameof(Tween.Loops), nameof(Tween.IsActive), nameof(Tween.IsComplete), nameof(Tween.Target))]
internal static partial class TweenWrap
{
    [LuaFunction(Count = 2)]
    private static int SetEase(Tween self, in LuaStack s) => s.PushObject(self.SetEase(s.CheckEnum<Ease>(2)));

    [LuaFunction(Count = 2)]
    private static int SetDelay(Tween self, in LuaStack s) => s.PushObject(self.SetDelay(s.CheckFloat(2)));

    [LuaFunction]
    private static int SetLoops(Tween self, in LuaStack s)
    {
        if (s.Count is not (2 or 3)) throw LuaStack.CountError(s.Count);
        return s.PushObject(self.SetLoops(s.CheckInt(2), s.Count == 3 ? s.CheckEnum<LoopType>(3) : LoopType.Restart));
    }

    [LuaFunction(Count = 2)]
    private static int SetTarget(Tween self, in LuaStack s) => s.PushObject(self.SetTarget(s.ReadAny(2)));

    [LuaFunction(Count = 2)]
    private static int SetSnapping(Tween self, in LuaStack s) => s.PushObject(self.SetSnapping(s.CheckBoolean(2)));

    [LuaFunction(Count = 2)]
    private static int OnComplete(Tween self, in LuaStack s)
    {
        LuaFunction? function = s.CheckFunction(2);
        if (self is null) throw LuaStack.NoObjectError(function);
        return s.PushObject(self.OnComplete(function is null ? null : () =>
        {
            try
            {
                function.Call();
            }
            finally
            {
                function.State.DelayRelease(function);
            }
        }));
    }

    [LuaFunction]
    private static void Kill(Tween self, in LuaStack s)
    {
        if (s.Count is not (1 or 2)) throw LuaStack.CountError(s.Count);
        self.Kill(s.Count == 2 && s.CheckBoolean(2));
    }
}
