/*
 * Hands Lua calls on an enemy to the host object in slot 1, with the numeric arguments read from
 * slot 2 on. Tuning values and the current state are plain read-write fields, while actions are
 * methods; members of ObjectPush are reached through the declared base.
 */
using Lua;

/// <summary>Lua class <c>Enemy</c>: a chaser that scripts knock back, freeze, slow, stop and kill; a pushable body through <c>ObjectPush</c>.</summary>
[LuaClass(typeof(Enemy), "Enemy", Base = typeof(ObjectPush), EngineEquality = true)]
[LuaReadWrite(nameof(Enemy.maxMoveSpeed), nameof(Enemy.forceValue), nameof(Enemy.mLimitDist), nameof(Enemy.whiteFlash),
    nameof(Enemy.target), nameof(Enemy.speedTimeScale), nameof(Enemy.lastDist), nameof(Enemy.nowState))]
public static partial class EnemyWrap
{
    [LuaFunction(Count = 1)]
    private static void Stop(Enemy self) => self.Stop();

    [LuaFunction(Count = 1)]
    private static void Resume(Enemy self) => self.Resume();

    /// <summary>
    /// Count 5 is the enemy plus four floats in slots 2 to 5, passed on in that order.
    /// </summary>
    [LuaFunction(Count = 5)]
    private static void crash(Enemy self, in LuaStack s) => self.crash(s.CheckFloat(2), s.CheckFloat(3), s.CheckFloat(4), s.CheckFloat(5));

    /// <summary>
    /// Has the same argument shape as crash, so mixing up the two names raises no argument error.
    /// </summary>
    [LuaFunction(Count = 5)]
    private static void crashdir(Enemy self, in LuaStack s) => self.crashdir(s.CheckFloat(2), s.CheckFloat(3), s.CheckFloat(4), s.CheckFloat(5));

    [LuaFunction(Count = 1)]
    private static void die(Enemy self) => self.die();

    [LuaFunction(Count = 2)]
    private static void frozen(Enemy self, in LuaStack s) => self.frozen(s.CheckFloat(2));

    [LuaFunction(Count = 3)]
    private static void speedDown(Enemy self, in LuaStack s) => self.speedDown(s.CheckFloat(2), s.CheckFloat(3));

    /// <summary>
    /// Pushes the remaining time as a number; it takes only the enemy.
    /// </summary>
    [LuaFunction(Count = 1)]
    private static int getRemainFrozenTime(Enemy self, in LuaStack s) => s.Push(self.getRemainFrozenTime());
}
