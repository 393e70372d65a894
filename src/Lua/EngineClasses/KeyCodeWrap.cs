using Engine;

namespace Lua;

/// <summary>Lua enumeration <c>Engine.KeyCode</c>, the keys that <c>Engine.Input</c> takes.</summary>
[LuaEnum(typeof(KeyCode), "KeyCode")]
internal static partial class KeyCodeWrap;
