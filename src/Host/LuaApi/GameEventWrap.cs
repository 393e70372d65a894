using Engine;
using Lua;

/// <summary>
/// Lua class <c>GameEvent</c>: listener components register with it, and each raise function takes
/// its own payload kind (<c>RaiseInt</c> is the way to a listener's integer response).
/// </summary>
[LuaClass(typeof(GameEvent), "GameEvent", Base = typeof(ScriptableObject), EngineEquality = true)]
public static partial class GameEventWrap
{
    [LuaFunction(Count = 2)]
    private static void RegisterListener(GameEvent self, in LuaStack s) =>
        self.RegisterListener(s.CheckEngineObject<GameEventListener>(2) ?? throw s.TypeError(2, TypeNames.Of(typeof(GameEventListener))));

    [LuaFunction(Count = 2)]
    private static void UnRegisterListener(GameEvent self, in LuaStack s) => self.UnRegisterListener(s.CheckEngineObject<GameEventListener>(2));

    [LuaFunction(Count = 1)]
    private static void Raise(GameEvent self) => self.Raise();

    [LuaFunction(Count = 2)]
    private static void RaiseInt(GameEvent self, in LuaStack s) => self.RaiseInt(s.CheckInt(2));

    [LuaFunction(Count = 2)]
    private static void RaiseFloat(GameEvent self, in LuaStack s) => self.RaiseFloat(s.CheckFloat(2));

    [LuaFunction(Count = 2)]
    private static void RaiseBool(GameEvent self, in LuaStack s) => self.RaiseBool(s.CheckBoolean(2));

    [LuaFunction(Count = 2)]
    private static void RaiseString(GameEvent self, in LuaStack s) => self.RaiseString(s.CheckString(2));

    [LuaFunction(Count = 2)]
    private static void RaiseObject(GameEvent self, in LuaStack s) => self.RaiseObject(s.CheckEngineObject<Engine.Object>(2));

    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.Push(ScriptableObject.CreateInstance<GameEvent>());
}
