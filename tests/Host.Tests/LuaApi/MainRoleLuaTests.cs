/*
 * Runs short Lua chunks against MainRole as scripts see it, covering movement, death, equality,
 * text form and field access. A data row pairs a chunk with what it must produce: a returned
 * value, or a text starting with "error: " when the chunk has to fail. Both go to Row on the
 * shared GameplayScript, whose script world supplies the names the chunks lean on, such as hero,
 * other, enemy, flash and goneHero. Dispose ends that world after the row.
 */
namespace Host.Tests.LuaApi;

public sealed class MainRoleLuaTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new test instance for each data row, so changes such as hero:die() or
    /// hero.whiteFlash = nil do not leak into another row.
    /// </summary>
    private readonly GameplayScript _lua = new();

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Argument counts in the errors include self, so hero:stopMove(1) is reported as '2'. The
    /// direction ('3', '4') is converted from text and scaled to length one: 4 / 5 = 0.8, which
    /// reads as 0.800000011920929 because a float is widened to a Lua double. A plain nil clears
    /// whiteFlash, while goneFlash is refused as nil and leaves the old value in place. On the
    /// class table the absent field is reported before the value's type matters, hence the nil
    /// error even for 'abc'.
    /// </summary>
    [Theory]
    [InlineData("hero:move(1, 0); return hero.gameObject:GetComponent(typeof(Engine.Rigidbody2D)).velocity.x", 1.0)]
    [InlineData("hero:move('3', '4'); return hero.gameObject:GetComponent(typeof(Engine.Rigidbody2D)).velocity.y", 0.800000011920929)]
    [InlineData("hero:move(0, 0); return hero.gameObject:GetComponent(typeof(Engine.Animator)):GetFloat('speed')", 1.0)]
    [InlineData("hero:move('x', 0)", "error: number expected, got string")]
    [InlineData("MainRole.move(1, 0)", "error: no overload for method takes '2' arguments")]
    [InlineData("MainRole.move(nil, 1, 0)", "error: Object reference not set to an instance of an object.")]
    [InlineData("MainRole.move(5, 1, 0)", "error: MainRole expected, got number")]
    [InlineData("MainRole.move(enemy, 1, 0)", "error: MainRole expected, got Enemy")]
    [InlineData("hero:move(1, 0); hero:stopMove(); return hero.gameObject:GetComponent(typeof(Engine.Rigidbody2D)).velocity.x", 0.0)]
    [InlineData("hero:stopMove(1)", "error: no overload for method takes '2' arguments")]
    [InlineData("MainRole.die(hero); return tostring(hero.nowState)", "Die")]
    [InlineData("MainRole.die()", "error: no overload for method takes '0' arguments")]
    [InlineData("MainRole.die(nil)", "error: Object reference not set to an instance of an object.")]
    [InlineData("return hero == hero", true)]
    [InlineData("return hero == other", false)]
    [InlineData("return MainRole.__eq(hero)", "error: no overload for method takes '1' arguments")]
    [InlineData("return tostring(hero)", "Hero (MainRole)")]
    [InlineData("hero.maxMoveSpeed = 0.1; return hero.maxMoveSpeed", 0.10000000149011612)]
    [InlineData("hero.forceValue = '2.5'; return hero.forceValue", 2.5)]
    [InlineData("hero.forceValue = 'abc'", "error: number expected, got string")]
    [InlineData("local x = MainRole.maxMoveSpeed", "error: attempt to index maxMoveSpeed on a nil value")]
    [InlineData("MainRole.forceValue = 'abc'", "error: attempt to index forceValue on a nil value")]
    [InlineData("return tostring(goneHero)", "null")]
    [InlineData("return goneHero.maxMoveSpeed", 1.0)]
    [InlineData("goneHero.forceValue = 3; return goneHero.forceValue", 3.0)]
    [InlineData("return hero.whiteFlash == flash", true)]
    [InlineData("return ghost.whiteFlash", null)]
    [InlineData("hero.whiteFlash = nil; return hero.whiteFlash", null)]
    [InlineData("hero.whiteFlash = goneFlash", "error: WhiteFlash expected, got nil")]
    [InlineData("hero.whiteFlash = enemy", "error: WhiteFlash expected, got Enemy")]
    [InlineData("hero.whiteFlash = 1", "error: WhiteFlash expected, got number")]
    [InlineData("pcall(function() hero.whiteFlash = goneFlash end); return hero.whiteFlash == flash", true)]
    [InlineData("MainRole.whiteFlash = goneFlash", "error: attempt to index whiteFlash on a nil value")]
    [InlineData("return hero.nowState == hero.nowState", true)]
    [InlineData("local alive = hero.nowState; hero:die(); return alive == hero.nowState", false)]
    [InlineData("hero:die(); other.nowState = hero.nowState; return tostring(other.nowState)", "Die")]
    [InlineData("hero.nowState = 1", "error: MainRole.State expected, got number")]
    [InlineData("hero.nowState = enemy.nowState", "error: MainRole.State expected, got Enemy.EnemyState")]
    [InlineData("hero.nowState = nil", "error: Object reference not set to an instance of an object.")]
    [InlineData("local x = MainRole.nowState", "error: attempt to index nowState on a nil value")]
    public void Members_counts_and_errors(string chunk, object? expected) => _lua.Row(chunk, expected);
}
