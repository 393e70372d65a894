using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Canvas</c>: the scale its UI is drawn at, screen pixels to one unit of its layout.</summary>
[LuaClass(typeof(Canvas), "Canvas", Base = typeof(Behaviour), EngineEquality = true)]
[LuaReadWrite(nameof(Canvas.scaleFactor))]
internal static partial class CanvasWrap;
