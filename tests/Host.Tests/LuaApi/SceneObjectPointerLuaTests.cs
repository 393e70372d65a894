/*
 * Checks that Lua functions set for pointer events on a GameObject run when those events are
 * executed. A test sets or clears a function from Lua, then Send raises the matching event through
 * ExecuteEvents with the shared _pointer data. The world's function f records its calls and
 * arguments for the asserts to read back. Further tests cover the event data that a script sees
 * and the errors for wrong use.
 */
using Engine;
using Extends;
using Host.Tests.LuaHost.Extends;
using TestSupport;

namespace Host.Tests.LuaApi;

public sealed class SceneObjectPointerLuaTests : IDisposable
{
    private readonly ExtendsWorld _world = new();
    private readonly GameObject _go = new("button");
    /// <summary>
    /// The test sends this one instance each time, so the argument that reaches Lua can be compared
    /// by reference.
    /// </summary>
    private readonly PointerEventData _pointer = new(null);

    public SceneObjectPointerLuaTests() => _world.State.DoString("go = Engine.GameObject.Find('button')");

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("OnPointerEnter")]
    [InlineData("OnPointerExit")]
    [InlineData("OnPointerDown")]
    [InlineData("OnPointerUp")]
    [InlineData("OnPointerClick")]
    public void A_script_sets_and_removes_a_pointer_function_on_the_object(string name)
    {
        _world.State.DoString($"go:{name}_Lua(f)");
        Send(name);
        Assert.Equal(1.0, _world.Calls);
        Assert.Same(_pointer, _world.Args[0]);
        _world.State.DoString($"go:{name}_Remove_Lua()");
        Send(name);
        _world.State.DoString($"go:{name}_Lua(f); go:{name}_Lua(nil)");
        Send(name);
        // The count is still 1, so neither the event after the remover nor the one after setting
        // nil reached f.
        Assert.Equal(1.0, _world.Calls);
        Assert.Single(_go.GetComponents<PointerExtMonoBehaviour>());
        Assert.Equal("button", _world.State.Eval("go.name"));
    }

    private void Send(string name)
    {
        switch (name)
        {
            case "OnPointerEnter": ExecuteEvents.Execute(_go, _pointer, ExecuteEvents.pointerEnterHandler); break;
            case "OnPointerExit": ExecuteEvents.Execute(_go, _pointer, ExecuteEvents.pointerExitHandler); break;
            case "OnPointerDown": ExecuteEvents.Execute(_go, _pointer, ExecuteEvents.pointerDownHandler); break;
            case "OnPointerUp": ExecuteEvents.Execute(_go, _pointer, ExecuteEvents.pointerUpHandler); break;
            // OnPointerClick and names not listed above end here, so a further event needs its own
            // case.
            default: ExecuteEvents.Execute(_go, _pointer, ExecuteEvents.pointerClickHandler); break;
        }
    }

    [Fact]
    public void The_function_reads_the_pointer_event_data()
    {
        _pointer.position = new Vector2(12f, 34f);
        _pointer.clickCount = 2;
        _pointer.pointerPress = _go;
        // The callback copies the values into the global seen, to be read after the event;
        // dragging was not set and reads false.
        _world.State.DoString("go:OnPointerClick_Lua(function(e) seen = { e.position.x, e.position.y, e.clickCount, e.pointerPress == go, e.dragging } end)");
        Send("OnPointerClick");
        Assert.Equal([12.0, 34.0, 2.0, true, false], _world.State.DoString("return table.unpack(seen)"));
        Assert.DoesNotContain(_world.Lua.Logged, l => l.Type == LogType.Warning);
    }

    /// <summary>
    /// Counts include the object, so the colon call without a function passes 1 argument.
    /// </summary>
    [Theory]
    [InlineData("go:OnPointerClick_Lua()", "no overload for method takes '1' arguments")]
    [InlineData("go:OnPointerClick_Remove_Lua(f)", "no overload for method takes '2' arguments")]
    [InlineData("go:OnPointerClick_Lua(1)", "function expected, got number")]
    [InlineData("go.OnPointerClick_Lua(go.transform, f)", "Engine.GameObject expected, got Engine.Transform")]
    [InlineData("go.OnPointerClick_Lua(nil, f)", "Object reference not set to an instance of an object.")]
    [InlineData("go.OnPointerClick_Remove_Lua(nil)", "Object reference not set to an instance of an object.")]
    public void Wrong_uses_give_the_standard_errors(string statements, string message) =>
        Assert.Contains(message, _world.State.Error(statements), StringComparison.Ordinal);
}
