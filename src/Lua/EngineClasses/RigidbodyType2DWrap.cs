using Engine;

namespace Lua;

/// <summary>Lua enumeration <c>Engine.RigidbodyType2D</c>: how a 2D body moves.</summary>
[LuaEnum(typeof(RigidbodyType2D), "RigidbodyType2D")]
internal static partial class RigidbodyType2DWrap;
