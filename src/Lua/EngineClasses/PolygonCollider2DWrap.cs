using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.PolygonCollider2D</c>: a closed outline; scripts use it as any 2D collider.</summary>
[LuaClass(typeof(PolygonCollider2D), "PolygonCollider2D", Base = typeof(Collider2D), EngineEquality = true)]
internal static partial class PolygonCollider2DWrap;
