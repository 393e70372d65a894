using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Texture2D</c>: its size, read-only.</summary>
[LuaClass(typeof(Texture2D), "Texture2D", Base = typeof(Engine.Object), EngineEquality = true)]
[LuaReadOnly(nameof(Texture2D.width), nameof(Texture2D.height))]
internal static partial class Texture2DWrap;
