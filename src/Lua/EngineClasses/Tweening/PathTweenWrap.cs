using Engine.Tweening;

namespace Lua;

/// <summary>Lua class <c>Tweening.PathTween</c>: a <c>Tween</c> as the library makes it.</summary>
[LuaClass(typeof(PathTween), "PathTween", Base = typeof(Tween))]
internal static partial class PathTweenWrap;
