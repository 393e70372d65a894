/*
 * Tests how MainRole moves, stops, dies and takes its parts from ReferGameObjects. The hero comes
 * from GameplayWorld, and results are read straight after each call, with no frame stepped, so
 * physics adds nothing to the velocities. Messages logged during a test are collected in the
 * world's Complaints.
 */
using Engine;

namespace Host.Tests.Gameplay;

public sealed class MainRoleTests : IDisposable
{
    /// <summary>
    /// Must stay above the hero: field initializers run in textual order, and the hero needs a live
    /// engine world.
    /// </summary>
    private readonly GameplayWorld _world = new();
    private readonly MainRole _hero = GameplayWorld.Character<MainRole>("Hero", 0f, 0f);
    private readonly Rigidbody2D _body;

    public MainRoleTests() => _body = _hero.GetComponent<Rigidbody2D>()!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The impulse is 10 times the direction, divided by the mass, and the speed limit is 1. With
    /// mass 40, 0.5 − 10 / 40 gives 0.25, which still faces right: facing follows the resulting
    /// velocity, not the direction asked for.
    /// </summary>
    [Theory]
    // start velocity, mass, move direction → velocity, sprite facing left
    [InlineData(0f, 0f, 1f, 3f, 4f, 0.6f, 0.8f, false)]
    [InlineData(0f, 0f, 1f, 0.6f, 0.8f, 0.6f, 0.8f, false)]
    [InlineData(0f, 0f, 1f, -1f, 0f, -1f, 0f, true)]
    [InlineData(0f, 0f, 1f, 0f, -1f, 0f, -1f, false)]
    [InlineData(0f, 0f, 40f, 1f, 0f, 0.25f, 0f, false)]
    [InlineData(0.5f, 0f, 40f, -1f, 0f, 0.25f, 0f, false)]
    [InlineData(-0.5f, 0f, 40f, 1f, 0f, -0.25f, 0f, true)]
    // (0, 0) keeps the velocity, only limited
    [InlineData(-3f, 4f, 1f, 0f, 0f, -0.6f, 0.8f, true)]
    [InlineData(0.2f, 0f, 1f, 0f, 0f, 0.2f, 0f, false)]
    // faster than the limit before the call
    [InlineData(5f, 0f, 1f, 0f, 1f, 0.44721f, 0.89443f, false)]
    public void Move_adds_an_impulse_and_limits_the_speed(float vx, float vy, float mass, float x, float y, float wx, float wy, bool facesLeft)
    {
        _body.mass = mass;
        _body.velocity = new Vector2(vx, vy);
        _hero.move(x, y);
        Assert.Equal(wx, _body.velocity.x, 4);
        Assert.Equal(wy, _body.velocity.y, 4);
        Assert.Equal(facesLeft, _hero.GetComponent<SpriteRenderer>()!.flipX);
        Assert.Equal(1f, GameplayWorld.AnimatorOf(_hero).GetFloat("speed"));
    }

    [Fact]
    public void StopMove_halts_and_die_plays_the_death_without_touching_the_velocity()
    {
        _hero.move(1f, 0f);
        _hero.stopMove();
        Assert.Equal(Vector2.zero, _body.velocity);
        Assert.Equal(0f, GameplayWorld.AnimatorOf(_hero).GetFloat("speed"));

        _hero.move(0f, 1f);
        _hero.die();
        Assert.Equal(MainRole.State.Die, _hero.nowState);
        Assert.True(GameplayWorld.AnimatorOf(_hero).GetBool("die"));
        Assert.Equal(new Vector2(0f, 1f), _body.velocity);
        // A dead hero still takes impulses, but moving does not bring it back to life.
        _hero.move(-1f, 0f);
        Assert.Equal(MainRole.State.Die, _hero.nowState);
        Assert.True(_body.velocity.x < 0f);

        // Enabling again: alive, the body and the animator as they were.
        _hero.enabled = false;
        _hero.enabled = true;
        Assert.Equal(MainRole.State.Move, _hero.nowState);
        Assert.True(_body.velocity.x < 0f);
        Assert.Equal(1f, GameplayWorld.AnimatorOf(_hero).GetFloat("speed"));
        Assert.Empty(_world.Complaints);
    }

    [Fact]
    public void A_part_of_the_wrong_kind_fails_the_creation_and_leaves_the_later_parts_empty()
    {
        var go = new GameObject("Odd");
        var looks = GameplayWorld.Looks(go);
        var parts = go.AddComponent<ReferGameObjects>();
        parts.names = ["whiteFlash", "rb2d", "sprite", "animator"];
        // Parts pair with names by index, so "rb2d" receives a SpriteRenderer and its cast fails
        // after whiteFlash has been taken.
        parts.monos = [looks, go.AddComponent<SpriteRenderer>(), go.GetComponent<SpriteRenderer>(), null];
        var odd = go.AddComponent<MainRole>();
        Assert.Contains(_world.Complaints, c => c.Contains("Unable to cast", StringComparison.Ordinal));
        Assert.Same(looks, odd.whiteFlash);
        Assert.Throws<NullReferenceException>(odd.stopMove);
        Assert.Throws<NullReferenceException>(odd.die);
        // The state changes before the missing animator is used, so it is Die even though the call
        // threw.
        Assert.Equal(MainRole.State.Die, odd.nowState);
    }
}
