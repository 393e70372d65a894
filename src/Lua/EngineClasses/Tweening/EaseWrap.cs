using Engine.Tweening;

namespace Lua;

/// <summary>Lua enumeration <c>Tweening.Ease</c>.</summary>
[LuaEnum(typeof(Ease), "Ease")]
internal static partial class EaseWrap;
