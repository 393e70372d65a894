/*
 * Tests the cycle of Pet: draw or receive a destination, fly to it, call the Lua arrival function,
 * stay, then draw again. Tests set a destination, advance game time with Steps and read the pet's
 * public fields. A lastDist of 1000 means that no distance to the current destination has been
 * stored yet, so many tests use it to tell a fresh destination from a flight under way.
 */
using Engine;
using Lua;
using TestSupport;

namespace Host.Tests.Gameplay;

/// <summary>
/// A pet at the origin with mass 1, force 10 and top speed 1.5 around a target at the origin; it
/// steps every 0.2 s of game time. Its arrival function counts its calls in the Lua global <c>arrivals</c>.
/// </summary>
public sealed class PetTests : IDisposable
{
    private readonly GameplayWorld _world = new();
    private readonly LuaState _lua = new();
    private readonly Pet _pet;
    private readonly Rigidbody2D _body;

    public PetTests()
    {
        _pet = GameplayWorld.Character<Pet>("Pet", 0f, 0f);
        _pet.target = GameplayWorld.Point("Target", 0f, 0f);
        // The chunk resets the counter and returns the function, which DoString hands back as its
        // first result.
        _pet.OnReachNextPos_Lua = (LuaFunction)_lua.DoString("arrivals = 0; return function() arrivals = arrivals + 1 end")[0]!;
        _body = _pet.GetComponent<Rigidbody2D>()!;
    }

    public void Dispose()
    {
        // The world goes before the Lua state, because a pet releases its Lua function when it is
        // destroyed.
        _world.Dispose();
        _lua.Dispose();
    }

    private int Arrivals => Convert.ToInt32(_lua.Eval("arrivals"), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Turns pet steps into frames: one step at 0.05 s is 0.2 / 0.05 = 4 frames. Rounding keeps
    /// float error from dropping a frame.
    /// </summary>
    private static void Steps(int count, float deltaTime = 0.05f) => GameplayWorld.Frames((int)MathF.Round(count * 0.2f / deltaTime), deltaTime);

    [Theory]
    [InlineData(1, 1f, 3f)]
    [InlineData(2, 1f, 3f)]
    [InlineData(3, 2f, 2f)]
    public void A_random_destination_lies_on_the_ring_around_the_target_at_the_drawn_angle(int seed, float inner, float outer)
    {
        (_pet.targetRadiusMin, _pet.targetRadiusMax) = (inner, outer);
        // Draws the radius and then the angle, in the pet's own order, and seeds again so that the
        // pet gets the same two numbers.
        Engine.Random.InitState(seed);
        float radius = Engine.Random.Range(inner, outer);
        float angle = Engine.Random.Range(0f, 360f) * Mathf.Deg2Rad;
        Engine.Random.InitState(seed);
        Assert.True(_pet.randomNextPos());
        Assert.Equal(1000f, _pet.lastDist);
        Steps(1);
        Assert.Equal(radius, _pet.lastDist, 4);
        Vector2 heading = _body.velocity.normalized;
        Assert.Equal(MathF.Cos(angle), heading.x, 3);
        Assert.Equal(MathF.Sin(angle), heading.y, 3);
        Assert.InRange(_pet.lastDist, inner, outer);
    }

    [Fact]
    public void Each_pet_keeps_its_own_random_offset()
    {
        var other = GameplayWorld.Character<Pet>("Other", 5f, 5f);
        other.target = GameplayWorld.Point("Other target", 5f, 5f);
        // Stopped, so its distance can change only if the other pet's draw replaced its offset.
        _pet.Stop();
        _pet.randomNextPos();
        Steps(1);
        float before = _pet.lastDist;
        other.randomNextPos();
        Steps(3);
        Assert.Equal(before, _pet.lastDist);
        Assert.Equal(0, Arrivals);
    }

    [Fact]
    public void Without_a_target_the_pet_waits_for_one_and_draws_as_soon_as_it_has_one()
    {
        Transform target = _pet.target!;
        _pet.target = null;
        Assert.False(_pet.randomNextPos());
        Steps(3);
        Assert.Equal(1000f, _pet.lastDist);
        _pet.target = target;
        Steps(2);
        // One step draws and the next measures, so two are enough once the target is there.
        Assert.True(_pet.lastDist < 1000f);
        Assert.Empty(_world.Complaints);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.05f)]
    public void The_stay_after_an_arrival_lasts_its_game_time_at_any_frame_rate(float deltaTime)
    {
        _pet.reachStayTime = 1f;
        _pet.setNextPos(0.3f, 0f, 0f);
        float time = 0f;
        // Goes frame by frame, because the frame of the arrival is the start of the measured stay.
        while (Arrivals == 0)
        {
            EngineLoop.Step(deltaTime);
            time += deltaTime;
        }
        float arrivedAt = time;
        Assert.Equal(1f, _pet.stayingTime);
        while (_pet.lastDist != 1000f)
        {
            EngineLoop.Step(deltaTime);
            time += deltaTime;
        }
        // The stay, then the step that ends it and the one that draws: the same at every frame rate.
        Assert.InRange(time - arrivedAt, 1f, 1.45f);
        Assert.Equal(1, Arrivals);
    }

