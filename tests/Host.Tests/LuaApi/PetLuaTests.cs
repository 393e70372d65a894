/*
 * Exercises Pet from Lua in two ways. The first theory sends single chunks to Row and checks
 * results, argument errors and field conversions, including the state, the target and the arrival
 * function. The second lets frames pass between chunks, to see what happens when the arrival
 * function itself starts the next flight. Both work on the GameplayScript held by the test
 * instance, whose world supplies pet, pet2, enemy, t and goneT.
 */
using Engine;
using Host.Tests.Gameplay;

namespace Host.Tests.LuaApi;

public sealed class PetLuaTests : IDisposable
{
    private readonly GameplayScript _lua = new();

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// The select('#', ...) rows count returned values: one for randomNextPos, none for Stop,
    /// Resume and setNextPos. The argument count is checked before self, so Pet.Resume(nil, 1)
    /// complains about '2' arguments and not about nil. A target of nil is accepted and makes
    /// randomNextPos answer false, while goneT is refused and the old target stays. Assigning the
    /// same function twice and then collecting garbage must leave it readable, so replacing a
    /// function by itself may not release it.
    /// </summary>
    [Theory]
    [InlineData("return pet:randomNextPos()", true)]
    [InlineData("return select('#', pet:randomNextPos())", 1.0)]
    [InlineData("pet.target = nil; return pet:randomNextPos()", false)]
    [InlineData("return select('#', pet:Stop()) + select('#', pet:Resume()) + select('#', pet:setNextPos(1, 2, 3))", 0.0)]
    [InlineData("pet:setNextPos('1', '2', '3'); return pet.lastDist", 1000.0)]
    [InlineData("pet:setNextPos(1, 2)", "error: no overload for method takes '3' arguments")]
    [InlineData("pet:setNextPos(1, 2, {})", "error: number expected, got table")]
    [InlineData("pet:Stop(1)", "error: no overload for method takes '2' arguments")]
    [InlineData("Pet.Stop()", "error: no overload for method takes '0' arguments")]
    [InlineData("Pet.Stop(nil)", "error: Object reference not set to an instance of an object.")]
    [InlineData("Pet.Stop(5)", "error: Pet expected, got number")]
    [InlineData("Pet.Stop(enemy)", "error: Pet expected, got Enemy")]
    [InlineData("Pet.Resume(nil, 1)", "error: no overload for method takes '2' arguments")]
    [InlineData("return pet == pet", true)]
    [InlineData("return pet == pet2", false)]
    [InlineData("return tostring(pet)", "Pet (Pet)")]
    [InlineData("pet.maxMoveSpeed = 2; pet.forceValue = 3; return pet.maxMoveSpeed + pet.forceValue", 5.0)]
    [InlineData("pet.targetRadiusMin = 0.5; pet.targetRadiusMax = '4'; return pet.targetRadiusMax - pet.targetRadiusMin", 3.5)]
    [InlineData("pet.speedTimeScale = 0.5; pet.reachOverTime = 2; return pet.speedTimeScale * pet.reachOverTime", 1.0)]
    [InlineData("pet.nextPosFlytime = 1; pet.reachStayTime = 2; pet.stayingTime = 3; return pet.nextPosFlytime + pet.reachStayTime + pet.stayingTime", 6.0)]
    [InlineData("pet.lastDist = 7; return pet.lastDist", 7.0)]
    [InlineData("pet.mLimitDist = 0.1; return pet.mLimitDist", 0.10000000149011612)]
    [InlineData("pet.forceValue = 'abc'", "error: number expected, got string")]
    [InlineData("return pet.target == t", true)]
    [InlineData("pet.target = nil; return pet.target", null)]
    [InlineData("pet.target = goneT", "error: Engine.Transform expected, got nil")]
    [InlineData("pcall(function() pet.target = goneT end); return pet.target == t", true)]
    [InlineData("pet.target = pet", "error: Engine.Transform expected, got Pet")]
    [InlineData("pet.target = 'somewhere'", "error: Engine.Transform expected, got string")]
    [InlineData("pet.nowState = pet2.nowState; return pet.nowState == pet2.nowState", true)]
    [InlineData("return tostring(pet.nowState)", "Move")]
    [InlineData("pet.nowState = 0", "error: Pet.PetState expected, got number")]
    [InlineData("pet.nowState = enemy.nowState", "error: Pet.PetState expected, got Enemy.EnemyState")]
    [InlineData("pet.nowState = nil", "error: Object reference not set to an instance of an object.")]
    [InlineData("local f = function() end; pet.OnReachNextPos_Lua = f; return pet.OnReachNextPos_Lua == f", true)]
    [InlineData("local f = function() end; pet.OnReachNextPos_Lua = f; pet.OnReachNextPos_Lua = f; collectgarbage(); return pet.OnReachNextPos_Lua == f", true)]
    [InlineData("pet.OnReachNextPos_Lua = function() end; pet.OnReachNextPos_Lua = nil; return pet.OnReachNextPos_Lua", null)]
    [InlineData("pet.OnReachNextPos_Lua = 1", "error: function expected, got number")]
    [InlineData("Pet.OnReachNextPos_Lua = function() end", "error: attempt to index OnReachNextPos_Lua on a nil value")]
    [InlineData("Pet.OnReachNextPos_Lua = 1", "error: attempt to index OnReachNextPos_Lua on a nil value")]
    [InlineData("local x = Pet.lastDist", "error: attempt to index lastDist on a nil value")]
    [InlineData("Pet.forceValue = 'abc'", "error: attempt to index forceValue on a nil value")]
    [InlineData("local x = Pet.nowState", "error: attempt to index nowState on a nil value")]
    [InlineData("local x = Pet.target", "error: attempt to index target on a nil value")]
    public void Members_counts_and_errors(string chunk, object? expected) => _lua.Row(chunk, expected);

    /// <summary>
    /// Both ways of starting a flight are tried, to a fixed point and to a random one. The text is
    /// pasted into the arrival function.
    /// </summary>
    [Theory]
    [InlineData("pet:setNextPos(3, 0, 0)")]
    [InlineData("pet:randomNextPos()")]
    public void A_flight_the_arrival_function_starts_is_flown_rather_than_taken_as_reached(string next)
    {
        // A fixed seed makes the random destination the same on every run.
        Engine.Random.InitState(7);
        // The counter and the function outlive this chunk because arrivals is a global, which the
        // later Row calls read. The test on arrivals == 1 lets the first arrival alone start
        // another flight. The chunk returns 0 because setNextPos does not call the function on the
        // spot.
        _lua.Row($$"""
            arrivals = 0
            pet.OnReachNextPos_Lua = function()
                arrivals = arrivals + 1
                if arrivals == 1 then {{next}} end
            end
            pet:setNextPos(0.3, 0, 0)
            return arrivals
            """, 0.0);
        // Four frames of 0.05 are enough to cover the short way to (0.3, 0, 0), so one arrival is
        // due.
        GameplayWorld.Frames(4, 0.05f);
        _lua.Row("return arrivals", 1.0);
        GameplayWorld.Frames(4, 0.05f);
        // Still one: had the new flight been judged by the finished one, the count would have gone
        // to 2.
        _lua.Row("return arrivals", 1.0);
        // A count that stays at 1 would also fit a pet that had stopped, so its speed must be
        // non-zero as well.
        Assert.NotEqual(Vector2.zero, GameplayScript.Component("Pet").GetComponent<Rigidbody2D>()!.velocity);
    }
}
