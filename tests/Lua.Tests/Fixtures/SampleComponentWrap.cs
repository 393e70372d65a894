/*
 * Exposes SampleComponent to scripts with engine equality, so two destroyed components compare
 * equal there.
 */
namespace Lua.Tests.Fixtures;

[LuaClass(typeof(SampleComponent), "SampleComponent", Base = typeof(Engine.Object), EngineEquality = true)]
public static partial class SampleComponentWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.Push(new SampleComponent());
}
