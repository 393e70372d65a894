using Lua;

/// <summary>Lua class <c>SignInfo</c>: one named mark of a <c>PositionSign</c>, held by reference.</summary>
[LuaClass(typeof(SignInfo), "SignInfo")]
[LuaReadWrite(nameof(SignInfo.name), nameof(SignInfo.localPosition))]
public static partial class SignInfoWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new SignInfo());
}
