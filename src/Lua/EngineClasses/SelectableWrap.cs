using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Selectable</c>: whether a control takes the pointer, and making it the selection.</summary>
[LuaClass(typeof(Selectable), "Selectable", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(Selectable.interactable))]
internal static partial class SelectableWrap
{
    [LuaFunction(Count = 1)]
    private static int IsInteractable(Selectable self, in LuaStack s) => s.Push(self.IsInteractable());

    [LuaFunction(Count = 1)]
    private static void Select(Selectable self) => self.Select();
}
