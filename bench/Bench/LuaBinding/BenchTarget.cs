using Engine;

namespace Bench.LuaBinding;

/// <summary>The host class that every binding under test exposes to Lua.</summary>
public class BenchTarget
{
    public double Value { get; set; }

    public Vector3 position { get; set; }

    public double Add(double x) => Value + x;
}
