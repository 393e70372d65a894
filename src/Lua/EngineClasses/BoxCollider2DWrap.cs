using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.BoxCollider2D</c>: a rectangle of a size.</summary>
[LuaClass(typeof(BoxCollider2D), "BoxCollider2D", Base = typeof(Collider2D), EngineEquality = true)]
[LuaReadWrite(nameof(BoxCollider2D.size))]
internal static partial class BoxCollider2DWrap;
