/*
 * Compares what Lua reads from a transform with what the engine's own getters return, after moves,
 * parent changes, destruction and garbage collection. The constructor script builds three
 * transforms and a function, values(), that turns their placement into text; Expected() builds the
 * same text on the host side. Order matters throughout: a host getter refreshes the copy, so a
 * test that looks for stale values must read from Lua first. The last tests cover transforms that
 * are destroyed or emptied while a script still holds them.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.EngineClasses;

/// <summary>
/// A transform's position, rotation, local values and scale, which the bridge builds from the
/// engine's placement copy when it can: the same tables as the host's own getters in every state
/// of the hierarchy.
/// </summary>
public sealed class PlacementCopyTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    /// <summary>
    /// The transforms and values() are globals so that later chunks and Global() can reach them,
    /// while names stays local and lives on inside values(). The leaf starts at local (1, 2, 3)
    /// under a parent at (10, 0, 0), so its world position is (11, 2, 3).
    /// </summary>
    public PlacementCopyTests() => _lua.State.DoString("""
        GameObject, Object = Engine.GameObject, Engine.Object
        top = GameObject.New('top').transform
        leaf = GameObject.New('leaf').transform
        other = GameObject.New('other').transform
        leaf:SetParent(top)
        leaf.localPosition = Vector3(1, 2, 3)
        leaf.localRotation = Quaternion.Euler(0, 0, 30)
        leaf.localScale = Vector3(2, 1, 1)
        top.position = Vector3(10, 0, 0)
        other.position = Vector3(5, 6, 7)
        local names = { 'position', 'localPosition', 'rotation', 'localRotation', 'localScale' }
        -- Every value of t as text, each read twice (the second read finds the copy refreshed by the first).
        function values(t)
            local out = {}
            for _, name in ipairs(names) do
                for _ = 1, 2 do
                    local v = t[name]
                    out[#out + 1] = string.format('%s=%.9g,%.9g,%.9g,%.9g', name, v.x, v.y, v.z, v.w or 0)
                end
            end
            return table.concat(out, ' ')
        end
        """);

    public void Dispose() => _lua.Dispose();

    /// <summary>The values as the engine gives them, in the text form of the script's values().</summary>
    private static string Expected(Transform t)
    {
        // Must keep the order, the names and the fourth number of the script's values(): vectors
        // have no w, so both sides write 0 there.
        var parts = new List<string>();
        foreach ((string name, float[] v) in new[]
        {
            ("position", new[] { t.position.x, t.position.y, t.position.z, 0f }),
            ("localPosition", new[] { t.localPosition.x, t.localPosition.y, t.localPosition.z, 0f }),
            ("rotation", new[] { t.rotation.x, t.rotation.y, t.rotation.z, t.rotation.w }),
            ("localRotation", new[] { t.localRotation.x, t.localRotation.y, t.localRotation.z, t.localRotation.w }),
            ("localScale", new[] { t.localScale.x, t.localScale.y, t.localScale.z, 0f }),
        })
        {
            // Nine significant digits tell any two different floats apart, so a small error cannot
            // hide in rounding. The invariant culture keeps the decimal point from turning into a
            // comma, which separates the numbers here.
            string text = string.Join(",", v.Select(f => ((double)f).ToString("G9", System.Globalization.CultureInfo.InvariantCulture)));
            parts.Add($"{name}={text}");
            // Added a second time because values() reads each property twice.
            parts.Add($"{name}={text}");
        }
        return string.Join(" ", parts);
    }

    private Transform Global(string name) => (Transform)_lua.Eval(name)!;

    /// <summary>
    /// The empty change checks the starting state. Moving only the parent must show in the child:
    /// with top at (0, 8, 0) the leaf's world position becomes (1, 10, 3), though its local
    /// position stays (1, 2, 3).
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("leaf.position = Vector3(-1, 4, 2); leaf.rotation = Quaternion.Euler(10, 0, 0)")]
    [InlineData("leaf.localPosition = Vector3(0, 0, 1); leaf.localScale = Vector3(3, 3, 3)")]
    [InlineData("top.position = Vector3(0, 8, 0)")]
    [InlineData("top.rotation = Quaternion.Euler(0, 90, 0)")]
    [InlineData("top.localScale = Vector3(2, 2, 2)")]
    [InlineData("leaf:SetParent(other)")]
    [InlineData("leaf.parent = nil")]
    [InlineData("other:SetParent(leaf, false)")]
    [InlineData("leaf:SetParent(nil, false)")]
    public void Values_read_after_a_change_are_the_engine_s(string change)
    {
        // Reading all three transforms before the change gives each a chance to have a copy that
        // the change makes out of date. Without these reads the test could pass without meeting a
        // stale copy.
        _lua.State.DoString("values(top); values(leaf); values(other); " + change);

        foreach (string name in new[] { "top", "leaf", "other" })
        {
            // Read from Lua first: the engine's own getters would refresh the copy.
            object? read = _lua.Eval($"values({name})");
            Assert.Equal(Expected(Global(name)), read);
        }
    }

    [Fact]
    public void A_value_from_the_copy_is_the_same_table_the_host_pushes()
    {
        Transform leaf = Global("leaf");
        // The host getter refreshes the copy, so the read in the script below can be served from
        // it.
        _ = leaf.position;
        _lua.Set("pushed", leaf.position);

        // The count goes up for each key of the read table and down for each key of the pushed
        // one, so it ends at 0 only if neither has a key the other lacks. rawget keeps the
        // metatable from supplying a missing field.
        Assert.Equal(true, _lua.Eval("""
            (function()
                local read = leaf.position
                local keys = 0
                for k, v in pairs(read) do keys = keys + 1; if rawget(pushed, k) ~= v then return false end end
                for _ in pairs(pushed) do keys = keys - 1 end
                return keys == 0 and rawequal(getmetatable(read), getmetatable(pushed)) and getmetatable(read) == Vector3
            end)()
            """));
    }

    [Fact]
    public void A_destroyed_transform_reads_as_before_and_its_copy_serves_no_other()
    {
        // The newcomers are made right after the destruction, so that one of them could take over
        // whatever the destroyed transform's copy used. Their x values start at 101, which cannot
        // be mistaken for the 1 of held.
        _lua.State.DoString("""
            held = GameObject.New('held').transform
            held.position = Vector3(1, 2, 3)
            before = values(held)
            Object.DestroyImmediate(held.gameObject)
            newcomers = {}
            for i = 1, 4 do
                local t = GameObject.New('n' .. i).transform
                t.position = Vector3(100 + i, 0, 0)
                newcomers[i] = t
            end
            """);

        Assert.Equal(true, _lua.Eval("values(held) == before"));
        Assert.Equal(1.0, _lua.Eval("held.position.x"));
        Assert.Equal(101.0, _lua.Eval("newcomers[1].position.x"));
    }

    [Fact]
    public void A_user_object_emptied_by_a_script_calling_its_gc_reads_as_the_host_gives_it()
    {
        _lua.State.DoString("emptied = GameObject.New('emptied').transform; debug.getmetatable(emptied).__gc(emptied)");

        // The error for lossyScale serves as the model: with the property's name exchanged,
        // reading position must fail with the same words.
        string hostError = _lua.Error("local _ = emptied.lossyScale");
        Assert.Equal(hostError.Replace("lossyScale", "position"), _lua.Error("local _ = emptied.position"));
    }

    /// <summary>
    /// The table with the __gc function is unreachable as soon as it is made, so the collector may
    /// run its finalizer during any later allocation. The loop returns the value whose read saw
    /// that happen: 1 is right, and 99 would come from the heir. If the finalizer never ran, the
    /// function would return nothing and the test would fail.
    /// </summary>
    [Fact]
    public void A_finalizer_that_hands_the_copy_to_another_transform_while_a_value_is_read_is_not_served_from_it()
    {
        // The only allocation of the loop is the table of the value read, so the finalizer runs while it is made.
        object? read = _lua.Eval("""
            (function()
                local doomed = GameObject.New('doomed').transform
                doomed.position = Vector3(1, 2, 3)
                local ran = false
                setmetatable({}, { __gc = function()
                    Object.DestroyImmediate(doomed.gameObject)
                    heir = GameObject.New('heir').transform
                    heir.position = Vector3(99, 0, 0)
                    ran = true
                end })
                for _ = 1, 10000000 do
                    local x = doomed.position.x
                    if ran then return x end
                end
            end)()
            """);

        Assert.Equal(1.0, read);
    }
}
