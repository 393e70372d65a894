using Lua;

namespace Bench.LuaBinding;

/// <summary>The benchmark's module list: its one class in the global table.</summary>
[LuaModule(null, typeof(BenchTargetWrap))]
public static partial class BenchModules;
