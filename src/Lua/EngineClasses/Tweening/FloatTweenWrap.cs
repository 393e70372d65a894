using Engine.Tweening;

namespace Lua;

/// <summary>Lua class <c>Tweening.FloatTween</c>: a <c>Tween</c> as the library makes it.</summary>
[LuaClass(typeof(FloatTween), "FloatTween", Base = typeof(Tween))]
internal static partial class FloatTweenWrap;