    [Fact]
    public void With_no_stay_the_step_after_an_arrival_draws_and_the_next_one_flies()
    {
        // At 0.3 from the pet the destination counts as reached on the first step. The second step
        // draws, which puts lastDist back to 1000, and the third stores a real distance.
        _pet.setNextPos(0.3f, 0f, 0f);
        Steps(1);
        Assert.Equal(1, Arrivals);
        Steps(1);
        Assert.Equal(1000f, _pet.lastDist);
        Steps(1);
        Assert.True(_pet.lastDist < 1000f);
        Assert.Equal(1, Arrivals);
    }

    [Fact]
    public void A_destination_the_pet_moves_away_from_counts_as_reached()
    {
        _pet.setNextPos(0f, 2f, 0f);
        Steps(1);
        Assert.Equal(0, Arrivals);
        // The distance grows from about 2 to 5, and growing is what ends the flight.
        _body.position = new Vector2(0f, -3f);
        Steps(1);
        Assert.Equal(1, Arrivals);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.05f)]
    public void A_random_flight_ends_when_its_game_time_runs_out_and_a_fixed_one_never(float deltaTime)
    {
        // The pet is stopped, so only the time limit can end the flight: not yet at 0.9 s, but by
        // 1.3 s. The long stay prevents another draw from adding a second arrival.
        _pet.reachOverTime = 1f;
        _pet.reachStayTime = 10f;
        _pet.Stop();
        _pet.randomNextPos();
        GameplayWorld.Frames((int)MathF.Round(0.9f / deltaTime), deltaTime);
        Assert.Equal(0, Arrivals);
        GameplayWorld.Frames((int)MathF.Round(0.4f / deltaTime), deltaTime);
        Assert.Equal(1, Arrivals);

        // A fixed destination also ends the running stay. The 40 steps are 8 s, far beyond
        // reachOverTime, and the flight time goes on counting.
        _pet.setNextPos(0f, 2f, 0f);
        Steps(40);
        Assert.Equal(1, Arrivals);
        Assert.True(_pet.nextPosFlytime > 7f);
    }

    [Fact]
    public void A_stopped_pet_holds_still_keeps_its_facing_and_still_arrives()
    {
        _pet.setNextPos(-2f, 0f, 0f);
        Steps(1);
        Assert.True(_pet.GetComponent<SpriteRenderer>()!.flipX);
        _pet.Stop();
        Assert.Equal(Vector2.zero, _body.velocity);
        _pet.setNextPos(2f, 0f, 0f);
        Steps(1);
        Assert.Equal(Vector2.zero, _body.velocity);
        Assert.Equal(0f, GameplayWorld.AnimatorOf(_pet).GetFloat("speed"));
        Assert.True(_pet.GetComponent<SpriteRenderer>()!.flipX);
        // Moved by hand to 0.2 from the destination, as a stopped pet cannot fly there.
        _body.position = new Vector2(1.8f, 0f);
        Steps(1);
        Assert.Equal(1, Arrivals);

        _pet.Resume();
        // Takes the pet's current x, so that the way leads straight up.
        _pet.setNextPos(_pet.transform.position.x, 5f, 0f);
        EngineLoop.Step(0.02f);
        Assert.True(_body.velocity.y > 0f);
        // Straight up: no x velocity, which faces left.
        Assert.True(_pet.GetComponent<SpriteRenderer>()!.flipX);
    }

    [Fact]
    public void A_pet_in_another_state_does_nothing_until_it_is_enabled_again()
    {
        _pet.reachStayTime = 1f;
        _pet.setNextPos(0.3f, 0f, 0f);
        Steps(1);
        _pet.nowState = (Pet.PetState)1;
        _pet.setNextPos(2f, 0f, 0f);
        Steps(5);
        // Neither the distance nor the flight time advanced during the five steps.
        Assert.Equal((1000f, 0f), (_pet.lastDist, _pet.nextPosFlytime));
        _pet.enabled = false;
        _pet.speedTimeScale = 0.5f;
        // Enabling restores both the state and the time scale, and the destination set meanwhile
        // is then flown to.
        _pet.enabled = true;
        Assert.Equal((Pet.PetState.Move, 1f), (_pet.nowState, _pet.speedTimeScale));
        Steps(1);
        Assert.True(_pet.lastDist < 1000f);
    }

    [Theory]
    // pet's x, outer radius → "speed": the hurry grows with the distance beyond the outer radius, never below 1
    [InlineData(10f, 3f, false)]
    [InlineData(5.5f, 5f, true)]
    public void Far_from_its_target_the_pet_hurries_at_least_at_its_own_speed(float petX, float outer, bool nearDestination)
    {
        (_pet.targetRadiusMin, _pet.targetRadiusMax) = (outer, outer);
        Engine.Random.InitState(4);
        float radius = Engine.Random.Range(outer, outer);
        float angle = Engine.Random.Range(0f, 360f) * Mathf.Deg2Rad;
        var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        // The near case puts the pet at 1.1 times the offset, 0.5 from its destination: 1 + (0.5 −
        // 5) · 0.25 = −0.125, raised to 1. The far case is at least 7 away, so its speed is at
        // least 2.
        Vector2 at = nearDestination ? offset * (petX / outer) : new Vector2(petX, 0f);
        _body.position = at;
        EngineLoop.Step(0.02f);
        // Seeded after the frame and right before the draw, so that the pet draws the offset
        // computed above.
        Engine.Random.InitState(4);
        _pet.randomNextPos();
        Steps(1);
        float distance = (offset - at).magnitude;
        float expected = Math.Max(1f, 1f + (distance - outer) * 0.25f);
        Assert.Equal(expected, GameplayWorld.AnimatorOf(_pet).GetFloat("speed"), 3);
        Assert.Equal(nearDestination, expected == 1f);
    }

    [Fact]
    public void An_error_of_the_arrival_function_is_logged_after_the_arrival_was_taken()
    {
        _pet.reachStayTime = 1f;
        _pet.OnReachNextPos_Lua = (LuaFunction)_lua.DoString("return function() error('no treat') end")[0]!;
        _pet.setNextPos(0.3f, 0f, 0f);
        Steps(1);
        Assert.Contains(_world.Complaints, c => c.Contains("no treat", StringComparison.Ordinal));
        // The stay was already set when the function threw, so a failing function does not make
        // the pet arrive again at once.
        Assert.Equal((1f, 1000f), (_pet.stayingTime, _pet.lastDist));
    }

    [Fact]
    public void A_replaced_arrival_function_is_released_and_the_last_one_goes_with_the_pet()
    {
        LuaFunction first = _pet.OnReachNextPos_Lua!;
        var second = (LuaFunction)_lua.DoString("return function() end")[0]!;
        _pet.OnReachNextPos_Lua = second;
        // Assigning a new function releases the old one, so a caller must not go on using it.
        Assert.False(first.IsAlive);
        Assert.True(second.IsAlive);
        Engine.Object.DestroyImmediate(_pet.gameObject);
        Assert.False(second.IsAlive);
    }
}
