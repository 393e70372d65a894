using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.UnityEventBase</c>: the persistent calls of an event list, and removing every run-time listener.</summary>
[LuaClass(typeof(UnityEventBase), "UnityEventBase", Base = typeof(object))]
internal static partial class UnityEventBaseWrap
{
    [LuaFunction(Count = 1)]
    private static int GetPersistentEventCount(UnityEventBase self, in LuaStack s) => s.Push(self.GetPersistentEventCount());

    [LuaFunction(Count = 2)]
    private static int GetPersistentTarget(UnityEventBase self, in LuaStack s) => s.Push(self.GetPersistentTarget(s.CheckInt(2)));

    [LuaFunction(Count = 2)]
    private static int GetPersistentMethodName(UnityEventBase self, in LuaStack s) => s.Push(self.GetPersistentMethodName(s.CheckInt(2)));

    /// <summary>Removes the run-time listeners, the Lua functions among them given back.</summary>
    [LuaFunction(Count = 1)]
    private static void RemoveAllListeners(UnityEventBase self, in LuaStack s)
    {
        self.RemoveAllListeners();
        LuaEventListeners.ForgetAll(self, s.State);
    }
}
