using Engine;

namespace Lua;

/// <summary>
/// Lua class <c>Engine.EventSystem</c>: the event system at work, the object it has selected and
/// whether the pointer is over a UI object, so a script can leave input that the UI took to it.
/// </summary>
[LuaClass(typeof(EventSystem), "EventSystem", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadOnly(nameof(EventSystem.current), nameof(EventSystem.currentSelectedGameObject))]
internal static partial class EventSystemWrap
{
    [LuaFunction]
    private static int IsPointerOverGameObject(EventSystem self, in LuaStack s) => s.Count switch
    {
        1 => s.Push(self.IsPointerOverGameObject()),
        2 => s.Push(self.IsPointerOverGameObject(s.CheckInt(2))),
        _ => throw LuaStack.CountError(s.Count),
    };
}
