/*
 * Checks the components that forward engine events to Lua functions stored in their properties. A
 * static table describes the events as Case rows, and two theories run through it by name: one for
 * the normal call and the clearing of the property, one for an empty property and a closed Lua
 * state. The remaining tests build what the table can't show, such as a real pointer gesture, a
 * camera that loses sight of a sprite, an animation clip, failing or disposed functions and the
 * release of replaced ones. Results are read back from the Lua globals and the error log of the
 * shared world.
 */
using Engine;
using Extends;
using Lua;
using TestSupport;

namespace Host.Tests.LuaHost.Extends;

public sealed class ForwarderTests : IDisposable
{
    private readonly ExtendsWorld _world = new();
    private readonly GameObject _go = new("forwarding");
    private readonly PointerEventData _pointer = new(null);

    public void Dispose() => _world.Dispose();

    /// <summary>One forwarded event: how to store a function for it, how to make it happen, and the arguments Lua gets.</summary>
    private sealed record Case(Action<GameObject, LuaFunction?> Set, Action<GameObject, PointerEventData> Fire, Func<PointerEventData, object?[]> Args);

    /// <summary>
    /// The keys double as theory data. The rows are static and shared by the tests, so they hold no
    /// game object or Lua function: both come in as arguments. Where a key has a suffix, as in
    /// 'OnApplicationFocus_Lua gained' and 'OnApplicationFocus_Lua lost', two rows use one property
    /// with different flags.
    /// </summary>
    private static readonly Dictionary<string, Case> s_cases = new()
    {
        ["OnPointerEnter_Lua"] = Pointer((c, f) => c.OnPointerEnter_Lua = f, ExecuteEvents.pointerEnterHandler),
        ["OnPointerExit_Lua"] = Pointer((c, f) => c.OnPointerExit_Lua = f, ExecuteEvents.pointerExitHandler),
        ["OnPointerDown_Lua"] = Pointer((c, f) => c.OnPointerDown_Lua = f, ExecuteEvents.pointerDownHandler),
        ["OnPointerUp_Lua"] = Pointer((c, f) => c.OnPointerUp_Lua = f, ExecuteEvents.pointerUpHandler),
        ["OnPointerClick_Lua"] = Pointer((c, f) => c.OnPointerClick_Lua = f, ExecuteEvents.pointerClickHandler),
        ["OnBeginDrag_Lua"] = Drag((c, f) => c.OnBeginDrag_Lua = f, ExecuteEvents.beginDragHandler),
        ["OnDrag_Lua"] = Drag((c, f) => c.OnDrag_Lua = f, ExecuteEvents.dragHandler),
        ["OnEndDrag_Lua"] = Drag((c, f) => c.OnEndDrag_Lua = f, ExecuteEvents.endDragHandler),
        ["Update_Lua"] = new((go, f) => UpdateExtMonoBehaviour.getUpdateExtMonoBehaviour(go).Update_Lua = f, (_, _) => ExtendsWorld.Step(), _ => []),
        ["LateUpdate_Lua"] = new((go, f) => LateUpdateExtMonoBehaviour.getLateUpdateExtMonoBehaviour(go).LateUpdate_Lua = f, (_, _) => ExtendsWorld.Step(), _ => []),
        ["FixedUpdate_Lua"] = new((go, f) => FixedUpdateExtMonoBehaviour.getFixedUpdateExtMonoBehaviour(go).FixedUpdate_Lua = f,
            (_, _) => ExtendsWorld.Step(Time.fixedDeltaTime), _ => []),
        ["OnApplicationFocus_Lua gained"] = Common((c, f) => c.OnApplicationFocus_Lua = f, () => ExtendsWorld.Notify("NotifyFocus", true), true),
        ["OnApplicationFocus_Lua lost"] = Common((c, f) => c.OnApplicationFocus_Lua = f, () => ExtendsWorld.Notify("NotifyFocus", false), false),
        ["OnApplicationPause_Lua paused"] = Common((c, f) => c.OnApplicationPause_Lua = f, () => ExtendsWorld.Notify("NotifyPause", true), true),
        ["OnApplicationPause_Lua resumed"] = Common((c, f) => c.OnApplicationPause_Lua = f, () => ExtendsWorld.Notify("NotifyPause", false), false),
        ["OnApplicationQuit_Lua"] = Common((c, f) => c.OnApplicationQuit_Lua = f, Application.Quit, null),
        ["OnParticleCollision_Lua"] = new((go, f) => ParticleCollisionExtMonoBehaviour.getParticleCollisionExtMonoBehaviour(go).OnParticleCollision_Lua = f,
            (go, _) => Particles(go).SendCollisionMessage(Wall()), _ => [Wall()]),
        ["OnParticleTrigger_Lua"] = new((go, f) => ParticleTriggerExtMonoBehaviour.getParticleTriggerExtMonoBehaviour(go).OnParticleTrigger_Lua = f,
            (go, _) => Particles(go).SendTriggerMessage(), _ => []),
        ["Onacceleration_Lua"] = new((go, f) => AccelerationExtMonoBehaviour.getAccelerationExtMonoBehaviour(go).Onacceleration_Lua = f,
            (_, _) =>
            {
                // The reading is fed in before the step that delivers it; the expected argument
                // repeats the same three numbers.
                InputFeed.Acceleration(new Vector3(0.1f, -0.9f, 0.2f));
                ExtendsWorld.Step();
            }, _ => [new Vector3(0.1f, -0.9f, 0.2f)]),
        ["Event_Lua"] = new((go, f) => AnimationExt.getAnimationExtMonoBehaviour(go).Event_Lua = f,
            (go, _) => go.GetComponent<AnimationExt>()!.Event("jump"), _ => ["jump"]),
    };

