using Engine;

namespace Lua;

/// <summary>Lua enumeration <c>Engine.ContentSizeFitter.FitMode</c>.</summary>
[LuaEnum(typeof(ContentSizeFitter.FitMode), "FitMode")]
internal static partial class ContentSizeFitterFitModeWrap;
