using Engine;
using Lua;

/// <summary>
/// Lua class <c>GameEventListener</c>, which is also the module of its response classes.
/// <c>OnEventRaised</c> picks the response by the payload's Lua type: none, a string or nil, a boolean,
/// a number (always the float response, integers too) or an engine object.
/// </summary>
[LuaClass(typeof(GameEventListener), "GameEventListener", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(GameEventListener.Event), nameof(GameEventListener.responseString), nameof(GameEventListener.responseInt),
    nameof(GameEventListener.responseBool), nameof(GameEventListener.responseFloat), nameof(GameEventListener.responseObject),
    nameof(GameEventListener.response))]
public static partial class GameEventListenerWrap
{
    [LuaFunction]
    private static void OnEventRaised(in LuaStack s)
    {
        if (s.Count == 1 && s.CheckTypes(1, typeof(GameEventListener)))
            Listener(s).OnEventRaised();
        else if (s.Count == 2 && s.CheckTypes(1, typeof(GameEventListener), typeof(string)))
            Listener(s).OnEventRaised(s.ReadString(2));
        else if (s.Count == 2 && s.CheckTypes(1, typeof(GameEventListener), typeof(bool)))
            Listener(s).OnEventRaised(s.ReadBoolean(2));
        else if (s.Count == 2 && s.CheckTypes(1, typeof(GameEventListener), typeof(float)))
            Listener(s).OnEventRaised(s.ReadFloat(2));
        else if (s.Count == 2 && s.CheckTypes(1, typeof(GameEventListener), typeof(Engine.Object)))
            Listener(s).OnEventRaised(s.ReadObject(2) as Engine.Object);
        else
            throw LuaStack.OverloadError(typeof(GameEventListener), "OnEventRaised");
    }

    // The overload test let nil pass for the listener; a call on none is the null-reference error.
    private static GameEventListener Listener(in LuaStack s) => s.ReadObject(1) as GameEventListener ?? throw new NullReferenceException();
}
