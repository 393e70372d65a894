namespace Lua;

/// <summary>Lua class <c>Engine.Random</c>: the engine's seeded random numbers, so a seeded level plays alike every run.</summary>
[LuaClass(typeof(Engine.Random), "Random", Base = typeof(object))]
[LuaReadOnly(nameof(Engine.Random.value))]
internal static partial class RandomWrap
{
    [LuaFunction(Count = 1)]
    private static void InitState(in LuaStack s) => Engine.Random.InitState(s.CheckInt(1));

    /// <summary>A number between both, both included.</summary>
    [LuaFunction(Count = 2)]
    private static int Range(in LuaStack s) => s.Push(Engine.Random.Range(s.CheckFloat(1), s.CheckFloat(2)));
}
