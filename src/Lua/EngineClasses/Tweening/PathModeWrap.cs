using Engine.Tweening;

namespace Lua;

/// <summary>Lua enumeration <c>Tweening.PathMode</c>.</summary>
[LuaEnum(typeof(PathMode), "PathMode")]
internal static partial class PathModeWrap;
