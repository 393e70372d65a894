using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Sprite</c>: its texture, scale and extent, read-only.</summary>
[LuaClass(typeof(Sprite), "Sprite", Base = typeof(Engine.Object), EngineEquality = true)]
[LuaReadOnly(nameof(Sprite.texture), nameof(Sprite.pixelsPerUnit), nameof(Sprite.bounds))]
internal static partial class SpriteWrap;
