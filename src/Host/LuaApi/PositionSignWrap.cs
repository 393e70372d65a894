using Engine;
using Lua;

/// <summary>Lua class <c>PositionSign</c>: the component's own list of <c>SignInfo</c> marks, and its fold-out flag.</summary>
[LuaClass(typeof(PositionSign), "PositionSign", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(PositionSign.objectSettingsFoldout), nameof(PositionSign.Signs))]
public static partial class PositionSignWrap;
