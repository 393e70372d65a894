/*
 * Exercises the two currency burst components through their Lua bindings, on a Lua machine that
 * the constructor starts for each test case. The constructor's script leaves globals behind, and
 * every test builds a small chunk from its row data to run against them. Outcomes are read from
 * both sides: the callback count from Lua, the spawned items and leftovers from the scene under
 * "Owner". Tests that follow a burst to its end advance it by hand with EngineLoop.Step, so the
 * order of steps and assertions matters.
 */
using Engine;
using Host.Tests.LuaHost;

namespace Host.Tests.LuaApi;

/// <summary>
/// Both bursts from Lua on the object "Owner", with the prefabs <c>coin</c> and <c>pop</c>; <c>play(kind, count,
/// callback)</c> starts one with no stagger and instant flights, <c>calls</c> counts the callback's calls.
/// </summary>
public sealed class CurrencyBurstLuaTests : IDisposable
{
    private readonly LuaManagerFixture _lua = new();

    public CurrencyBurstLuaTests()
    {
        _lua.Create().InitStart();
        // The script below finds this object by name, so it has to exist first. No burst component
        // is added here: the script's two get calls receive a bare object and must come back with
        // one.
        new GameObject("Owner");
        // Names used by later chunks are globals; from and to can stay local because play captures
        // them. The callback returns a value on purpose, so the tests also cover a callback whose
        // result nobody wants.
        _lua.State.DoString("""
            owner, coin, pop = Engine.GameObject.Find('Owner'), Engine.GameObject.New('Coin'), Engine.GameObject.New('Pop')
            range, speed = RandomRangeCollect.getRandomRangeCollect(owner), RandomSpeedCollect.getRandomSpeedCollect(owner)
            calls = 0
            function counted() calls = calls + 1; return 'ignored' end
            local from, to = Vector3.New(0, 0, 0), Vector3.New(1, 1, 0)
            function play(kind, count, callback)
                if kind == 'range' then range:BoombToCollectCurrency(coin, pop, count, from, to, 0, 1, 0, -1, 0, callback)
                else speed:BoombToCollectCurrency(coin, pop, count, from, to, 1, 1, 1, 0, 0, callback) end
            end
            """);
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// The count is pasted into the chunk as Lua source, so 5.9 arrives as a number and '3' as a
    /// string that must convert. Fractions are cut toward zero: 5.9 gives 5 items, and -0.9 gives 0
    /// rather than -1. That burst of no items must still call back once.
    /// </summary>
    [Theory]
    [InlineData("range", "5.9", 5, 1.0)]
    [InlineData("speed", "5.9", 5, 1.0)]
    [InlineData("range", "-0.9", 0, 1.0)]
    [InlineData("speed", "'3'", 3, 1.0)]
    [InlineData("range", "2", 2, 1.0)]
    public void A_burst_makes_its_items_and_calls_back_once(string kind, string count, int items, double calls)
    {
        _lua.State.DoString($"play('{kind}', {count}, counted)");
        // Looked up before any step, so the holder must exist as soon as play returns.
        Transform holder = GameObject.Find("Owner")!.transform.Find("parentOfCurrency")!;
        // The doubled suffix is the name of a copy of a copy of Coin, so the holder's other
        // children, if there are any, are not counted.
        Assert.Equal(items, holder.Cast<Transform>().Count(t => t.name == "Coin(Clone)(Clone)"));
        // Five steps of 0.1 s: the callback must have come within half a second.
        for (int i = 0; i < 5; i++) EngineLoop.Step(0.1f);
        Assert.Equal(calls, _lua.Eval("calls"));
        // Fifteen more steps bring the total to 2 s, by which time the burst must have cleared
        // everything under Owner. Reading calls again afterwards catches a late second callback.
        for (int i = 0; i < 15; i++) EngineLoop.Step(0.1f);
        Assert.Empty(GameObject.Find("Owner")!.transform.Cast<Transform>());
        Assert.Equal(calls, _lua.Eval("calls"));
    }

    [Theory]
    [InlineData("range")]
    [InlineData("speed")]
    public void A_burst_without_a_callback_still_ends(string kind)
    {
        // With no callback to count, the end of the burst is shown by Owner having no children
        // left and by a log without errors.
        _lua.State.DoString($"play('{kind}', 2, nil)");
        for (int i = 0; i < 20; i++) EngineLoop.Step(0.1f);
        Assert.Empty(GameObject.Find("Owner")!.transform.Cast<Transform>());
        Assert.DoesNotContain(_lua.Logged, l => l.Type is LogType.Error or LogType.Exception);
    }

    /// <summary>
    /// The third row uses a new object without the component, and the getter's result must be the
    /// one GetComponent then finds there. The function wrapper lets several statements stand as one
    /// expression.
    /// </summary>
    [Theory]
    [InlineData("RandomRangeCollect.getRandomRangeCollect(owner) == range", true)]
    [InlineData("RandomSpeedCollect.getRandomSpeedCollect(owner) == speed", true)]
    [InlineData("(function() local other = Engine.GameObject.New('o'); return RandomSpeedCollect.getRandomSpeedCollect(other) == other:GetComponent(typeof(RandomSpeedCollect)) end)()", true)]
    [InlineData("range == speed", false)]
    public void Scripts_get_the_objects_burst_component(string expression, object? expected) => Assert.Equal(expected, _lua.Eval(expression));

    /// <summary>
    /// Counts in the messages include the object before the colon: the accepted call has 12
    /// arguments, so ten values after a colon report 11. A nil prefab passes the type check and is
    /// refused by parameter name, while a nil object gives the null reference message.
    /// </summary>
    [Theory]
    [InlineData("range:BoombToCollectCurrency(coin, pop, 1, Vector3.zero, Vector3.zero, 0, 1, 0, 1, 0)", "no overload for method takes '11' arguments")]
    [InlineData("speed:BoombToCollectCurrency(coin, pop, 1, Vector3.zero, Vector3.zero, 0, 1, 0, 1, 0, nil, nil)", "no overload for method takes '13' arguments")]
    [InlineData("speed.BoombToCollectCurrency(coin, pop, 1, Vector3.zero, Vector3.zero, 0, 1, 0, 1, 0, nil)", "no overload for method takes '11' arguments")]
    [InlineData("range:BoombToCollectCurrency(coin, pop, 1, Vector3.zero, Vector3.zero, {}, 1, 0, 1, 0, nil)", "number expected, got table")]
    [InlineData("range:BoombToCollectCurrency(coin, pop, 1, Vector3.zero, Vector3.zero, 0, 1, 0, 1, 0, 5)", "System.Action expected, got number")]
    [InlineData("range:BoombToCollectCurrency(range, pop, 1, Vector3.zero, Vector3.zero, 0, 1, 0, 1, 0, nil)", "Engine.GameObject expected, got RandomRangeCollect")]
    [InlineData("range:BoombToCollectCurrency(nil, pop, 1, Vector3.zero, Vector3.zero, 0, 1, 0, 1, 0, nil)", "Value cannot be null. (Parameter 'flyprefab')")]
    [InlineData("RandomRangeCollect.BoombToCollectCurrency(nil, coin, pop, 1, Vector3.zero, Vector3.zero, 0, 1, 0, 1, 0, nil)", "Object reference not set to an instance of an object.")]
    [InlineData("RandomSpeedCollect.getRandomSpeedCollect(nil)", "No object to burst from.")]
    [InlineData("RandomSpeedCollect:getRandomSpeedCollect(owner)", "no overload for method takes '2' arguments")]
    [InlineData("RandomSpeedCollect.getRandomSpeedCollect(speed)", "Engine.GameObject expected, got RandomSpeedCollect")]
    [InlineData("Engine.Object.DestroyImmediate(range); play('range', 1, nil)", "The burst's component has been destroyed.")]
    public void Wrong_uses_give_the_standard_errors_and_make_nothing(string statements, string message)
    {
        Assert.Contains(message, _lua.Error(statements), StringComparison.Ordinal);
        Assert.Empty(GameObject.Find("Owner")!.transform.Cast<Transform>());
        // Compares names in order, so a leftover root object or a missing prefab fails the row.
        // GameManager is filtered out, as is "o", the name a row of the theory above gives its own
        // object.
        Assert.Equal(["Owner", "Coin", "Pop"], SceneManager.GetActiveScene().GetRootGameObjects().Where(g => g.name != "GameManager" && g.name != "o").Select(g => g.name));
    }
}
