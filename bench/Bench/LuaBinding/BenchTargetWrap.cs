using Lua;

namespace Bench.LuaBinding;

/// <summary>Our library's wrapper of <see cref="BenchTarget"/>, written as host wrappers are.</summary>
[LuaClass(typeof(BenchTarget), "BenchTarget", Base = typeof(object))]
[LuaReadWrite(nameof(BenchTarget.Value))]
public static partial class BenchTargetWrap
{
    [LuaFunction(Count = 2)]
    private static int Add(BenchTarget self, in LuaStack s) => s.Push(self.Add(s.CheckNumber(2)));
}
