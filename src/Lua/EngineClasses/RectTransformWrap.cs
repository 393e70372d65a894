using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.RectTransform</c>: the transform of a UI object, as a child found in a UI template is.</summary>
[LuaClass(typeof(RectTransform), "RectTransform", Base = typeof(Transform), EngineEquality = true)]
internal static partial class RectTransformWrap;
