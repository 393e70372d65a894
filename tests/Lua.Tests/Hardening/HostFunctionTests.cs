using Lua.Tests.Fixtures;

namespace Lua.Tests.Hardening;

/// <summary>
/// What a hostile script can do with the debug library to the host functions' upvalues and to the
/// tables the bridge keeps in the registry: errors, never a crash.
/// </summary>
public sealed class HostFunctionTests : IDisposable
{
    // Light userdata that are no host function: the registry's own keys.
    private const string RegistryKey = """
        local key
        for k in pairs(debug.getregistry()) do if type(k) == 'userdata' then key = k end end

        """;

    // The key array of the value kinds ("x" "y" "z" "w" "r" "g" "b" "a" "__kind"), and Vector3's registry reference.
    private const string ValueTables = """
        local keys, vectorRef
        for k, v in pairs(debug.getregistry()) do
          if type(v) == 'table' and rawget(v, 1) == 'x' and rawget(v, 9) == '__kind' then keys = k end
          if rawequal(v, Vector3) then vectorRef = k end
        end
        local registry = debug.getregistry()

        """;

    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    [Theory]
    [InlineData("nil")]
    [InlineData("io.stdout")]
    [InlineData("0")]
    [InlineData("'x'")]
    [InlineData("{}")]
    [InlineData("print")]
    [InlineData("key")]
    public void A_host_function_whose_upvalue_was_replaced_raises_an_error(string value)
    {
        Assert.EndsWith("this host function is broken",
            _lua.Error(RegistryKey + $"local f = Engine.GameObject.Find; debug.setupvalue(f, 1, {value}); f('x')"));

        Assert.Equal("b", _lua.Eval("Engine.GameObject.New('b').name"));
    }

    [Fact]
    public void A_host_function_given_another_ones_upvalue_runs_that_one_with_its_checks()
    {
        Assert.EndsWith("invalid arguments to method: Engine.Object.Destroy",
            _lua.Error("local f = Engine.GameObject.Find; debug.setupvalue(f, 1, debug.getupvalue(Engine.Object.Destroy, 1)); f('x')"));
    }

    // The bridge checks a method's object before the call; another function given the method's
    // entry must act on what it was called with, never on the object of the call before.
    [Theory]
    [InlineData("f(b, false) return tostring(a.activeSelf) .. ' ' .. tostring(b.activeSelf)", "true false")]
    [InlineData("return pcall(f, 'x', false)", "false")]
    [InlineData("return pcall(f, b)", "false")]
    [InlineData("getter.name = a.SetActive return select(2, pcall(function() return b.name end))", "bad argument #2 to 'index' (boolean expected, got string)")]
    public void A_method_entry_called_through_another_function_checks_that_call_s_own_object(string call, string expected)
    {
        object? result = _lua.Eval($$"""
            (function()
              local a, b = Engine.GameObject.New('a'), Engine.GameObject.New('b')
              local f = Engine.GameObject.Find
              debug.setupvalue(f, 1, debug.getupvalue(a.SetActive, 1))
              local getter
              for _, map in pairs(debug.getregistry()) do
                if type(map) == 'table' and type(rawget(map, Engine.GameObject)) == 'table' then getter = map[Engine.GameObject][2] end
              end
              a:SetActive(true)
              {{call}}
            end)()
            """);
        Assert.EndsWith(expected, Convert.ToString(result, System.Globalization.CultureInfo.InvariantCulture)!, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(true, _lua.Eval("Engine.GameObject.New('c').activeSelf"));
    }

    [Fact]
    public void IntToEnum_whose_class_upvalue_was_replaced_raises_an_error() =>
        Assert.EndsWith("the enumeration of this IntToEnum is broken",
            _lua.Error("local f = Engine.KeyCode.IntToEnum; debug.setupvalue(f, 2, io.stdout); f(1)"));

    [Fact]
    public void A_class_registered_on_first_use_after_a_script_emptied_the_record_map_fails_with_an_error()
    {
        _lua.State.RegisterOnFirstUse(typeof(LazySample), r =>
        {
            r.BeginModule("Test");
            r.BeginClass(typeof(LazySample), null);
            r.EndClass();
            r.EndModule();
        });
        _lua.State.DoString("""
            for _, map in pairs(debug.getregistry()) do
              if type(map) == 'table' and type(rawget(map, Engine.GameObject)) == 'table' then
                for class in pairs(map) do map[class] = nil end
              end
            end
            """);
        using var identity = (LuaFunction)_lua.Eval("function(x) return x end")!;

        var error = Assert.Throws<InvalidOperationException>(() => identity.Invoke(new LazySample()));
        Assert.Equal("a class record or the value keys that the binding keeps in the registry were replaced by a script", error.Message);
    }

    // The getters served from placement copies hold the key array itself, so only a change inside it reaches them.
    [Theory]
    [InlineData("rawset(registry[keys], 1, nil)", "position")]
    [InlineData("rawset(registry[keys], 2, {})", "position")]
    [InlineData("registry[keys] = 5", "eulerAngles")]
    [InlineData("registry[vectorRef] = 5", "eulerAngles")]
    public void Value_tables_cannot_be_made_once_their_keys_or_metatable_were_replaced(string tampering, string getter) =>
        Assert.EndsWith("a class record or the value keys that the binding keeps in the registry were replaced by a script",
            _lua.Error(ValueTables + tampering + $"; local _ = Engine.GameObject.New('a').transform.{getter}"));
}
