using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.LayoutGroup</c>: the padding and the alignment of the children, and the sizes the group asks for.</summary>
[LuaClass(typeof(LayoutGroup), "LayoutGroup", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(LayoutGroup.padding), nameof(LayoutGroup.childAlignment))]
[LuaReadOnly(nameof(LayoutGroup.minWidth), nameof(LayoutGroup.preferredWidth), nameof(LayoutGroup.flexibleWidth),
    nameof(LayoutGroup.minHeight), nameof(LayoutGroup.preferredHeight), nameof(LayoutGroup.flexibleHeight))]
internal static partial class LayoutGroupWrap;