    public static TheoryData<string> Events => [.. s_cases.Keys];

    /// <summary>
    /// The getter inside Set adds the component when the object has none, so even a Set with null
    /// leaves a forwarder there. The expected argument is the very event data that was sent.
    /// </summary>
    private static Case Pointer<T>(Action<PointerExtMonoBehaviour, LuaFunction?> set, ExecuteEvents.EventFunction<T> handler)
        where T : class, IEventSystemHandler =>
        new((go, f) => set(PointerExtMonoBehaviour.getPointerExtMonoBehaviour(go), f), Send(handler), data => [data]);

    private static Case Drag<T>(Action<DragExtMonoBehaviour, LuaFunction?> set, ExecuteEvents.EventFunction<T> handler)
        where T : class, IEventSystemHandler =>
        new((go, f) => set(DragExtMonoBehaviour.getDragExtMonoBehaviour(go), f), Send(handler), data => [data]);

    /// <summary>
    /// A null flag means that Lua gets no arguments, as for quitting. The pattern tests for the
    /// presence of a value, so false still yields one argument, [false].
    /// </summary>
    private static Case Common(Action<CommonExtMonoBehaviour, LuaFunction?> set, Action fire, bool? flag) =>
        new((go, f) => set(CommonExtMonoBehaviour.getCommonExtMonoBehaviour(go), f), (_, _) => fire(), _ => flag is { } value ? [value] : []);

    /// <summary>
    /// Reuses the system that an earlier Fire added, since a test fires more than once at the same
    /// object.
    /// </summary>
    private static ParticleSystem Particles(GameObject go) => go.GetComponent<ParticleSystem>() ?? go.AddComponent<ParticleSystem>();

    /// <summary>
    /// Looks the wall up by name so that the object sent by Fire and the one expected by Args are
    /// the same; a new wall at each call would make the comparison fail.
    /// </summary>
    private static GameObject Wall() => GameObject.Find("wall") ?? new GameObject("wall");

    // The engine's delivery, as the event system makes it.
    private static Action<GameObject, PointerEventData> Send<T>(ExecuteEvents.EventFunction<T> handler) where T : class, IEventSystemHandler =>
        (go, data) => ExecuteEvents.Execute(go, data, handler);

