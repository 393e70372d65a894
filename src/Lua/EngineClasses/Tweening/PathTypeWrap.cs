using Engine.Tweening;

namespace Lua;

/// <summary>Lua enumeration <c>Tweening.PathType</c>.</summary>
[LuaEnum(typeof(PathType), "PathType")]
internal static partial class PathTypeWrap;
