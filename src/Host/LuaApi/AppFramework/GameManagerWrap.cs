/*
 * Exposes the game manager to Lua as a script class. An entry that needs only the object takes it
 * as a parameter, while one with more values reads them from the Lua stack by position, the object
 * at 1.
 */
using Engine;
using Lua;

namespace AppFramework;

/// <summary>Lua class <c>AppFramework.GameManager</c>.</summary>
[LuaClass(typeof(GameManager), "GameManager", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadOnly(nameof(GameManager.Instanse))]
public static partial class GameManagerWrap
{
    [LuaFunction(Count = 1)]
    private static void OnResourceInited(GameManager self) => self.OnResourceInited();

    [LuaFunction(Count = 3)]
    private static void CaptureScreen(in LuaStack s)
    {
        GameManager? obj = s.CheckObject<GameManager>(1);
        string? fullpath = s.CheckString(2);
        // All three values are read before the object is tested for null, so a bad path or
        // function is reported first and the error helper can be given the function.
        LuaFunction? luafunc = s.CheckFunction(3);
        (obj ?? throw LuaStack.NoObjectError(luafunc)).CaptureScreen(fullpath, luafunc);
    }
}
