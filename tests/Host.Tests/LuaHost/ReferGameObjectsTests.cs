/*
 * Checks the lookups of ReferGameObjects, which pairs names with monos by position and fills
 * name2mono_map as it goes. Get answers from the map first and otherwise scans on from where the
 * last scan stopped, so a result depends on the calls made before it. The Table helper builds a
 * fresh component for each case.
 */
using Engine;
using TestSupport;

namespace Host.Tests.LuaHost;

public sealed class ReferGameObjectsTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly GameObject _a = new("a"), _b = new("b"), _c = new("c");

    public void Dispose() => _world.Dispose();

    private static ReferGameObjects Table(string[] names, params Engine.Object?[] monos)
    {
        var table = new GameObject("Hero").AddComponent<ReferGameObjects>();
        table.names = [.. names];
        table.monos = monos;
        return table;
    }

    [Fact]
    public void Lookups_scan_only_as_far_as_the_name_and_hit_the_map_afterwards()
    {
        var table = Table(["a", "b", "c"], _a, _b, _c);
        Assert.Same(_b, table.Get("b"));
        Assert.Equal(["a", "b"], table.name2mono_map.Keys);
        Assert.Same(_a, table.Get("a"));
        Assert.Equal(2, table.name2mono_map.Count);
        Assert.Same(_c, table.Get("c"));
        Assert.Null(table.Get("missing"));
        Assert.Null(table.Get("missing"));
        Assert.Equal(3, table.name2mono_map.Count);
    }

    [Fact]
    public void A_duplicate_name_is_logged_once_when_the_scan_meets_it_and_the_later_entry_answers()
    {
        var table = Table(["a", "b", "a"], _a, _b, _c);
        Assert.Same(_a, table.Get("a"));
        Assert.Same(_b, table.Get("b"));
        Assert.Empty(_world.LoggedOf(LogType.Error));
        // The unknown name drives the scan to the end, where it meets the second "a" at position
        // 2: the error is logged and _c replaces _a in the map. The repeated call has nothing left
        // to scan and logs nothing.
        Assert.Null(table.Get("zzz"));
        Assert.Null(table.Get("zzz"));
        Assert.Equal(["Hero的RefGameObject name-->a重复了！"], _world.LoggedOf(LogType.Error));
        Assert.Same(_c, table.Get("a"));
    }

    [Fact]
    public void Positions_outside_the_lists_give_none_and_change_nothing()
    {
        var table = Table(["a", "b", "c"], _a, _b);
        Assert.Null(table.Get("c"));
        Assert.Null(table.Get(-1));
        Assert.Null(table.Get(2));
        Assert.Same(_b, table.Get(1));
        // There are three names but two objects, so position 2 is out of range and even the name
        // stored there is not overwritten.
        table.Set(2, "x", _c);
        table.Set(-1, "x", _c);
        Assert.Equal(["a", "b", "c"], table.names);
        Assert.Equal(2, table.Length);
        table.monos = null!;
        Assert.Equal(0, table.Length);
    }

    [Fact]
    public void Set_leaves_the_map_alone_until_the_mapped_object_is_destroyed()
    {
        var table = Table(["a", "b"], _a, _b);
        Assert.Same(_a, table.Get("a"));
        table.Set(0, "a", _c);
        Assert.Same(_a, table.Get("a"));
        Engine.Object.DestroyImmediate(_a);
        // The mapped object is dead and the scan has already passed position 0, so the _c put
        // there is not found.
        Assert.Null(table.Get("a"));
    }

    [Fact]
    public void findObject_scans_on_past_the_map_and_a_destroyed_entry_gives_way_to_a_later_one()
    {
        var table = Table(["a", "b", "a"], _a, _b, _c);
        Assert.Same(_a, table.findObject("a"));
        // findObject moves on to position 2 instead of repeating the mapped _a; the third call
        // finds the scan at its end and gives null.
        Assert.Same(_c, table.findObject("a"));
        Assert.Null(table.findObject("a"));

        var other = Table(["a", "a"], _b, _c);
        Assert.Same(_b, other.Get("a"));
        Engine.Object.DestroyImmediate(_b);
        Assert.Same(_c, other.Get("a"));
    }

    [Fact]
    public void A_lookup_without_a_name_fails() =>
        Assert.Throws<ArgumentNullException>(() => Table(["a"], _a).Get((string)null!));
}
