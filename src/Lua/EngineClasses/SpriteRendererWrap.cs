using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.SpriteRenderer</c>: which sprite is drawn, its tint, mirroring and drawing order.</summary>
[LuaClass(typeof(SpriteRenderer), "SpriteRenderer", Base = typeof(Component), EngineEquality = true)]
[LuaReadWrite(nameof(SpriteRenderer.sprite), nameof(SpriteRenderer.color), nameof(SpriteRenderer.flipX), nameof(SpriteRenderer.sortingOrder))]
internal static partial class SpriteRendererWrap;
