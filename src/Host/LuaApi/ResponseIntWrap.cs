using Engine;
using Lua;

/// <summary>Lua class <c>GameEventListener.ResponseInt</c>: a new, empty response with an integer; the rest is the event list's.</summary>
[LuaClass(typeof(GameEventListener.ResponseInt), "ResponseInt", Base = typeof(PersistentEvent<int>))]
public static partial class ResponseIntWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new GameEventListener.ResponseInt());
}
