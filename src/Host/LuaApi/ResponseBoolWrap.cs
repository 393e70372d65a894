using Engine;
using Lua;

/// <summary>Lua class <c>GameEventListener.ResponseBool</c>: a new, empty response with a boolean; the rest is the event list's.</summary>
[LuaClass(typeof(GameEventListener.ResponseBool), "ResponseBool", Base = typeof(PersistentEvent<bool>))]
public static partial class ResponseBoolWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new GameEventListener.ResponseBool());
}
