using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Keyframe</c>: a key of a curve, a value that is made whole and read.</summary>
[LuaClass(typeof(Keyframe), "Keyframe", Base = typeof(object))]
[LuaReadOnly(nameof(Keyframe.time), nameof(Keyframe.value), nameof(Keyframe.inTangent), nameof(Keyframe.outTangent))]
internal static partial class KeyframeWrap
{
    /// <summary>New(time, value) with flat tangents, or New(time, value, inTangent, outTangent).</summary>
    [LuaConstructor]
    private static int New(in LuaStack s) => s.Count switch
    {
        2 => s.PushObject(new Keyframe(s.CheckFloat(1), s.CheckFloat(2))),
        4 => s.PushObject(new Keyframe(s.CheckFloat(1), s.CheckFloat(2), s.CheckFloat(3), s.CheckFloat(4))),
        _ => throw LuaStack.CtorError(typeof(Keyframe)),
    };
}
