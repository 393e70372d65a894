using Engine;
using Lua;

/// <summary>Lua class <c>GameEventListener.ResponseObject</c>: a new, empty response with an engine object; the rest is the event list's.</summary>
[LuaClass(typeof(GameEventListener.ResponseObject), "ResponseObject", Base = typeof(PersistentEvent<Engine.Object>))]
public static partial class ResponseObjectWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new GameEventListener.ResponseObject());
}
