using Engine;

namespace Lua;

/// <summary>Static library <c>Engine.LayoutRebuilder</c>: laying a layout tree out at once, before the frame's layout pass.</summary>
[LuaStaticLib("LayoutRebuilder")]
internal static partial class LayoutRebuilderWrap
{
    [LuaFunction(Count = 1)]
    private static void ForceRebuildLayoutImmediate(in LuaStack s) =>
        LayoutRebuilder.ForceRebuildLayoutImmediate(s.CheckEngineObject<RectTransform>(1) ?? throw s.TypeError(1, TypeNames.Of(typeof(RectTransform))));
}
