using Engine;
using Lua;

/// <summary>Lua class <c>GameEventListener.ResponseString</c>: a new, empty response with a text; the rest is the event list's.</summary>
[LuaClass(typeof(GameEventListener.ResponseString), "ResponseString", Base = typeof(PersistentEvent<string>))]
public static partial class ResponseStringWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new GameEventListener.ResponseString());
}
