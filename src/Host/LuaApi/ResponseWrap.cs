using Engine;
using Lua;

/// <summary>Lua class <c>GameEventListener.Response</c>: a new, empty response without argument; the rest is the event list's.</summary>
[LuaClass(typeof(GameEventListener.Response), "Response", Base = typeof(PersistentEvent))]
public static partial class ResponseWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new GameEventListener.Response());
}
