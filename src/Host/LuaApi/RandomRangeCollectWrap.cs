using Engine;
using Lua;

/// <summary>Lua class <c>RandomRangeCollect</c>: the burst that scatters currency in a disc before it flies to the target.</summary>
[LuaClass(typeof(RandomRangeCollect), "RandomRangeCollect", Base = typeof(MonoBehaviour), EngineEquality = true)]
public static partial class RandomRangeCollectWrap
{
    [LuaFunction(Count = 12)]
    private static void BoombToCollectCurrency(RandomRangeCollect self, in LuaStack s) =>
        self.BoombToCollectCurrency(s.CheckEngineObject<GameObject>(2)!, s.CheckEngineObject<GameObject>(3)!, s.CheckInt(4),
            s.CheckVector3(5), s.CheckVector3(6), s.CheckFloat(7), s.CheckFloat(8), s.CheckFloat(9), s.CheckFloat(10), s.CheckFloat(11),
            s.CheckDelegate<Action>(12));

    [LuaFunction(Count = 1)]
    private static int getRandomRangeCollect(in LuaStack s) => s.Push(RandomRangeCollect.getRandomRangeCollect(s.CheckEngineObject<GameObject>(1)!));
}
