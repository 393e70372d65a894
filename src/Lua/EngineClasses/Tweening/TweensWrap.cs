using Engine.Tweening;

namespace Lua;

/// <summary>Lua static library <c>Tweening.Tweens</c>: ends the tweens of an object.</summary>
[LuaStaticLib("Tweens")]
internal static partial class TweensWrap
{
    [LuaFunction]
    private static int Kill(in LuaStack s)
    {
        if (s.Count is not (1 or 2)) throw LuaStack.CountError(s.Count);
        return s.Push(Tweens.Kill(s.ReadAny(1) ?? throw s.TypeError(1, "object"), s.Count == 2 && s.CheckBoolean(2)));
    }
}
