using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Toggle</c>: its state and its value-changed notification.</summary>
[LuaClass(typeof(Toggle), "Toggle", Base = typeof(Selectable), EngineEquality = true)]
[LuaReadWrite(nameof(Toggle.isOn))]
[LuaReadOnly(nameof(Toggle.onValueChanged))]
internal static partial class ToggleWrap
{
    [LuaFunction(Count = 2)]
    private static void SetIsOnWithoutNotify(Toggle self, in LuaStack s) => self.SetIsOnWithoutNotify(s.CheckBoolean(2));
}
