namespace Lua;

/// <summary>The module <c>Tweening</c>, our tweening library's classes.</summary>
[LuaModule("Tweening", typeof(TweenWrap), typeof(FloatTweenWrap), typeof(PathTweenWrap), typeof(EaseWrap), typeof(LoopTypeWrap), typeof(PathTypeWrap), typeof(PathModeWrap), typeof(TweensWrap))]
internal static partial class TweeningModules;
