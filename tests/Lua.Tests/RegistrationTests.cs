/*
 * Checks how host classes are registered with Lua and how objects reach scripts when their own
 * class was not registered. Registration is a nested sequence of Begin and End calls on a
 * registrar, and classes and libraries are accepted only inside a module. The remaining tests call
 * Lua functions with host objects and look at which members they find.
 */
using Lua.Tests.Fixtures;

namespace Lua.Tests;

public class RegistrationTests : IDisposable
{
    private readonly ScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void Classes_and_libraries_need_an_open_module()
    {
        LuaRegistrar r = _lua.State.CreateRegistrar();
        Assert.Equal("must call BeginModule first", Assert.Throws<InvalidOperationException>(() => r.BeginClass(typeof(Plain), null)).Message);
        Assert.Equal("must call BeginModule first", Assert.Throws<InvalidOperationException>(() => r.BeginStaticLib("X")).Message);
    }

    [Fact]
    public void A_class_registered_before_its_base_reaches_the_base_members()
    {
        _lua.State.DoString("d = Test.Sample.New()");
        var derived = new DerivedSample { Number = 5 };
        _lua.State.DoString("function f(x) return x:Add(1), x.Number, tostring(x) end");
        LuaFunction f = (LuaFunction)_lua.Eval("f")!;
        // Number is 5, so the inherited Add(1) gives 6, and tostring gives the text of the same
        // object.
        object?[] results = f.Invoke(derived);
        Assert.Equal([6.0, 5.0, "Sample 5"], results);
    }

    [Fact]
    public void Reopening_a_module_over_a_class_keeps_the_class_and_adds_to_it()
    {
        LuaRegistrar r = _lua.State.CreateRegistrar();
        r.BeginModule(null);
        r.BeginModule("Test.Sample");
        r.BeginStaticLib("Inner");
        r.EndStaticLib();
        // The two EndModule calls close Test.Sample and then the root opened with null.
        r.EndModule();
        r.EndModule();
        // New shows that the old members survived, and s.Inner that an existing instance sees the
        // addition.
        Assert.Equal(true, _lua.Eval("Test.Sample.Inner ~= nil and Test.Sample.New ~= nil and s.Inner ~= nil"));
    }

    [Fact]
    public void Objects_of_unregistered_classes_show_their_nearest_registered_base_and_warn_once()
    {
        var logged = ScriptFixture.Logged(() =>
        {
            LuaFunction f = (LuaFunction)_lua.State.DoString("return function(x, y) return x:TakeInt(3), tostring(y) end")[0]!;
            Assert.Equal([3.0, "1.2"], f.Invoke(new Unregistered(), new Version(1, 2)));
            // Pushes the same unregistered class twice more, which must add no warning to the two
            // expected below.
            f.Call(new Unregistered(), new Unregistered());
        });
        Assert.All(logged, entry => Assert.Equal(Engine.LogType.Warning, entry.Type));
        Assert.Equal(
            ["Type Lua.Tests.Fixtures.Unregistered not wrap to lua, push as Lua.Tests.Fixtures.Sample, the warning is only raised once",
             "Type System.Version not wrap to lua, push as System.Object, the warning is only raised once"],
            logged.Select(entry => entry.Text));
    }
}
