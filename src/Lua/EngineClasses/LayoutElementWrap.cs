using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.LayoutElement</c>: layout sizes set by hand, their priority, and leaving the parent's layout.</summary>
[LuaClass(typeof(LayoutElement), "LayoutElement", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(LayoutElement.ignoreLayout), nameof(LayoutElement.minWidth), nameof(LayoutElement.minHeight),
    nameof(LayoutElement.preferredWidth), nameof(LayoutElement.preferredHeight), nameof(LayoutElement.flexibleWidth),
    nameof(LayoutElement.flexibleHeight), nameof(LayoutElement.layoutPriority))]
internal static partial class LayoutElementWrap;
