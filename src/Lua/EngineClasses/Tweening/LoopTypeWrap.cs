using Engine.Tweening;

namespace Lua;

/// <summary>Lua enumeration <c>Tweening.LoopType</c>.</summary>
[LuaEnum(typeof(LoopType), "LoopType")]
internal static partial class LoopTypeWrap;
