/*
 * Checks that Lua scripts can listen to UI controls, drive them and query the event system. The
 * constructor builds the controls under one canvas, stores them as Lua globals and defines hear,
 * which appends a value's text to the list heard. A test runs statements that call hear, directly
 * or as a listener, then compares the joined list, so both the values and the order of the calls
 * are checked.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.EngineClasses;

public class ControlTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public ControlTests()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // Returns the game object and not the component, because the scroll view's transform is
        // needed below as the parent of its content. The other callers fetch the component from
        // it.
        GameObject Child<T>(string name) where T : Component, new()
        {
            var go = new GameObject(name);
            go.transform.SetParent(canvas.transform, false);
            go.AddComponent<Image>();
            go.AddComponent<T>();
            return go;
        }
        _lua.Set("button", Child<Button>("button").GetComponent<Button>());
        _lua.Set("toggle", Child<Toggle>("toggle").GetComponent<Toggle>());
        _lua.Set("slider", Child<Slider>("slider").GetComponent<Slider>());
        _lua.Set("bar", Child<Scrollbar>("bar").GetComponent<Scrollbar>());
        _lua.Set("field", Child<InputField>("field").GetComponent<InputField>());
        var view = Child<ScrollRect>("view");
        var content = new GameObject("content").AddComponent<RectTransform>();
        content.SetParent(view.transform, false);
        _lua.Set("view", view.GetComponent<ScrollRect>());
        _lua.Set("content", content);
        // tostring lets booleans, numbers and vectors share one list that table.concat can join.
        _lua.State.DoString("heard = {}; function hear(v) heard[#heard + 1] = tostring(v) end");
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// The WithoutNotify setters must stay silent: the toggle is heard as true,true, with no false
    /// between. The slider ends at 5 of 10, so its normalized value is 0.5. Three scrollbar steps
    /// allow 0, 0.5 and 1, and 0.7 snaps to 0.5. The field cuts 'abcdef' to 'abc', so assigning
    /// 'abc' next changes nothing and raises no event.
    /// </summary>
    [Theory]
    [InlineData("button.onClick:AddListener(function() hear('clicked') end); button.onClick:Invoke()", "clicked")]
    [InlineData("toggle.onValueChanged:AddListener(hear); toggle.isOn = true; toggle:SetIsOnWithoutNotify(false); toggle.isOn = true", "true,true")]
    [InlineData("slider.onValueChanged:AddListener(hear); slider.maxValue = 10; slider.value = 2.5; slider:SetValueWithoutNotify(5); hear(slider.normalizedValue)", "2.5,0.5")]
    [InlineData("bar.onValueChanged:AddListener(hear); bar.numberOfSteps = 3; bar.value = 0.7; hear(bar.value)", "0.5,0.5")]
    [InlineData("field.onValueChanged:AddListener(hear); field.characterLimit = 3; field.text = 'abcdef'; field.text = 'abc'; field:SetTextWithoutNotify('x'); hear(field.text)", "abc,x")]
    [InlineData("field.onEndEdit:AddListener(hear); field.onEndEdit:Invoke('done'); field.onEndEdit:RemoveAllListeners(); field.onEndEdit:Invoke('again')", "done")]
    [InlineData("view.onValueChanged:AddListener(hear); view.onValueChanged:Invoke(Vector2(0, 1))", "(0.00, 1.00)")]
    [InlineData("local f = function() hear('removed') end; button.onClick:AddListener(f); button.onClick:RemoveListener(f); button.onClick:Invoke(); hear('none')", "none")]
    [InlineData("button.interactable = false; hear(button:IsInteractable()); hear(button.interactable)", "false,false")]
    [InlineData("view.content = content; view.horizontal = false; view.velocity = Vector2(3, 4); view:StopMovement(); hear(view.velocity.y); hear(view.content == content)", "0.0,true")]
    public void Scripts_listen_to_the_controls_and_drive_them(string statements, string expected)
    {
        _lua.State.DoString(statements);
        Assert.Equal(expected, _lua.Eval("table.concat(heard, ',')"));
    }

    [Fact]
    public void Scripts_ask_the_event_system_what_it_has_selected_and_whether_the_pointer_is_over_the_UI()
    {
        // Must run before the event system is created, since it checks that current is nil without
        // one.
        Assert.Equal(true, _lua.Eval("Engine.EventSystem.current == nil"));
        var events = new GameObject("events").AddComponent<EventSystem>();
        events.SetSelectedGameObject(GameObject.Find("button"));
        // A position off the screen keeps the pointer away from the controls. The step that
        // follows runs a frame with this input before the script asks about it.
        InputFeed.MouseMoved(new Engine.Vector2(-10f, -10f));
        EngineLoop.Step(0.02f);

        _lua.State.DoString("local e = Engine.EventSystem.current; hear(e.currentSelectedGameObject.name); hear(e:IsPointerOverGameObject()); hear(e:IsPointerOverGameObject(0))");
        Assert.Equal("button,false,false", _lua.Eval("table.concat(heard, ',')"));
        // The count includes the event system itself: the object, 0 and 1 make three.
        Assert.Equal("no overload for method takes '3' arguments", _lua.Error("Engine.EventSystem.current:IsPointerOverGameObject(0, 1)"));
    }

    /// <summary>
    /// onClick.Invoke(button) uses a dot, so the button takes the place of the event object and is
    /// refused as argument 1. With a colon the event itself would be passed there.
    /// </summary>
    [Theory]
    [InlineData("button.onClick:AddListener(3)", "bad argument #1 to 'AddListener' (function expected, got number)")]
    [InlineData("toggle.onValueChanged:Invoke()", "no overload for method takes '1' arguments")]
    [InlineData("button.onClick.Invoke(button)", "bad argument #1 to 'Invoke' (Engine.PersistentEventBase expected, got Engine.Button)")]
    [InlineData("slider.value = 'high'", "bad argument #2 to 'value' (number expected, got string)")]
    [InlineData("button.onClick = nil", "field or property onClick is read-only")]
    public void Wrong_arguments_fail_clearly(string statements, string message) =>
        Assert.Equal(message, _lua.Error(statements));
}
