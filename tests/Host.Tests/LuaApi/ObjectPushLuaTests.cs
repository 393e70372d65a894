/*
 * Runs Lua chunks against ObjectPush and compares the outcome through Row, where an expected text
 * starting with "error: " stands for a failing chunk. The rows cover conversion of booleans and
 * numbers, the neighbour table passed between objects, equality, and access through the class
 * table. A separate test reads the log, because handing that table to Lua raises a warning.
 */
using Engine;

namespace Host.Tests.LuaApi;

public sealed class ObjectPushLuaTests : IDisposable
{
    /// <summary>
    /// A constant, since attribute arguments must be compile-time values and the rows join it into
    /// their messages.
    /// </summary>
    private const string NeighbourTable = "System.Collections.Generic.Dictionary<Engine.Rigidbody2D,ObjectPush>";

    private readonly GameplayScript _lua = new();

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// A boolean field takes nil as false but refuses 0, although 0 counts as true in Lua. A number
    /// field takes the text '2.5' but refuses nil. After a refused write the old value stays, as
    /// the pcall row shows.
    /// </summary>
    [Theory]
    [InlineData("return push.canPush", true)]
    [InlineData("push.canPush = nil; return push.canPush", false)]
    [InlineData("push.canPush = 0", "error: boolean expected, got number")]
    [InlineData("push.canPush = 'yes'", "error: boolean expected, got string")]
    [InlineData("pcall(function() push.canPush = 1 end); return push.canPush", true)]
    [InlineData("push.pushForce = '2.5'; return push.pushForce", 2.5)]
    [InlineData("push.pushForce = 'strong'", "error: number expected, got string")]
    [InlineData("push.pushForce = {}", "error: number expected, got table")]
    [InlineData("push.pushForce = nil", "error: number expected, got nil")]
    [InlineData("push.radius = 0.1; return push.radius", 0.10000000149011612)]
    [InlineData("return push.neighbors ~= nil", true)]
    [InlineData("push2.neighbors = push.neighbors; return rawequal(push2.neighbors, push.neighbors)", true)]
    [InlineData("push.neighbors = nil", "error: " + NeighbourTable + " expected, got nil")]
    [InlineData("push.neighbors = enemy", "error: " + NeighbourTable + " expected, got Enemy")]
    [InlineData("push.neighbors = {}", "error: " + NeighbourTable + " expected, got table")]
    [InlineData("enemy.neighbors = push.neighbors; enemy.radius = 2; return rawequal(enemy.neighbors, push.neighbors) and enemy.radius", 2.0)]
    [InlineData("return push == push", true)]
    [InlineData("return push == push2", false)]
    [InlineData("return ObjectPush.__eq(push)", "error: no overload for method takes '1' arguments")]
    [InlineData("return tostring(push)", "Push (ObjectPush)")]
    [InlineData("local x = ObjectPush.canPush", "error: attempt to index canPush on a nil value")]
    [InlineData("ObjectPush.canPush = 0", "error: attempt to index canPush on a nil value")]
    [InlineData("local x = ObjectPush.pushForce", "error: attempt to index pushForce on a nil value")]
    [InlineData("ObjectPush.radius = 'wide'", "error: attempt to index radius on a nil value")]
    [InlineData("ObjectPush.neighbors = nil", "error: attempt to index neighbors on a nil value")]
    public void Members_counts_and_errors(string chunk, object? expected) => _lua.Row(chunk, expected);

    [Fact]
    public void The_neighbour_table_is_pushed_as_a_plain_object_with_one_warning()
    {
        // The two tables must differ: reading the same one twice would not prove that a second
        // object of the type stays quiet.
        _lua.Row("local a, b = push.neighbors, push2.neighbors; return a ~= b", true);
        // The sequence comparison fixes the text and the number of warnings together, so a second
        // warning would fail it.
        Assert.Equal(
            [$"Type {NeighbourTable} not wrap to lua, push as System.Object, the warning is only raised once"],
            _lua.Logged.Where(l => l.Type == LogType.Warning).Select(l => l.Text));
    }
}
