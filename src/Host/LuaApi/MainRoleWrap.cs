/*
 * Binds the player's character for scripts: each entry takes the object from stack slot 1 and
 * forwards the call, so a Count includes that object as well as the script's arguments.
 */
using Engine;
using Lua;

/// <summary>Lua class <c>MainRole</c>: the player's character, moved, stopped and killed by scripts.</summary>
[LuaClass(typeof(MainRole), "MainRole", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(MainRole.maxMoveSpeed), nameof(MainRole.forceValue), nameof(MainRole.whiteFlash), nameof(MainRole.nowState))]
public static partial class MainRoleWrap
{
    [LuaFunction(Count = 1)]
    private static void die(MainRole self) => self.die();

    /// <summary>
    /// Slots 2 and 3 are read left to right, so a bad first number is reported before the second.
    /// </summary>
    [LuaFunction(Count = 3)]
    private static void move(MainRole self, in LuaStack s) => self.move(s.CheckFloat(2), s.CheckFloat(3));

    [LuaFunction(Count = 1)]
    private static void stopMove(MainRole self) => self.stopMove();
}
