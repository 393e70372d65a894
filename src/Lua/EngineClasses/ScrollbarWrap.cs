using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Scrollbar</c>: its value, handle size, steps and value-changed notification.</summary>
[LuaClass(typeof(Scrollbar), "Scrollbar", Base = typeof(Selectable), EngineEquality = true)]
[LuaReadWrite(nameof(Scrollbar.value), nameof(Scrollbar.size), nameof(Scrollbar.numberOfSteps))]
[LuaReadOnly(nameof(Scrollbar.onValueChanged))]
internal static partial class ScrollbarWrap
{
    [LuaFunction(Count = 2)]
    private static void SetValueWithoutNotify(Scrollbar self, in LuaStack s) => self.SetValueWithoutNotify(s.CheckFloat(2));
}
