/*
 * Exposes the companion's settings, movement calls and arrival callback to scripts. The object
 * sits in slot 1, so script arguments start at slot 2 and each Count is one more than their
 * number.
 */
using Engine;
using Lua;

/// <summary>Lua class <c>Pet</c>: a companion hovering around its target, with the Lua function it calls on every arrival.</summary>
[LuaClass(typeof(Pet), "Pet", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(Pet.maxMoveSpeed), nameof(Pet.forceValue), nameof(Pet.target), nameof(Pet.targetRadiusMin),
    nameof(Pet.targetRadiusMax), nameof(Pet.speedTimeScale), nameof(Pet.reachOverTime), nameof(Pet.nextPosFlytime),
    nameof(Pet.reachStayTime), nameof(Pet.stayingTime), nameof(Pet.lastDist), nameof(Pet.mLimitDist), nameof(Pet.nowState))]
public static partial class PetWrap
{
    [LuaFunction(Count = 1)]
    private static void Stop(Pet self) => self.Stop();

    [LuaFunction(Count = 1)]
    private static void Resume(Pet self) => self.Resume();

    [LuaFunction(Count = 1)]
    private static int randomNextPos(Pet self, in LuaStack s) => s.Push(self.randomNextPos());

    [LuaFunction(Count = 4)]
    private static void setNextPos(Pet self, in LuaStack s) => self.setNextPos(s.CheckFloat(2), s.CheckFloat(3), s.CheckFloat(4));

    [LuaGetter]
    private static int get_OnReachNextPos_Lua(Pet self, in LuaStack s) => s.Push(self.OnReachNextPos_Lua);

    [LuaSetter]
    private static void set_OnReachNextPos_Lua(Pet self, in LuaStack s)
    {
        // The function is read before the object is tested, so a wrong value is reported ahead of
        // a missing object.
        LuaFunction? function = s.CheckFunction(2);
        // The pattern tests the bare reference; the function already read goes along into the
        // error.
        if (self is null) throw LuaStack.NoObjectError(function);
        self.OnReachNextPos_Lua = function;
    }
}
