using Lua;

/// <summary>Lua class <c>UnderLineText</c>: a text whose string may carry inline icons and underline spans, set as any text's.</summary>
[LuaClass(typeof(UnderLineText), "UnderLineText", Base = typeof(Engine.Text), EngineEquality = true)]
public static partial class UnderLineTextWrap;
