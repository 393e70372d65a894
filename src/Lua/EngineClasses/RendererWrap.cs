using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Renderer</c>: drawing order, the shared or own material, and whether a camera sees it.</summary>
[LuaClass(typeof(Renderer), "Renderer", Base = typeof(Component), EngineEquality = true)]
[LuaReadWrite(nameof(Renderer.enabled), nameof(Renderer.sortingOrder), nameof(Renderer.sortingLayerName), nameof(Renderer.sharedMaterial), nameof(Renderer.material))]
[LuaReadOnly(nameof(Renderer.isVisible), nameof(Renderer.bounds))]
internal static partial class RendererWrap;