    [Theory]
    [MemberData(nameof(Events))]
    public void The_event_reaches_its_function_with_its_arguments_until_the_property_is_cleared(string name)
    {
        Case c = s_cases[name];
        c.Set(_go, _world.Function());
        ExtendsWorld.Step(); // the forwarder starts
        // The step above already runs the update functions, so the count starts again from zero
        // and the next check sees just the one Fire.
        _world.State.DoString("n = 0");

        c.Fire(_go, _pointer);
        Assert.Equal(1.0, _world.Calls);
        Assert.Equal(c.Args(_pointer), _world.Args);

        c.Set(_go, null);
        c.Fire(_go, _pointer);
        Assert.Equal(1.0, _world.Calls);
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void A_closed_state_is_never_called_and_an_empty_property_does_nothing(string name)
    {
        Case c = s_cases[name];
        // Storing null still adds the component, so the first Fire meets a forwarder with an empty
        // property, and the second one a function whose state is closed. Both are judged by the
        // error log, which must stay empty.
        c.Set(_go, null);
        ExtendsWorld.Step();
        c.Fire(_go, _pointer);
        c.Set(_go, _world.Function());
        _world.Lua.Manager.Close();
        c.Fire(_go, _pointer);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_press_a_drag_and_a_release_through_the_event_system_reach_the_functions_in_order()
    {
        Screen.SetResolution(400, 300, false);
        Canvas canvas = new GameObject("canvas").AddComponent<Canvas>();
        canvas.gameObject.AddComponent<GraphicRaycaster>();
        new GameObject("events").AddComponent<EventSystem>();
        _go.transform.SetParent(canvas.transform, false);
        // With anchors and pivot at zero, the image covers the screen from (0, 0) to (100, 100).
        // The points (50, 50) and (80, 50) used below lie inside it, and (300, 250) lies outside.
        RectTransform rect = _go.AddComponent<Image>().rectTransform;
        (rect.anchorMin, rect.anchorMax, rect.pivot, rect.sizeDelta) = (Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(100f, 100f));
        _world.State.DoString("heard = {}; function hear(what) return function(data) heard[#heard + 1] = what end end");
        LuaFunction Hear(string what) => (LuaFunction)_world.State.DoString($"return hear('{what}')")[0]!;
        PointerExtMonoBehaviour pointer = PointerExtMonoBehaviour.getPointerExtMonoBehaviour(_go);
        (pointer.OnPointerEnter_Lua, pointer.OnPointerDown_Lua, pointer.OnPointerUp_Lua, pointer.OnPointerClick_Lua, pointer.OnPointerExit_Lua) =
            (Hear("enter"), Hear("down"), Hear("up"), Hear("click"), Hear("exit"));
        DragExtMonoBehaviour drag = DragExtMonoBehaviour.getDragExtMonoBehaviour(_go);
        (drag.OnBeginDrag_Lua, drag.OnDrag_Lua, drag.OnEndDrag_Lua) = (Hear("begin"), Hear("drag"), Hear("end"));

        // Gives an input a step of its own, so that a press and the release after it fall into
        // different frames.
        void Frame(Action input)
        {
            input();
            ExtendsWorld.Step(0.02f);
        }
        Frame(() => InputFeed.MouseMoved(new Vector2(50f, 50f)));
        Frame(() => InputFeed.MouseButton(0, true));
        Frame(() => InputFeed.MouseButton(0, false));
        Frame(() => InputFeed.MouseButton(0, true));
        Frame(() => InputFeed.MouseMoved(new Vector2(80f, 50f)));
        Frame(() => InputFeed.MouseButton(0, false));
        Frame(() => InputFeed.MouseMoved(new Vector2(300f, 250f)));

        // The first press and release give down, up and click. The second press moves 30 pixels
        // before its release, which adds begin and drag; the pointer is still over the image, so
        // the release gives up and click before end. Leaving the image gives exit.
        Assert.Equal("enter down up click down begin drag up click end exit", _world.State.Eval("table.concat(heard, ' ')"));
    }

    [Fact]
    public void Visibility_changes_reach_their_functions()
    {
        Screen.SetResolution(100, 100, false);
        Camera camera = new GameObject("camera").AddComponent<Camera>();
        camera.orthographic = true;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        // Ten pixels at 10 pixels a unit make a sprite one unit wide at the origin, in view from x
        // = 0 and outside it from x = 20.
        _go.AddComponent<SpriteRenderer>().sprite = Sprite.Create(new Texture2D(10, 10), new Rect(0, 0, 10, 10), new Vector2(0.5f, 0.5f), 10f);
        VisibleExtMonoBehaviour visible = VisibleExtMonoBehaviour.getVisibleExtMonoBehaviour(_go);
        // The count from select('#', ...) is appended to the word, so 'visible0' shows a call
        // without arguments.
        _world.State.DoString("seen = {}; function saw(what) return function(...) seen[#seen + 1] = what .. select('#', ...) end end");
        visible.OnBecameVisible_Lua = (LuaFunction)_world.State.DoString("return saw('visible')")[0]!;
        visible.OnBecameInvisible_Lua = (LuaFunction)_world.State.DoString("return saw('invisible')")[0]!;
        foreach (float x in new[] { 0f, 20f, 0f })
        {
            camera.transform.position = new Vector3(x, 0f, -10f);
            ExtendsWorld.Step();
        }
        // With this function cleared, the last move out of view adds nothing and the list stays at
        // three entries.
        visible.OnBecameInvisible_Lua = null;
        camera.transform.position = new Vector3(20f, 0f, -10f);
        ExtendsWorld.Step();
        Assert.Equal("visible0 invisible0 visible0", _world.State.Eval("table.concat(seen, ' ')"));
    }

    [Fact]
    public void An_animation_event_named_Event_reaches_its_function_with_the_text()
    {
        var controller = new AnimatorController();
        var clip = new AnimationClip { length = 1f };
        // Three steps of 0.1 take the clip to 0.3 of its length of 1, so the event at 0.15 is
        // passed once and the clip doesn't come round again.
        clip.AddEvent(new AnimationEvent { time = 0.15f, functionName = "Event", stringParameter = "jump" });
        controller.AddState("Play").motion = clip;
        _go.AddComponent<Animator>().runtimeAnimatorController = controller;
        AnimationExt.getAnimationExtMonoBehaviour(_go).Event_Lua = _world.Function();
        ExtendsWorld.Step(frames: 3);
        Assert.Equal(1.0, _world.Calls);
        Assert.Equal(["jump"], _world.Args);
    }

    [Fact]
    public void A_function_disposed_by_its_holder_is_no_longer_called()
    {
        PointerExtMonoBehaviour pointer = PointerExtMonoBehaviour.getPointerExtMonoBehaviour(_go);
        LuaFunction f = _world.Function();
        pointer.OnPointerClick_Lua = f;
        // The property still holds f after this, so the forwarder has to notice the dead reference
        // when the click comes.
        f.Dispose();
        ExecuteEvents.Execute(_go, _pointer, ExecuteEvents.pointerClickHandler);
        Assert.Equal(0.0, _world.Calls);
    }

    [Fact]
    public void A_failing_click_is_logged_and_the_next_click_calls_again()
    {
        // Here n goes up before the error, so the count shows both attempts: two clicks give 2 and
        // two log entries, which means the first failure doesn't switch the function off.
        _world.State.DoString("function g() n = n + 1; error('boom') end");
        PointerExtMonoBehaviour.getPointerExtMonoBehaviour(_go).OnPointerClick_Lua = _world.Function("g");
        ExecuteEvents.Execute(_go, _pointer, ExecuteEvents.pointerClickHandler);
        ExecuteEvents.Execute(_go, _pointer, ExecuteEvents.pointerClickHandler);
        Assert.Equal(2.0, _world.Calls);
        Assert.Equal(2, _world.Errors.Count(e => e.Contains("boom", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_replaced_function_gives_its_count_back_at_the_next_collection()
    {
        UpdateExtMonoBehaviour update = UpdateExtMonoBehaviour.getUpdateExtMonoBehaviour(_go);
        _world.State.DoString("function g() end");
        LuaFunction first = _world.Function();
        update.Update_Lua = first;
        update.Update_Lua = _world.Function("g");
        // Replacing a function doesn't release it at once; the collection does. IsAlive speaks of
        // the Lua reference, so it turns false even though the test still holds the object.
        Assert.True(first.IsAlive);
        _world.State.Collect();
        Assert.False(first.IsAlive);
    }

    [Fact]
    public void A_getter_adds_one_component_and_then_finds_it()
    {
        Assert.Same(PointerExtMonoBehaviour.getPointerExtMonoBehaviour(_go), PointerExtMonoBehaviour.getPointerExtMonoBehaviour(_go));
        Assert.Same(UpdateExtMonoBehaviour.getUpdateExtMonoBehaviour(_go), UpdateExtMonoBehaviour.getUpdateExtMonoBehaviour(_go));
        Assert.Single(_go.GetComponents<PointerExtMonoBehaviour>());
        Assert.Single(_go.GetComponents<UpdateExtMonoBehaviour>());
    }

    [Fact]
    public void The_Lua_table_is_carried_as_it_was_set()
    {
        LuaTableExtMonoBehaviour carrier = LuaTableExtMonoBehaviour.getLuaTableExtMonoBehaviour(_go);
        Assert.Null(carrier.luatable);
        _world.State.DoString("state = { hp = 3 }");
        carrier.luatable = (LuaTable)_world.State.Eval("state")!;
        // Identity is compared inside Lua with rawequal, which skips any __eq, so a copy with the
        // same hp would give false.
        var same = (LuaFunction)_world.State.DoString("return function(t) return rawequal(t, state) end")[0]!;
        Assert.Equal([true], same.Invoke(carrier.luatable));
    }
}
