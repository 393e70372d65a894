/*
 * Checks what scripts can do with an enemy: call its methods, read and write its members, and get
 * a clear error for a wrong use. Most cases are one-line chunks handed to GameplayScript.Row,
 * which compares the first returned value or searches the raised error for a text. The last test
 * mixes both sides: C# arranges the bodies and steps frames, Lua gives the commands, and the
 * body's velocity shows the result. Each case gets its own GameplayScript, so a row may kill,
 * freeze or rewire the shared globals freely.
 */
using Engine;
using Host.Tests.Gameplay;

namespace Host.Tests.LuaApi;

public sealed class EnemyLuaTests : IDisposable
{
    private readonly GameplayScript _lua = new();

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// The enemy stands at the origin, so crash(1, 0, 2, ...) throws it away from the point (1, 0)
    /// at -2, while crashdir(0, 1, 2, ...) takes a direction and gives +2 upward. Argument counts
    /// include the enemy itself. The time 0.1 comes back as 0.10000000149011612 because it passes
    /// through a single. select('#', ...) counts returned values, so the sum of 0 proves that those
    /// five methods return nothing, not even nil. Argument types are checked before a nil enemy is
    /// noticed. A plain nil clears target, but a destroyed transform is refused and the old target
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("enemy:crash(1, 0, 2, 0.5); return enemy.gameObject:GetComponent(typeof(Engine.Rigidbody2D)).velocity.x", -2.0)]
    [InlineData("enemy:crash('1', '0', '2', '0.5'); return enemy.gameObject:GetComponent(typeof(Engine.Rigidbody2D)).velocity.x", -2.0)]
    [InlineData("enemy:crashdir(0, 1, 2, 0.5); return enemy.gameObject:GetComponent(typeof(Engine.Rigidbody2D)).velocity.y", 2.0)]
    [InlineData("enemy:crash(1, 2, 3)", "error: no overload for method takes '4' arguments")]
    [InlineData("enemy:crashdir(1, 2, 3, 4, 5)", "error: no overload for method takes '6' arguments")]
    [InlineData("Enemy.crash(nil, 1, 2, 3, 4)", "error: Object reference not set to an instance of an object.")]
    [InlineData("Enemy.crash(nil, 1, {}, 3, 4)", "error: number expected, got table")]
    [InlineData("Enemy.crash(pet, 1, 2, 3, 4)", "error: Enemy expected, got Pet")]
    [InlineData("enemy:frozen(0.1); return enemy:getRemainFrozenTime()", 0.10000000149011612)]
    [InlineData("enemy:frozen()", "error: no overload for method takes '1' arguments")]
    [InlineData("return select('#', enemy:getRemainFrozenTime())", 1.0)]
    [InlineData("enemy:getRemainFrozenTime(1)", "error: no overload for method takes '2' arguments")]
    [InlineData("return select('#', enemy:Stop()) + select('#', enemy:Resume()) + select('#', enemy:die()) + select('#', enemy:frozen(1)) + select('#', enemy:speedDown(0.5, 1))", 0.0)]
    [InlineData("enemy:speedDown(0.5, 1); return enemy.speedTimeScale", 0.5)]
    [InlineData("enemy:speedDown(0.5)", "error: no overload for method takes '2' arguments")]
    [InlineData("Enemy.Stop(5)", "error: Enemy expected, got number")]
    [InlineData("Enemy.Resume()", "error: no overload for method takes '0' arguments")]
    [InlineData("Enemy.die(nil)", "error: Object reference not set to an instance of an object.")]
    [InlineData("return enemy == enemy", true)]
    [InlineData("return enemy == enemy2", false)]
    [InlineData("return tostring(enemy)", "Enemy (Enemy)")]
    [InlineData("enemy.maxMoveSpeed = 2; enemy.forceValue = 3; enemy.mLimitDist = 4; return enemy.maxMoveSpeed + enemy.forceValue + enemy.mLimitDist", 9.0)]
    [InlineData("enemy.speedTimeScale = '0.5'; enemy.lastDist = 3; return enemy.speedTimeScale * enemy.lastDist", 1.5)]
    [InlineData("enemy.lastDist = 'far'", "error: number expected, got string")]
    [InlineData("return enemy.whiteFlash ~= nil", true)]
    [InlineData("enemy.whiteFlash = goneFlash", "error: WhiteFlash expected, got nil")]
    [InlineData("enemy.whiteFlash = flash; return enemy.whiteFlash == flash", true)]
    [InlineData("enemy.target = nil; return enemy.target", null)]
    [InlineData("enemy.target = goneT", "error: Engine.Transform expected, got nil")]
    [InlineData("pcall(function() enemy.target = goneT end); return enemy.target == t", true)]
    [InlineData("local alive = enemy.nowState; enemy:die(); return alive == enemy.nowState", false)]
    [InlineData("enemy:die(); enemy2.nowState = enemy.nowState; return tostring(enemy2.nowState)", "Die")]
    [InlineData("enemy.nowState = 1", "error: Enemy.EnemyState expected, got number")]
    [InlineData("enemy.nowState = hero.nowState", "error: Enemy.EnemyState expected, got MainRole.State")]
    [InlineData("enemy.nowState = nil", "error: Object reference not set to an instance of an object.")]
    [InlineData("return enemy.canPush", true)]
    [InlineData("enemy.pushForce = 3; return enemy.pushForce", 3.0)]
    [InlineData("local x = Enemy.lastDist", "error: attempt to index lastDist on a nil value")]
    [InlineData("Enemy.forceValue = 'abc'", "error: attempt to index forceValue on a nil value")]
    [InlineData("local x = Enemy.whiteFlash", "error: attempt to index whiteFlash on a nil value")]
    [InlineData("Enemy.target = 1", "error: attempt to index target on a nil value")]
    [InlineData("local x = Enemy.nowState", "error: attempt to index nowState on a nil value")]
    public void Members_counts_and_errors(string chunk, object? expected) => _lua.Row(chunk, expected);

    /// <summary>
    /// The enemy chases to the right with a neighbour above it; frames of 0.05 s steer every second
    /// frame, and a push shows as a downward velocity.
    /// </summary>
    [Theory]
    [InlineData(0, "enemy:crash(1, 0, 3, 0.12)")]
    [InlineData(0, "enemy:frozen(0.12)")]
    [InlineData(0, "enemy.enabled = false; enemy.enabled = true")]
    [InlineData(-1, "enemy:crash(1, 0, 3, 0.12)")]
    [InlineData(-1, "enemy:frozen(0.12)")]
    [InlineData(-1, "enemy.enabled = false; enemy.enabled = true")]
    public void A_knock_back_of_no_time_leaves_the_push_off_until_a_knock_back_or_freeze_ends_or_the_enemy_is_enabled(int time, string restore)
    {
        var enemy = GameObject.Find("Enemy")!.GetComponent<Enemy>()!;
        var body = enemy.GetComponent<Rigidbody2D>()!;
        var neighbour = GameObject.Find("Push")!.GetComponent<ObjectPush>()!;
        // Neighbour straight above and target straight to the right keep the two influences on
        // separate axes: the chase shows only in x, the push only in y.
        neighbour.transform.position = new Vector3(0f, 1f, 0f);
        // Entered by hand under its body, so the test needs no collision to make the two
        // neighbours.
        enemy.neighbors.Add(neighbour.GetComponent<Rigidbody2D>()!, neighbour);
        enemy.target!.position = new Vector3(3f, 0f, 0f);

        _lua.Run($"enemy:crash(1, 0, 3, {time})");
        // Read before any frame runs: the knock back sets the velocity at once, 3 away from the
        // point (1, 0), even when its time is 0 or -1.
        Assert.Equal(new Vector2(-3f, 0f), body.velocity);
        // Two frames are enough for one steering. The enemy chases again, yet y stays 0 with a
        // neighbour right above it, which is how a missing push shows.
        GameplayWorld.Frames(2, 0.05f);
        Assert.Equal(new Vector2(0.25f, 0f), body.velocity);
        // Four further frames make sure the push does not come back by itself.
        GameplayWorld.Frames(4, 0.05f);
        Assert.Equal(new Vector2(0.25f, 0f), body.velocity);

        // The knock back and the freeze last 0.12 s and the four frames cover 0.2 s, so both have
        // run out before the velocity is read. The third kind of row switches the component off
        // and on instead.
        _lua.Run(restore);
        GameplayWorld.Frames(4, 0.05f);
        // Only the signs are checked: still moving toward the target, and now pushed down by the
        // neighbour.
        Assert.True(body.velocity.x > 0f && body.velocity.y < 0f, $"velocity {body.velocity}");
    }
}
