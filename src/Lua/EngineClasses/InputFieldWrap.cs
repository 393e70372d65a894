/*
 * Exposes a text input field to Lua, binding its state and events by attribute and its focus and
 * silent text changes through functions.
 */
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.InputField</c>: its text, limit and caret, focus, and its value-changed and end-edit notifications.</summary>
[LuaClass(typeof(InputField), "InputField", Base = typeof(Selectable), EngineEquality = true)]
[LuaReadWrite(nameof(InputField.text), nameof(InputField.characterLimit), nameof(InputField.caretPosition))]
[LuaReadOnly(nameof(InputField.isFocused), nameof(InputField.onValueChanged), nameof(InputField.onEndEdit))]
internal static partial class InputFieldWrap
{
    /// <summary>
    /// A null string clears the field instead of reaching the engine as null. Scripts can use this
    /// to set text without triggering their own onValueChanged listener.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static void SetTextWithoutNotify(InputField self, in LuaStack s) => self.SetTextWithoutNotify(s.CheckString(2) ?? "");

    [LuaFunction(Count = 1)]
    private static void ActivateInputField(InputField self) => self.ActivateInputField();

    [LuaFunction(Count = 1)]
    private static void DeactivateInputField(InputField self) => self.DeactivateInputField();
}
