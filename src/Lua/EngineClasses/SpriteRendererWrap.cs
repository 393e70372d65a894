using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.SpriteRenderer</c>: which sprite is drawn, its tint and mirroring.</summary>
[LuaClass(typeof(SpriteRenderer), "SpriteRenderer", Base = typeof(Renderer), EngineEquality = true)]
[LuaReadWrite(nameof(SpriteRenderer.sprite), nameof(SpriteRenderer.color), nameof(SpriteRenderer.flipX), nameof(SpriteRenderer.flipY))]
internal static partial class SpriteRendererWrap;
