/*
 * Checks the errors raised when a bound function is called with a self of the wrong kind. The
 * constructor publishes host collections and an event as Lua globals, and each case calls a
 * function on them with a mismatched first argument. A wrong object gives a type error, while nil
 * gives the null reference message.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.Hardening;

/// <summary>The functions that one set serves to several classes refuse a wrong object by the classes they serve.</summary>
public sealed class WrongSelfTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public WrongSelfTests()
    {
        _lua.Set("list", new List<int> { 1, 2 });
        _lua.Set("texts", new List<string> { "a" });
        _lua.Set("dict", new Dictionary<string, string> { ["k"] = "v" });
        _lua.Set("ints", new[] { 1, 2 });
        _lua.Set("event", new PersistentEvent<int>());
        // G shortens the calls below, and go serves as an engine object that is neither a
        // collection nor an event.
        _lua.State.DoString("G = System.Collections.Generic go = Engine.GameObject.New('o')");
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// The expected side says List&lt;T&gt; because the functions are shared between element types,
    /// while the given side names the actual type, such as List&lt;System.Int32&gt;. Only the end
    /// of the error is compared, which leaves out any position before it.
    /// </summary>
    [Theory]
    [InlineData("G.List_int.__len({})", "(System.Collections.Generic.List<T> expected, got table)")]
    [InlineData("G.List_int.Add(go, 1)", "bad argument #1 to 'Add' (System.Collections.Generic.List<T> expected, got Engine.GameObject)")]
    [InlineData("list.Clear(dict)", "bad argument #1 to 'Clear' (System.Collections.Generic.List<T> expected, got System.Collections.Generic.Dictionary<System.String,System.String>)")]
    [InlineData("getmetatable(list).__index(5, 0)", "(System.Collections.Generic.List<T> expected, got number)")]
    [InlineData("dict.ContainsKey(list, 'k')", "bad argument #1 to 'ContainsKey' (System.Collections.Generic.Dictionary<System.String,T> expected, got System.Collections.Generic.List<System.Int32>)")]
    [InlineData("ints.ToTable('x')", "bad argument #1 to 'ToTable' (System.Array expected, got string)")]
    [InlineData("event.AddListener({}, print)", "bad argument #1 to 'AddListener' (Engine.PersistentEventBase expected, got table)")]
    [InlineData("Engine.PersistentEvent_int.Invoke(go, 1)", "bad argument #1 to 'Invoke' (Engine.PersistentEventBase expected, got Engine.GameObject)")]
    public void A_wrong_object_names_the_class_expected_and_what_was_given(string call, string message) =>
        Assert.EndsWith(message, _lua.Error(call));

    [Theory]
    [InlineData("G.List_int.Add(nil, 1)")]
    [InlineData("event.RemoveListener(nil, print)")]
    public void No_object_is_the_null_reference_failure_as_for_every_class(string call) =>
        Assert.EndsWith("Object reference not set to an instance of an object.", _lua.Error(call));
}
