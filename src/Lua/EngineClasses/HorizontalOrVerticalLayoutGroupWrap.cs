using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.HorizontalOrVerticalLayoutGroup</c>: spacing and how the children of a row or column are sized.</summary>
[LuaClass(typeof(HorizontalOrVerticalLayoutGroup), "HorizontalOrVerticalLayoutGroup", Base = typeof(LayoutGroup), EngineEquality = true)]
[LuaReadWrite(nameof(HorizontalOrVerticalLayoutGroup.spacing),
    nameof(HorizontalOrVerticalLayoutGroup.childForceExpandWidth), nameof(HorizontalOrVerticalLayoutGroup.childForceExpandHeight),
    nameof(HorizontalOrVerticalLayoutGroup.childControlWidth), nameof(HorizontalOrVerticalLayoutGroup.childControlHeight),
    nameof(HorizontalOrVerticalLayoutGroup.childScaleWidth), nameof(HorizontalOrVerticalLayoutGroup.childScaleHeight),
    nameof(HorizontalOrVerticalLayoutGroup.reverseArrangement))]
internal static partial class HorizontalOrVerticalLayoutGroupWrap;
