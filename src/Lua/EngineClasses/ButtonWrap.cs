using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Button</c>: its click notification (<c>button.onClick:AddListener(fn)</c>).</summary>
[LuaClass(typeof(Button), "Button", Base = typeof(Selectable), EngineEquality = true)]
[LuaReadOnly(nameof(Button.onClick))]
internal static partial class ButtonWrap;
