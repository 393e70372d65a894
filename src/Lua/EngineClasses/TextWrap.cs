using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Text</c>: the string a UI text shows, its font, how it is set, and the size it would like.</summary>
[LuaClass(typeof(Text), "Text", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(Text.text), nameof(Text.font), nameof(Text.fontSize), nameof(Text.fontStyle), nameof(Text.color), nameof(Text.alignment),
    nameof(Text.supportRichText), nameof(Text.lineSpacing), nameof(Text.horizontalOverflow), nameof(Text.verticalOverflow),
    nameof(Text.resizeTextForBestFit), nameof(Text.resizeTextMinSize), nameof(Text.resizeTextMaxSize), nameof(Text.raycastTarget))]
[LuaReadOnly(nameof(Text.preferredWidth), nameof(Text.preferredHeight))]
internal static partial class TextWrap;
