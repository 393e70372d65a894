using Engine;
using Lua;

/// <summary>Lua class <c>GameEventListener.ResponseFloat</c>: a new, empty response with a number; the rest is the event list's.</summary>
[LuaClass(typeof(GameEventListener.ResponseFloat), "ResponseFloat", Base = typeof(PersistentEvent<float>))]
public static partial class ResponseFloatWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new GameEventListener.ResponseFloat());
}
