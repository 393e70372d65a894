/*
 * Checks the handshake in which the engine's placement layout, an array of integers, is compared
 * with the one the native bridge was built with. One test alters a single figure and expects a
 * refusal, after which a script must still read positions correctly; the other passes the engine's
 * layout untouched.
 */
using Engine;
using Lua.Native;
using Lua.Tests.Fixtures;

namespace Lua.Tests.Hardening;

/// <summary>The bridge reads the engine's placement copies only when it lays them out as the engine does.</summary>
public sealed unsafe class PlacementLayoutTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    [Theory]
    [InlineData(0, 4, "the size is 80 bytes in PlacementCopy, 76 in the bridge's struct placement")]
    [InlineData(5, -4, "LocalScale lies at byte 32 in PlacementCopy, at 36 in the bridge's struct placement")]
    [InlineData(7, 8, "Rotation lies at byte 68 in PlacementCopy, at 60 in the bridge's struct placement")]
    public void A_layout_that_differs_is_refused_naming_what_differs_and_the_copies_keep_serving(int figure, int by, string message)
    {
        int[] layout = PlacementLayout.OfEngine();
        // Figure 0 is the whole size, so 76 + 4 gives the 80 in the message; figure 5 moves
        // LocalScale from 36 to 32.
        layout[figure] += by;

        var error = Assert.Throws<NotSupportedException>(() => Hand(layout));

        Assert.EndsWith(message, error.Message);
        Assert.Equal(3.0, _lua.Eval("(function() local t = Engine.GameObject.New('t').transform; t.position = Vector3.New(1, 2, 3); return t.position.z end)()"));
    }

    [Fact]
    public void The_engine_layout_is_the_bridge_one() => Hand(PlacementLayout.OfEngine());

    private static void Hand(int[] layout) =>
        PlacementLayout.Hand(PlacementCopies.Blocks, PlacementCopies.BlockSize, PlacementCopies.BlockSize * PlacementCopies.MaxBlocks, layout);
}
