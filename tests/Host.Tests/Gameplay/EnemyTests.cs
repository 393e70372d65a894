/*
 * Drives one enemy frame by frame and checks its velocity, animator values, facing and look while
 * it chases, is knocked back, frozen, slowed, stopped, killed or enabled again. The constructor
 * places the enemy at the origin and its target at (3, 0), so undisturbed steering gives the
 * velocity (0.25, 0), the value that marks a return to normal in most tests. A test sets a state
 * on the enemy, lets GameplayWorld run frames and reads the result from the enemy's components.
 * Times are chosen a frame short of or past a limit, so the frame counts matter.
 */
using Engine;

namespace Host.Tests.Gameplay;

/// <summary>
/// An enemy at the origin with mass 1, force 10 and top speed 0.25, chasing a point; frames are
/// 0.05 s of game time, so a steering step (every 0.1 s) comes every second frame.
/// </summary>
public sealed class EnemyTests : IDisposable
{
    private const float Frame = 0.05f;

    private readonly GameplayWorld _world = new();
    private readonly Enemy _enemy;
    private readonly Rigidbody2D _body;

    public EnemyTests()
    {
        _enemy = GameplayWorld.Character<Enemy>("Enemy", 0f, 0f);
        _enemy.target = GameplayWorld.Point("Target", 3f, 0f);
        _body = _enemy.GetComponent<Rigidbody2D>()!;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Read from the body at each use, so a check sees the value as it is after the latest call or
    /// frame.
    /// </summary>
    private Vector2 Velocity => _body.velocity;

    private float Speed => GameplayWorld.AnimatorOf(_enemy).GetFloat("speed");

    /// <summary>
    /// The sprite looks right when it is not flipped.
    /// </summary>
    private bool FacesLeft => _enemy.GetComponent<SpriteRenderer>()!.flipX;

    /// <summary>
    /// The rows also fix the edges. A target at 0.4 or nearer is close enough to stand still,
    /// though the enemy still turns to it. One straight above, with no sideways distance, counts as
    /// left. Without a target, or when frozen or stopped, the facing stays as it was. Slowing by
    /// 0.5 halves both the velocity, 0.25 to 0.125, and the animator's "speed".
    /// </summary>
    [Theory]
    // what is going on, the target's place → velocity after a steering step, "speed", facing left
    [InlineData("chasing", 3f, 0f, 0.25f, 0f, 1f, false)]
    [InlineData("chasing", -3f, 0f, -0.25f, 0f, 1f, true)]
    [InlineData("chasing", 0f, 3f, 0f, 0.25f, 1f, true)]
    [InlineData("chasing", 0.4f, 0f, 0f, 0f, 1f, false)]
    [InlineData("chasing", -0.3f, 0f, 0f, 0f, 1f, true)]
    [InlineData("no target", -3f, 0f, 0f, 0f, 1f, false)]
    [InlineData("target destroyed", -3f, 0f, 0f, 0f, 1f, false)]
    [InlineData("frozen", -3f, 0f, 0f, 0f, 0f, false)]
    [InlineData("stopped", -3f, 0f, 0f, 0f, 0f, false)]
    [InlineData("slowed", -3f, 0f, -0.125f, 0f, 0.5f, true)]
    public void A_steering_step_chases_the_target_by_the_state_of_the_enemy(string state, float tx, float ty, float vx, float vy, float speed, bool facesLeft)
    {
        _enemy.target!.position = new Vector3(tx, ty, 0f);
        switch (state)
        {
            case "no target": _enemy.target = null; break;
            case "target destroyed": Engine.Object.DestroyImmediate(_enemy.target.gameObject); break;
            case "frozen": _enemy.frozen(5f); break;
            case "stopped": _enemy.Stop(); break;
            case "slowed": _enemy.speedDown(0.5f, 5f); break;
        }
        EngineLoop.Step(Frame);
        // After one frame only 0.05 s have passed, so no steering step has run yet.
        Assert.Equal(Vector2.zero, Velocity);
        EngineLoop.Step(Frame);
        Assert.Equal(vx, Velocity.x, 4);
        Assert.Equal(vy, Velocity.y, 4);
        Assert.Equal(speed, Speed);
        Assert.Equal(facesLeft, FacesLeft);
        Assert.Empty(_world.Complaints);
    }

    [Fact]
    public void A_knock_back_replaces_the_velocity_and_holds_the_steering_until_its_time_is_up()
    {
        // The point (-1, 0) is where the blow comes from, so the enemy is thrown the other way,
        // along +x, at speed 2.
        _enemy.crash(-1f, 0f, 2f, 0.3f);
        Assert.Equal(new Vector2(2f, 0f), Velocity);
        // Both calls come while the first knock-back runs and are ignored: neither direction,
        // force nor time changes.
        _enemy.crash(0f, 1f, 9f, 5f);
        _enemy.crashdir(0f, 1f, 9f, 5f);
        // 0.25 s, still inside the 0.3 s.
        GameplayWorld.Frames(5, Frame);
        Assert.Equal(new Vector2(2f, 0f), Velocity);
        // The frame the knock-back ends steers at once.
        GameplayWorld.Frames(2, Frame);
        Assert.Equal(new Vector2(0.25f, 0f), Velocity);
    }

    [Theory]
    [InlineData(0f, 0f, 2f)]
    [InlineData(-1f, 0f, 0f)]
    public void A_knock_back_with_no_force_or_from_the_enemy_itself_stands_still_for_its_time(float x, float y, float force)
    {
        _enemy.crash(x, y, force, 0.3f);
        // Steering would have set a velocity by the second frame, so standing still at 0.2 s shows
        // that the knock-back holds even without a push.
        GameplayWorld.Frames(4, Frame);
        Assert.Equal(Vector2.zero, Velocity);
        GameplayWorld.Frames(4, Frame);
        Assert.Equal(new Vector2(0.25f, 0f), Velocity);
    }

    [Fact]
    public void Dying_stops_the_steering_for_good_and_a_running_knock_back_slides_on_until_it_ends()
    {
        _enemy.crash(-1f, 0f, 2f, 0.3f);
        _enemy.die();
        Assert.Equal(Enemy.EnemyState.Die, _enemy.nowState);
        Assert.True(GameplayWorld.AnimatorOf(_enemy).GetBool("die"));
        // At 0.25 s the slide is still on; ten frames later it has ended, and a dead enemy does
        // not start to steer.
        GameplayWorld.Frames(5, Frame);
        Assert.Equal(new Vector2(2f, 0f), Velocity);
        GameplayWorld.Frames(10, Frame);
        Assert.Equal(Vector2.zero, Velocity);

        var other = GameplayWorld.Character<Enemy>("Other", 0f, 0f);
        other.target = _enemy.target;
        GameplayWorld.Frames(2, Frame);
        // With no knock-back running, death takes away the chasing velocity at once.
        other.die();
        Assert.Equal(Vector2.zero, other.GetComponent<Rigidbody2D>()!.velocity);
        GameplayWorld.Frames(10, Frame);
        Assert.Equal(Vector2.zero, other.GetComponent<Rigidbody2D>()!.velocity);
    }

    [Fact]
    public void A_freeze_lasts_the_longest_time_asked_shows_the_ice_look_and_steering_resumes_the_frame_it_ends()
    {
        GameplayWorld.Frames(2, Frame);
        _enemy.frozen(2f);
        // The shorter time does not cut the freeze down: 2 s remain.
        _enemy.frozen(1f);
        Assert.Equal(Vector2.zero, Velocity);
        Assert.Equal(2f, _enemy.getRemainFrozenTime());
        Assert.Equal("normalIce", GameplayWorld.Shown(_enemy));
        GameplayWorld.Frames(10, Frame);
        Assert.Equal(1.5f, _enemy.getRemainFrozenTime(), 4);
        Assert.Equal(Vector2.zero, Velocity);
        // With the ten frames before, this makes 41 frames or 2.05 s, just past the end of the
        // freeze.
        GameplayWorld.Frames(31, Frame);
        Assert.Equal(0f, _enemy.getRemainFrozenTime());
        Assert.Equal("normal", GameplayWorld.Shown(_enemy));
        Assert.Equal(new Vector2(0.25f, 0f), Velocity);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_freeze_of_no_time_changes_nothing(float time)
    {
        _enemy.frozen(time);
        GameplayWorld.Frames(2, Frame);
        Assert.Equal(0f, _enemy.getRemainFrozenTime());
        // The look is still the one from the start. A real freeze that ended would leave "normal"
        // here.
        Assert.Equal("Sprites-Default", GameplayWorld.Shown(_enemy));
        Assert.Equal(new Vector2(0.25f, 0f), Velocity);
    }

    [Fact]
    public void Without_its_looks_an_enemy_freezes_and_thaws_all_the_same()
    {
        var plain = GameplayWorld.Character<Enemy>("Plain", 0f, 0f, withLooks: false);
        plain.target = _enemy.target;
        plain.frozen(0.2f);
        GameplayWorld.Frames(2, Frame);
        Assert.Equal(Vector2.zero, plain.GetComponent<Rigidbody2D>()!.velocity);
        // Five frames in all, 0.25 s against a freeze of 0.2 s.
        GameplayWorld.Frames(3, Frame);
        Assert.Equal(0f, plain.getRemainFrozenTime());
        Assert.Equal(new Vector2(0.25f, 0f), plain.GetComponent<Rigidbody2D>()!.velocity);
        Assert.Empty(_world.Complaints);
    }

    [Fact]
    public void A_slow_down_takes_the_latest_factor_and_the_longest_time()
    {
        _enemy.speedDown(0.5f, 3f);
        // The factor and the time are settled apart: 0.2 replaces 0.5, but the 3 s stay because 1
        // s is shorter.
        _enemy.speedDown(0.2f, 1f);
        Assert.Equal(0.2f, _enemy.speedTimeScale);
        // 2.5 s, long past the second call's 1 s; the 11 frames after it reach 3.05 s.
        GameplayWorld.Frames(50, Frame);
        Assert.Equal(0.2f, _enemy.speedTimeScale);
        GameplayWorld.Frames(11, Frame);
        Assert.Equal(1f, _enemy.speedTimeScale);

        // No time: no slow-down to start, and nothing left slowed for good.
        _enemy.speedDown(0.5f, 0f);
        _enemy.speedDown(0.5f, -1f);
        Assert.Equal(1f, _enemy.speedTimeScale);
        // While one runs, the factor is replaced and ends with it.
        _enemy.speedDown(0.5f, 1f);
        _enemy.speedDown(0.3f, 0f);
        Assert.Equal(0.3f, _enemy.speedTimeScale);
        // 1.05 s: the call with no time changed the factor but did not extend the running second.
        GameplayWorld.Frames(21, Frame);
        Assert.Equal(1f, _enemy.speedTimeScale);
    }

    [Fact]
    public void Stop_holds_the_enemy_and_Resume_steers_in_the_next_frame()
    {
        GameplayWorld.Frames(2, Frame);
        _enemy.Stop();
        Assert.Equal(Vector2.zero, Velocity);
        GameplayWorld.Frames(4, Frame);
        Assert.Equal(Vector2.zero, Velocity);
        Assert.Equal(0f, Speed);
        // Seven frames have passed by now, so the one after Resume is the eighth, an even frame on
        // which a steering step falls due.
        GameplayWorld.Frames(1, Frame);
        _enemy.Resume();
        GameplayWorld.Frames(1, Frame);
        Assert.Equal(new Vector2(0.25f, 0f), Velocity);
        Assert.Equal(1f, Speed);
    }

    [Fact]
    public void An_enemy_that_cannot_push_gets_no_push_and_gives_none()
    {
        var other = GameplayWorld.Character<Enemy>("Other", 0f, 1f);
        other.target = GameplayWorld.Point("Far", 0f, 9f);
        // Each enemy is entered by hand as the other's neighbor, keyed by its body.
        _enemy.neighbors.Add(other.GetComponent<Rigidbody2D>()!, other);
        other.neighbors.Add(_body, _enemy);
        _enemy.canPush = false;
        GameplayWorld.Frames(2, Frame);
        Assert.Equal(new Vector2(0.25f, 0f), Velocity);
        Assert.Equal(new Vector2(0f, 0.25f), other.GetComponent<Rigidbody2D>()!.velocity);
        _enemy.canPush = true;
        other.canPush = true;
        GameplayWorld.Frames(2, Frame);
        // The neighbor stands above at y = 1, so a push away from it points down. Only the sign is
        // checked, not the strength.
        Assert.True(Velocity.y < 0f, $"velocity {Velocity}");
    }

    [Fact]
    public void Enabling_again_starts_fresh()
    {
        // Every state is set with a time of 5 s or no end, so none could run out by itself in the
        // two frames below.
        _enemy.crash(-1f, 0f, 2f, 5f);
        _enemy.frozen(5f);
        _enemy.speedDown(0.1f, 5f);
        _enemy.Stop();
        _enemy.die();
        _enemy.gameObject.SetActive(false);
        // Disabling already takes the ice look off, before the enemy is enabled again.
        Assert.Equal("normal", GameplayWorld.Shown(_enemy));
        _enemy.gameObject.SetActive(true);
        Assert.Equal(Enemy.EnemyState.Move, _enemy.nowState);
        Assert.Equal((1f, 0f), (_enemy.speedTimeScale, _enemy.getRemainFrozenTime()));
        GameplayWorld.Frames(2, Frame);
        Assert.Equal(new Vector2(0.25f, 0f), Velocity);
        // The distance to the target at (3, 0) as measured from the origin.
        Assert.Equal(3f, _enemy.lastDist, 3);
    }
}
