/*
 * Lets Lua build a padding value from whole numbers and read or change its sides.
 */
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.RectOffset</c>: the padding of a layout group.</summary>
[LuaClass(typeof(RectOffset), "RectOffset")]
[LuaReadWrite(nameof(RectOffset.left), nameof(RectOffset.right), nameof(RectOffset.top), nameof(RectOffset.bottom))]
[LuaReadOnly(nameof(RectOffset.horizontal), nameof(RectOffset.vertical))]
internal static partial class RectOffsetWrap
{
    [LuaConstructor]
    private static int New(in LuaStack s)
    {
        if (s.Count == 0) return s.PushObject(new RectOffset());
        // The sides are given all together or not at all: one to three arguments, or more than
        // four, end in the constructor error below.
        if (s.Count == 4) return s.PushObject(new RectOffset(s.CheckInt(1), s.CheckInt(2), s.CheckInt(3), s.CheckInt(4)));
        throw LuaStack.CtorError(typeof(RectOffset));
    }
}
