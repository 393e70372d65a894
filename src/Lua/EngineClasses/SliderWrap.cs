using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Slider</c>: its range, its value and its value-changed notification.</summary>
[LuaClass(typeof(Slider), "Slider", Base = typeof(Selectable), EngineEquality = true)]
[LuaReadWrite(nameof(Slider.value), nameof(Slider.normalizedValue), nameof(Slider.minValue), nameof(Slider.maxValue), nameof(Slider.wholeNumbers))]
[LuaReadOnly(nameof(Slider.onValueChanged))]
internal static partial class SliderWrap
{
    [LuaFunction(Count = 2)]
    private static void SetValueWithoutNotify(Slider self, in LuaStack s) => self.SetValueWithoutNotify(s.CheckFloat(2));
}
