using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.VerticalLayoutGroup</c>: no members of its own.</summary>
[LuaClass(typeof(VerticalLayoutGroup), "VerticalLayoutGroup", Base = typeof(HorizontalOrVerticalLayoutGroup), EngineEquality = true)]
internal static partial class VerticalLayoutGroupWrap;
