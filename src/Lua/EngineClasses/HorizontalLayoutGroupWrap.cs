using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.HorizontalLayoutGroup</c>: no members of its own.</summary>
[LuaClass(typeof(HorizontalLayoutGroup), "HorizontalLayoutGroup", Base = typeof(HorizontalOrVerticalLayoutGroup), EngineEquality = true)]
internal static partial class HorizontalLayoutGroupWrap;
