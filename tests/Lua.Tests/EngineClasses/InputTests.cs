/*
 * Checks how scripts query keys, mouse buttons, touches and the pointer. The constructor feeds
 * input and steps the engine twice, so each case reads the state of the second frame. The expected
 * values tell apart input that is held, just pressed and just released. Failing calls are compared
 * by their exact error text.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.EngineClasses;

public class InputTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    /// <summary>
    /// Two frames, so that each query has a different answer: Up held since the first, Left
    /// released and Space pressed in the second; button 0 held, button 1 pressed and button 2
    /// released in the second.
    /// </summary>
    public InputTests()
    {
        _lua.State.DoString("Input, KeyCode = Engine.Input, Engine.KeyCode");
        InputFeed.MouseMoved(new Vector2(100, 200));
        InputFeed.Key(KeyCode.UpArrow, true);
        InputFeed.Key(KeyCode.LeftArrow, true);
        InputFeed.MouseButton(0, true);
        InputFeed.MouseButton(2, true);
        // Ends the first batch. Without this step Up would count as pressed in the same frame as
        // Space, and GetKeyDown could not tell them apart.
        EngineLoop.Step(0.02f);
        InputFeed.Key(KeyCode.LeftArrow, false);
        InputFeed.Key(KeyCode.Space, true);
        InputFeed.MouseButton(1, true);
        InputFeed.MouseButton(2, false);
        // Makes the second batch current. Another step after it would turn the presses and
        // releases into plain held or idle states.
        EngineLoop.Step(0.02f);
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Only mouse input is fed, yet touchCount is 1 while a button is down. A button number of 1.9
    /// is cut to 1, and button 7 reads false without an error. IntToEnum(273) must return the same
    /// Lua value as KeyCode.UpArrow, since rawequal bypasses any equality metamethod.
    /// </summary>
    [Theory]
    [InlineData("Input.GetKey(KeyCode.UpArrow)", true)]
    [InlineData("Input.GetKeyDown(KeyCode.UpArrow)", false)]
    [InlineData("Input.GetKeyDown(KeyCode.Space)", true)]
    [InlineData("Input.GetKey(KeyCode.LeftArrow)", false)]
    [InlineData("Input.GetKeyUp(KeyCode.LeftArrow)", true)]
    [InlineData("Input.GetKeyUp(KeyCode.UpArrow)", false)]
    [InlineData("Input.GetKey(KeyCode.Mouse0)", true)]
    [InlineData("Input.GetMouseButton(0)", true)]
    [InlineData("Input.GetMouseButtonDown(0)", false)]
    [InlineData("Input.GetMouseButtonDown(1.9)", true)]
    [InlineData("Input.GetMouseButtonUp(2)", true)]
    [InlineData("Input.GetMouseButton(7)", false)]
    [InlineData("Input.anyKey", true)]
    [InlineData("Input.touchCount", 1.0)]
    [InlineData("Input.mousePosition == Vector3(100, 200, 0)", true)]
    [InlineData("rawequal(KeyCode.IntToEnum(273), KeyCode.UpArrow)", true)]
    [InlineData("tostring(KeyCode.RightArrow)", "RightArrow")]
    public void Scripts_read_the_frames_input(string expression, object expected) =>
        Assert.Equal(expected, _lua.Eval(expression));

    /// <summary>
    /// These functions are called with a dot, so no object is counted and GetKeyUp() reports '0'
    /// arguments. GetKey refuses the number 273 even though IntToEnum maps it to a key.
    /// </summary>
    [Theory]
    [InlineData("Input.GetKey(273)", "bad argument #1 to 'GetKey' (Engine.KeyCode expected, got number)")]
    [InlineData("Input.GetKeyDown(nil)", "Object reference not set to an instance of an object.")]
    [InlineData("Input.GetKeyUp()", "no overload for method takes '0' arguments")]
    [InlineData("Input.GetMouseButton('left')", "bad argument #1 to 'GetMouseButton' (number expected, got string)")]
    [InlineData("Input.GetMouseButtonUp(0, 1)", "no overload for method takes '2' arguments")]
    [InlineData("Input.anyKey = false", "field or property anyKey is read-only")]
    [InlineData("KeyCode.Space = 1", "field or property Space is read-only")]
    public void Wrong_arguments_fail_clearly(string statements, string message) =>
        Assert.Equal(message, _lua.Error(statements));
}
