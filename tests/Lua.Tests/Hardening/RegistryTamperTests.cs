using Lua.Tests.Fixtures;

namespace Lua.Tests.Hardening;

/// <summary>
/// What a script can do to the tables the binding keeps in the registry (class tables, the object
/// cache, the value keys and metatables): replaced through debug.getregistry(), each gives the
/// host's error or is made again, never a crash.
/// </summary>
public sealed class RegistryTamperTests : IDisposable
{
    // Replaces every integer registry entry that holds the table `target`, or that `match` accepts.
    private const string Replace = """
        local function replace(match, by)
          local r = debug.getregistry()
          for k, v in pairs(r) do
            if math.type(k) == 'integer' and (rawequal(v, match) or type(match) == 'function' and match(v)) then r[k] = by end
          end
        end
        local function keys(v) return type(v) == 'table' and rawget(v, 1) == 'x' and rawget(v, 9) == '__kind' end
        local function cache(v) return type(v) == 'table' and getmetatable(v) and getmetatable(v).__mode == 'v' end

        """;

    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    public static TheoryData<string> Replacements => ["'x'", "7", "io.stdout", "print", "true"];

    [Theory]
    [MemberData(nameof(Replacements))]
    public void A_replaced_class_table_gives_the_host_error_on_every_push_of_its_objects(string by)
    {
        Assert.EndsWith("the class of Engine.GameObject is broken",
            _lua.Error(Replace + $"replace(Engine.GameObject, {by}); Engine.GameObject.New('y')"));
        Assert.EndsWith("the class of Engine.KeyCode is broken",
            _lua.Error(Replace + $"local a = Engine.KeyCode.A; replace(Engine.KeyCode, {by}); local _ = a.Alpha8"));
        Assert.EndsWith("the class of int64 is broken", _lua.Error(Replace + $"replace(int64, {by}); int64.new(5)"));
        // Objects of other classes still reach Lua.
        Assert.Equal("Engine.Transform", _lua.Eval("tostring(typeof(Engine.Transform))"));
    }

    [Theory]
    [MemberData(nameof(Replacements))]
    public void A_replaced_object_cache_is_made_again_and_objects_pushed_after_keep_one_user_object(string by)
    {
        _lua.State.DoString(Replace + $"held = Engine.GameObject.New('held'); replace(cache, {by})");

        Assert.Equal("y", _lua.Eval("Engine.GameObject.New('y').name"));
        Assert.Equal(true, _lua.Eval("(function() local g = Engine.GameObject.New('z'); return rawequal(g.transform.gameObject, g) end)()"));
        Assert.Equal("held", _lua.Eval("held.transform.gameObject.name"));
    }

    [Theory]
    [MemberData(nameof(Replacements))]
    public void Replaced_value_keys_or_metatables_give_the_host_error(string by)
    {
        const string Camera = "local c = Engine.GameObject.New('c'):AddComponent(typeof(Engine.Camera)); ";
        const string Moved = "t = Engine.GameObject.New('t').transform; t.position = Vector3.New(1, 2, 3); ";
        Assert.EndsWith("the metatable of Ray is broken", _lua.Error(Replace + Camera + $"replace(Ray, {by}); c:ScreenPointToRay(Vector3.New(1, 2, 0))"));
        Assert.EndsWith("replaced by a script", _lua.Error(Replace + Moved + $"replace(Vector3, {by}); local _ = t.eulerAngles"));
        Assert.EndsWith("replaced by a script", _lua.Error(Replace + Moved + $"replace(keys, {by}); local _ = t.eulerAngles"));
        // The getters served from placement copies keep the key array and metatables their classes were made with.
        Assert.Equal(3.0, _lua.Eval("t.position.z"));
    }

    [Theory]
    [MemberData(nameof(Replacements))]
    public void A_replaced_table_reference_gives_the_host_error_when_the_host_reads_it(string by)
    {
        using var table = (LuaTable)_lua.State.DoString("held = { f = print }; return held")[0]!;
        _lua.State.DoString(Replace + $"replace(held, {by})");

        Assert.Equal("the referenced table is broken", Assert.Throws<InvalidOperationException>(() => table.ReadPairs()).Message);
        Assert.Equal("the referenced table is broken", Assert.Throws<InvalidOperationException>(() => table.RawGetFunction("f")).Message);
    }
}
