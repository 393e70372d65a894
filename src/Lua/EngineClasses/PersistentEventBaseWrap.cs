using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.PersistentEventBase</c>: the persistent calls of an event list, and removing every run-time listener.</summary>
[LuaClass(typeof(PersistentEventBase), "PersistentEventBase", Base = typeof(object))]
internal static partial class PersistentEventBaseWrap
{
    [LuaFunction(Count = 1)]
    private static int GetPersistentEventCount(PersistentEventBase self, in LuaStack s) => s.Push(self.GetPersistentEventCount());

    [LuaFunction(Count = 2)]
    private static int GetPersistentTarget(PersistentEventBase self, in LuaStack s) => s.Push(self.GetPersistentTarget(s.CheckInt(2)));

    [LuaFunction(Count = 2)]
    private static int GetPersistentMethodName(PersistentEventBase self, in LuaStack s) => s.Push(self.GetPersistentMethodName(s.CheckInt(2)));

    /// <summary>Removes the run-time listeners, the Lua functions among them given back.</summary>
    [LuaFunction(Count = 1)]
    private static void RemoveAllListeners(PersistentEventBase self, in LuaStack s)
    {
        self.RemoveAllListeners();
        LuaEventListeners.ForgetAll(self, s.State);
    }
}
