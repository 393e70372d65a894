using Lua;

namespace Extends;

/// <summary>The host's helpers added to the engine's classes of module <c>Engine</c>.</summary>
[LuaModule("Engine", typeof(SceneObjectExtWrap), typeof(TransformExtWrap), typeof(CameraExtWrap), typeof(RectTransformExtWrap))]
internal static partial class EngineExtensionModules;
