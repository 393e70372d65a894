using Engine;
using Lua;

/// <summary>Lua class <c>RandomSpeedCollect</c>: the burst that launches currency on curves that land on the target after one flight time.</summary>
[LuaClass(typeof(RandomSpeedCollect), "RandomSpeedCollect", Base = typeof(MonoBehaviour), EngineEquality = true)]
public static partial class RandomSpeedCollectWrap
{
    [LuaFunction(Count = 12)]
    private static void BoombToCollectCurrency(RandomSpeedCollect self, in LuaStack s) =>
        self.BoombToCollectCurrency(s.CheckEngineObject<GameObject>(2)!, s.CheckEngineObject<GameObject>(3)!, s.CheckInt(4),
            s.CheckVector3(5), s.CheckVector3(6), s.CheckFloat(7), s.CheckFloat(8), s.CheckFloat(9), s.CheckFloat(10), s.CheckFloat(11),
            s.CheckDelegate<Action>(12));

    [LuaFunction(Count = 1)]
    private static int getRandomSpeedCollect(in LuaStack s) => s.Push(RandomSpeedCollect.getRandomSpeedCollect(s.CheckEngineObject<GameObject>(1)!));
}
