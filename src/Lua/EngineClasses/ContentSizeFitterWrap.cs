using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.ContentSizeFitter</c>: what its rectangle's width and height follow.</summary>
[LuaClass(typeof(ContentSizeFitter), "ContentSizeFitter", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(ContentSizeFitter.horizontalFit), nameof(ContentSizeFitter.verticalFit))]
internal static partial class ContentSizeFitterWrap;
