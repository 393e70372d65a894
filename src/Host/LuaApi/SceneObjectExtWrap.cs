using Engine;
using Lua;

namespace Extends;

/// <summary>
/// The scene-object extensions as methods of the engine's Lua class <c>Engine.GameObject</c>,
/// added to its class table. A setter that finds no object gives the function it read back first.
/// </summary>
[LuaClass(typeof(GameObject), "GameObject", Base = typeof(Engine.Object), EngineEquality = true)]
public static partial class SceneObjectExtWrap
{
    [LuaFunction(Count = 2)]
    private static void OnPointerEnter_Lua(GameObject self, in LuaStack s) => Owner(self, s, out LuaFunction? f).OnPointerEnter_Lua(f);

    [LuaFunction(Count = 1)]
    private static void OnPointerEnter_Remove_Lua(GameObject self) => self.OnPointerEnter_Remove_Lua();

    [LuaFunction(Count = 2)]
    private static void OnPointerExit_Lua(GameObject self, in LuaStack s) => Owner(self, s, out LuaFunction? f).OnPointerExit_Lua(f);

    [LuaFunction(Count = 1)]
    private static void OnPointerExit_Remove_Lua(GameObject self) => self.OnPointerExit_Remove_Lua();

    [LuaFunction(Count = 2)]
    private static void OnPointerDown_Lua(GameObject self, in LuaStack s) => Owner(self, s, out LuaFunction? f).OnPointerDown_Lua(f);

    [LuaFunction(Count = 1)]
    private static void OnPointerDown_Remove_Lua(GameObject self) => self.OnPointerDown_Remove_Lua();

    [LuaFunction(Count = 2)]
    private static void OnPointerUp_Lua(GameObject self, in LuaStack s) => Owner(self, s, out LuaFunction? f).OnPointerUp_Lua(f);

    [LuaFunction(Count = 1)]
    private static void OnPointerUp_Remove_Lua(GameObject self) => self.OnPointerUp_Remove_Lua();

    [LuaFunction(Count = 2)]
    private static void OnPointerClick_Lua(GameObject self, in LuaStack s) => Owner(self, s, out LuaFunction? f).OnPointerClick_Lua(f);

    [LuaFunction(Count = 1)]
    private static void OnPointerClick_Remove_Lua(GameObject self) => self.OnPointerClick_Remove_Lua();

    private static GameObject Owner(GameObject? self, in LuaStack s, out LuaFunction? function)
    {
        function = s.CheckFunction(2);
        return self ?? throw LuaStack.NoObjectError(function);
    }
}
