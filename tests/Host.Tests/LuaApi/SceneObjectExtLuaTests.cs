/*
 * Tests the functions that Lua scripts can call on a GameObject: event setters and removers,
 * timers, position, rotation and scale keeping, particles, touch and sorting. The constructor sets
 * the Lua globals go and other in a fresh ExtendsWorld. Tests then drive them with Lua text
 * through Run or State.Error and inspect the resulting engine components from C#. The Functions
 * table feeds one theory that checks reach and argument count, while the other tests check
 * behaviour. The global f that many scripts pass is not set in this class but comes with the
 * world.
 */
using Engine;
using Extends;
using Host.Tests.LuaHost.Extends;
using TestSupport;

namespace Host.Tests.LuaApi;

public sealed class SceneObjectExtLuaTests : IDisposable
{
    /// <summary>Every fixed-arity function of the scene-object extensions and its count, the object included.</summary>
    public static readonly TheoryData<string, int> Functions = new()
    {
        { "OnBeginDrag_Lua", 2 }, { "OnDrag_Lua", 2 }, { "OnEndDrag_Lua", 2 }, { "OnPointerEnter_Lua", 2 }, { "OnPointerExit_Lua", 2 },
        { "OnPointerDown_Lua", 2 }, { "OnPointerUp_Lua", 2 }, { "OnPointerClick_Lua", 2 }, { "Onacceleration_Lua", 2 },
        { "OnCollisionEnter2D_Lua", 2 }, { "OnCollisionStay2D_Lua", 2 }, { "OnCollisionExit2D_Lua", 2 },
        { "OnTriggerEnter2D_Lua", 2 }, { "OnTriggerStay2D_Lua", 2 }, { "OnTriggerExit2D_Lua", 2 },
        { "OnCollisionEnter_Lua", 2 }, { "OnCollisionStay_Lua", 2 }, { "OnCollisionExit_Lua", 2 },
        { "OnTriggerEnter_Lua", 2 }, { "OnTriggerStay_Lua", 2 }, { "OnTriggerExit_Lua", 2 },
        { "OnParticleCollision_Lua", 2 }, { "OnParticleTrigger_Lua", 2 }, { "Update_Lua", 2 }, { "LateUpdate_Lua", 2 }, { "FixedUpdate_Lua", 2 },
        { "OnBecameVisible_Lua", 2 }, { "OnBecameInvisible_Lua", 2 }, { "OnApplicationFocus_Lua", 2 }, { "OnApplicationPause_Lua", 2 },
        { "OnApplicationQuit_Lua", 2 }, { "AnimationEvent_Lua", 2 },
        { "OnBeginDrag_Remove_Lua", 1 }, { "OnDrag_Remove_Lua", 1 }, { "OnEndDrag_Remove_Lua", 1 }, { "OnPointerEnter_Remove_Lua", 1 },
        { "OnPointerExit_Remove_Lua", 1 }, { "OnPointerDown_Remove_Lua", 1 }, { "OnPointerUp_Remove_Lua", 1 }, { "OnPointerClick_Remove_Lua", 1 },
        { "Onacceleration_Remove_Lua", 1 }, { "OnCollisionEnter2D_Remove_Lua", 1 }, { "OnCollisionStay2D_Remove_Lua", 1 },
        { "OnCollisionExit2D_Remove_Lua", 1 }, { "OnTriggerEnter2D_Remove_Lua", 1 }, { "OnTriggerStay2D_Remove_Lua", 1 },
        { "OnTriggerExit2D_Remove_Lua", 1 }, { "OnCollisionEnter_Remove_Lua", 1 }, { "OnCollisionStay_Remove_Lua", 1 },
        { "OnCollisionExit_Remove_Lua", 1 }, { "OnTriggerEnter_Remove_Lua", 1 }, { "OnTriggerStay_Remove_Lua", 1 },
        { "OnTriggerExit_Remove_Lua", 1 }, { "OnParticleCollision_Remove_Lua", 1 }, { "OnParticleTrigger_Remove_Lua", 1 },
        { "Update_Remove_Lua", 1 }, { "LateUpdate_Remove_Lua", 1 }, { "FixedUpdate_Remove_Lua", 1 }, { "OnBecameVisible_Remove_Lua", 1 },
        { "OnBecameInvisible_Remove_Lua", 1 }, { "AnimationEvent_Remove_Lua", 1 },
        { "getStartExtMonoBehaviour", 1 }, { "getOnDestroyExtMonoBehaviour", 1 }, { "getLuaTable", 1 }, { "setLuaTable", 2 },
        { "LoadScene", 2 }, { "LoadSceneAsync", 3 }, { "KeepPositionOffest", 5 }, { "KeepScreenPositionOffest", 7 }, { "KeepPositionFollow", 6 },
        { "StopPositionAction", 1 }, { "PositionAction_RefreshInLateUpdate", 2 }, { "KeepRotationOffest_Forward", 2 },
        { "KeepRotationOffest_Back", 2 }, { "KeepRotationOffest_Up", 2 }, { "KeepRotationOffest_Down", 2 }, { "KeepRotationOffest_Right", 2 },
        { "KeepRotationOffest_Left", 2 }, { "KeepRotationSame", 3 }, { "KeepStaticRotationEuler", 4 }, { "StopRotationAction", 1 },
        { "RotationAction_RefreshInLateUpdate", 2 }, { "KeepScaleOffest", 5 }, { "StopScaleAction", 1 }, { "stopParticleEmission", 1 },
        { "playParticleEmission", 1 }, { "getParticleMaxLeftTime", 1 }, { "stopParticleEmissionAndReturnMaxLeftTime", 1 },
        { "setEatTouch", 2 }, { "getSortingOrder", 1 }, { "setSortingOrder", 2 }, { "setTheSameTransform", 2 },
    };

    /// <summary>
    /// Field initialisers run in textual order and before the constructor body, so the world is up
    /// before the object is made.
    /// </summary>
    private readonly ExtendsWorld _world = new();
    /// <summary>
    /// Lua finds this object by its name, so the name and the Find call in the constructor must
    /// change together.
    /// </summary>
    private readonly GameObject _go = new("thing");

    /// <summary>
    /// The object other is made from Lua with nothing added to it; C# code gets it back by its
    /// name.
    /// </summary>
    public SceneObjectExtLuaTests() => _world.State.DoString("go = Engine.GameObject.Find('thing'); other = Engine.GameObject.New('other')");

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so a case starts
    /// with its own world.
    /// </summary>
    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The list pattern takes the first returned value. A chunk that returns nothing and one that
    /// returns nil both give null.
    /// </summary>
    private object? Run(string lua) => _world.State.DoString(lua) is [var first, ..] ? first : null;

    [Fact]
    public void The_table_holds_the_92_fixed_functions_and_addSchedule_makes_93()
    {
        Assert.Equal(92, Functions.Count);
        // A repeated name would lower the distinct total, so 93 shows that the 92 rows differ and
        // that addSchedule is not among them. It stays out of the table because a wrong count
        // there gives an overload error, not the count message.
        Assert.Equal(93, Functions.Select(f => (string)f[0]).Append("addSchedule").Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Functions))]
    public void Every_function_is_reachable_on_scene_objects_and_tests_its_count(string name, int count)
    {
        Assert.Equal("function", Run($"return type(go.{name})"));
        // The dot call passes the object itself and then count nils, which is one argument too
        // many: OnDrag_Lua has count 2, so go.OnDrag_Lua(go, nil, nil) passes 3 and the message
        // says '3'. Lua counts trailing nils as arguments.
        string extra = string.Join(", ", Enumerable.Repeat("nil", count));
        Assert.Equal($"no overload for method takes '{count + 1}' arguments", _world.State.Error($"go.{name}(go, {extra})"));
    }

    /// <summary>
    /// A matching call has a function, two numbers and optionally a boolean. The rows break this
    /// with too few or too many values, a number written as a string, and nil or a number in place
    /// of the boolean; an explicit nil is not the same as leaving it out.
    /// </summary>
    [Theory]
    [InlineData("go:addSchedule(f)")]
    [InlineData("go:addSchedule(f, 1)")]
    [InlineData("go:addSchedule(f, 1, -1, true, 5)")]
    [InlineData("go:addSchedule(f, '1', -1)")]
    [InlineData("go:addSchedule(f, 1, -1, nil)")]
    [InlineData("go:addSchedule(f, 1, -1, 1)")]
    public void addSchedule_without_a_matching_signature_gives_the_overload_error(string call)
    {
        Assert.Equal("invalid arguments to method: Engine.GameObject.addSchedule", _world.State.Error(call));
        // A refused call must not leave a timer component behind.
        Assert.Null(_go.GetComponent<TimerExtMonoBehaviour>());
    }

    [Fact]
    public void addSchedule_takes_the_function_first_and_the_fifth_value_chooses_unscaled_time()
    {
        // With go counted as the first value, the boolean is the fifth, and leaving it out means
        // scaled time. The loop count 2.9 becomes 2, -1 is kept, and a nil function still gives
        // back a timer.
        Run("scaled = go:addSchedule(f, 0.5, 2.9); unscaled = go:addSchedule(f, 1, -1, true); none = go:addSchedule(nil, 1, 1)");
        var scaled = (CountTimerInfo)_world.State.Eval("scaled")!;
        var unscaled = (CountTimerInfo)_world.State.Eval("unscaled")!;
        Assert.Equal(2, scaled.looptime);
        Assert.Equal(0.5f, scaled.second);
        Assert.False(scaled.isunscale);
        Assert.True(unscaled.isunscale);
        Assert.Equal(-1, unscaled.looptime);
        Assert.NotNull(_world.State.Eval("none"));
    }

    /// <summary>
    /// The three drag events share one component, which keeps a separate property for each of them.
    /// </summary>
    [Theory]
    [InlineData("OnBeginDrag", typeof(DragExtMonoBehaviour))]
    [InlineData("OnDrag", typeof(DragExtMonoBehaviour))]
    [InlineData("OnEndDrag", typeof(DragExtMonoBehaviour))]
    [InlineData("Onacceleration", typeof(AccelerationExtMonoBehaviour))]
    [InlineData("OnCollisionEnter2D", typeof(Collision2DExtMonoBehaviour))]
    [InlineData("OnTriggerExit2D", typeof(Trigger2DExtMonoBehaviour))]
    [InlineData("OnCollisionStay", typeof(CollisionExtMonoBehaviour))]
    [InlineData("OnTriggerEnter", typeof(TriggerExtMonoBehaviour))]
    [InlineData("OnParticleCollision", typeof(ParticleCollisionExtMonoBehaviour))]
    [InlineData("OnParticleTrigger", typeof(ParticleTriggerExtMonoBehaviour))]
    [InlineData("Update", typeof(UpdateExtMonoBehaviour))]
    [InlineData("LateUpdate", typeof(LateUpdateExtMonoBehaviour))]
    [InlineData("FixedUpdate", typeof(FixedUpdateExtMonoBehaviour))]
    [InlineData("OnBecameVisible", typeof(VisibleExtMonoBehaviour))]
    [InlineData("AnimationEvent", typeof(AnimationExt))]
    public void A_setter_stores_the_function_on_its_component_and_the_remover_clears_it(string name, Type component)
    {
        Run($"go:{name}_Lua(f)");
        // The setter adds the component, so it can be fetched only after the first call; this
        // instance is then read for the rest of the test.
        Component found = _go.GetComponent(component)!;
        // AnimationEvent breaks the naming pattern: its function sits in Event_Lua, while Update,
        // for example, uses Update_Lua.
        string property = name == "AnimationEvent" ? "Event_Lua" : name + "_Lua";
        object? Stored() => component.GetProperty(property)!.GetValue(found);
        Assert.NotNull(Stored());
        Run($"go:{name}_Remove_Lua()");
        Assert.Null(Stored());
        // Passing nil to the setter is a second way to clear, so the function is set again first
        // to have something to clear.
        Run($"go:{name}_Lua(f); go:{name}_Lua(nil)");
        Assert.Null(Stored());
        // The setter ran three times and the remover once, yet one component exists, so it is
        // reused once added.
        Assert.Single(_go.GetComponents(component));
    }

    [Fact]
    public void A_remover_on_an_object_without_the_component_adds_it_empty()
    {
        // Like the setter, the remover adds its component when it is absent, so clearing an event
        // that was never set still changes the object.
        Run("go:OnTriggerStay2D_Remove_Lua()");
        Assert.Null(_go.GetComponent<Trigger2DExtMonoBehaviour>()!.OnTriggerStay2D_Lua);
    }

    [Fact]
    public void A_second_frame_function_replaces_the_first_which_is_released_later()
    {
        Run("calls = ''; go:Update_Lua(function() calls = calls .. 'a' end)");
        // Kept so that its release can be watched after the component has let go of it.
        var first = _go.GetComponent<UpdateExtMonoBehaviour>()!.Update_Lua!;
        Run("go:Update_Lua(function() calls = calls .. 'b' end)");
        // Replacing does not release the old function at once: it is alive here and dead only
        // after the step below.
        Assert.True(first.IsAlive);
        ExtendsWorld.Step(0.1f, 2);
        // Each run appends a letter, so a final b with no a shows that only the second function
        // was called.
        Assert.EndsWith("b", (string)_world.State.Eval("calls")!, StringComparison.Ordinal);
        Assert.DoesNotContain("a", (string)_world.State.Eval("calls")!, StringComparison.Ordinal);
        Assert.False(first.IsAlive);
    }

    /// <summary>
    /// These three events have no _Remove_Lua partner, so passing nil is how a script clears them.
    /// </summary>
    [Theory]
    [InlineData("OnApplicationFocus")]
    [InlineData("OnApplicationPause")]
    [InlineData("OnApplicationQuit")]
    public void The_application_events_are_cleared_with_nil(string name)
    {
        Run($"go:{name}_Lua(f)");
        var common = _go.GetComponent<CommonExtMonoBehaviour>()!;
        Run($"go:{name}_Lua(nil)");
        Assert.Null(typeof(CommonExtMonoBehaviour).GetProperty(name + "_Lua")!.GetValue(common));
        // Looking up a name that the object lacks gives nil and no error, which is how the absent
        // remover shows.
        Assert.Equal("nil", Run($"return type(go.{name}_Remove_Lua)"));
    }

    [Fact]
    public void The_lua_table_and_the_listeners_come_back_from_their_components()
    {
        // Nothing is set yet, so the read gives nil, but the read itself adds the component that
        // holds the table.
        Assert.Null(Run("return go:getLuaTable()"));
        Assert.NotNull(_go.GetComponent<LuaTableExtMonoBehaviour>());
        Assert.Equal(7.0, Run("t = { v = 7 }; go:setLuaTable(t); return go:getLuaTable().v"));
        // Lua compares tables by identity, so this shows that the same table comes back and not a
        // copy.
        Assert.Equal(true, Run("return go:getLuaTable() == t"));
        object? start = Run("return go:getStartExtMonoBehaviour()"), destroy = Run("return go:getOnDestroyExtMonoBehaviour()");
        Assert.Same(_go.GetComponent<StartExtMonoBehaviour>(), start);
        Assert.Same(_go.GetComponent<OnDestroyExtMonoBehaviour>(), destroy);
    }

    [Fact]
    public void The_keeping_operations_reach_their_components()
    {
        var target = new GameObject("target").transform;
        target.position = new Vector3(1f, 2f, 3f);
        Run("target = Engine.GameObject.Find('target').transform");
        Run("go:KeepPositionOffest(target, 1, 0, 0); go:PositionAction_RefreshInLateUpdate(true)");
        Assert.True(_go.GetComponent<PositionOffectExtMonoBehaviour>()!.mRefresh_inLateUpdate);
        ExtendsWorld.Step();
        // The target's y is 2 and the offset's y is 0, so the object ends at 2 + 0 = 2 after the
        // step.
        Assert.Equal(2f, _go.transform.position.y);
        Run("go:StopPositionAction(); go:KeepStaticRotationEuler(0, 0, 90); go:RotationAction_RefreshInLateUpdate(true)");
        ExtendsWorld.Step();
        // The angle starts at 0, so another value shows that the rotation was applied.
        Assert.NotEqual(0f, _go.transform.eulerAngles.z);
        Assert.True(_go.GetComponent<RotationOffectExtMonoBehaviour>()!.mRefresh_inLateUpdate);
        // Stopping the scale action leaves its component in place, as the assert below shows.
        Run("go:StopRotationAction(); go:KeepScaleOffest(target, 2, 2, 2); go:StopScaleAction(); go:KeepRotationSame(target, true)");
        Assert.NotNull(_go.GetComponent<ScaleOffectExtMonoBehaviour>());
    }

    [Fact]
    public void Particle_emission_switches_and_the_longest_lifetime()
    {
        var child = new GameObject("child");
        child.transform.SetParent(_go.transform, false);
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(_go.transform, false);
        // The lifetimes 2, 3 and 9 go to the object, an active child and an inactive child. The
        // longest among the active ones is 3; a result of 9 would mean that the inactive child was
        // counted.
        _go.AddComponent<ParticleSystem>().startLifetime = 2f;
        child.AddComponent<ParticleSystem>().startLifetime = 3f;
        hidden.AddComponent<ParticleSystem>().startLifetime = 9f;
        hidden.SetActive(false);
        Assert.Equal(3.0, Run("return go:getParticleMaxLeftTime()"));
        Assert.Equal(3.0, Run("return go:stopParticleEmissionAndReturnMaxLeftTime()"));
        Assert.False(child.GetComponent<ParticleSystem>()!.emissionEnabled);
        // Stopping skips the inactive child in the same way, so its emission stays on.
        Assert.True(hidden.GetComponent<ParticleSystem>()!.emissionEnabled);
        Run("go:playParticleEmission()");
        Assert.True(child.GetComponent<ParticleSystem>()!.emissionEnabled);
        // An object with no particle system gives 0 and not nil.
        Assert.Equal(0.0, Run("return other:getParticleMaxLeftTime()"));
    }

    [Fact]
    public void setEatTouch_adds_the_hit_area_once_and_sets_its_switch()
    {
        Run("go:setEatTouch(false)");
        Assert.False(_go.GetComponent<NoDrawingRayCast>()!.raycastTarget);
        Run("go:setEatTouch(true)");
        Assert.Single(_go.GetComponents<NoDrawingRayCast>());
        Assert.True(_go.GetComponent<NoDrawingRayCast>()!.raycastTarget);
        // A number is not converted to a boolean. The value is argument #1 because the object
        // before the colon is left out of this numbering, though the count errors include it.
        Assert.Equal("bad argument #1 to 'setEatTouch' (boolean expected, got number)", _world.State.Error("go:setEatTouch(1)"));
    }

    [Fact]
    public void getSortingOrder_adds_an_override_canvas_at_0_or_reads_the_one_there()
    {
        Assert.Equal(0.0, Run("return go:getSortingOrder()"));
        Assert.True(_go.GetComponent<Canvas>()!.overrideSorting);
        var placed = new GameObject("placed");
        Canvas canvas = placed.AddComponent<Canvas>();
        canvas.sortingOrder = 7;
        Assert.Equal(7.0, Run("return Engine.GameObject.Find('placed'):getSortingOrder()"));
        // A canvas that was already there is only read, so its overrideSorting stays off.
        Assert.False(canvas.overrideSorting);
    }

    [Fact]
    public void setSortingOrder_stops_each_search_at_the_first_find_below_the_object()
    {
        // Builds one node of the test tree. A null overrideCanvas means no Canvas; otherwise a
        // Canvas is added with that overrideSorting value.
        static GameObject Child(GameObject parent, string name, bool? overrideCanvas, bool group)
        {
            var child = new GameObject(name);
            child.transform.SetParent(parent.transform, false);
            if (overrideCanvas is { } o) child.AddComponent<Canvas>().overrideSorting = o;
            if (group) child.AddComponent<SortingGroup>();
            return child;
        }
        _go.AddComponent<Canvas>().overrideSorting = true;
        // The object's own canvas and group do not end the searches, which still go on to its
        // children.
        _go.AddComponent<SortingGroup>();
        // Canvases and groups are searched separately. The overriding canvas on a ends the canvas
        // search there, but a has no group, so the group on a1 is still reached. The canvas on b
        // does not override, so the search goes on to b1. The group on c ends the group search
        // before c1.
        GameObject a = Child(_go, "a", true, false), a1 = Child(a, "a1", true, true);
        GameObject b = Child(_go, "b", false, false), b1 = Child(b, "b1", true, false);
        GameObject c = Child(_go, "c", null, true), c1 = Child(c, "c1", null, true);
        // The value -2.9 is cut toward zero to -2; rounding down would give -3.
        Run("go:setSortingOrder(-2.9)");
        Assert.Equal(-2, _go.GetComponent<Canvas>()!.sortingOrder);
        Assert.Equal(-2, a.GetComponent<Canvas>()!.sortingOrder);
        Assert.NotEqual(-2, a1.GetComponent<Canvas>()!.sortingOrder);
        Assert.Equal(-2, a1.GetComponent<SortingGroup>()!.sortingOrder);
        Canvas bCanvas = b.GetComponent<Canvas>()!;
        // Override is switched on before the read, so the 0 is the order of b as an overriding
        // canvas: the search passed it without writing -2.
        bCanvas.overrideSorting = true;
        Assert.Equal(0, bCanvas.sortingOrder);
        Assert.Equal(-2, b1.GetComponent<Canvas>()!.sortingOrder);
        Assert.Equal(-2, c.GetComponent<SortingGroup>()!.sortingOrder);
        Assert.Equal(0, c1.GetComponent<SortingGroup>()!.sortingOrder);
    }

    [Fact]
    public void setTheSameTransform_copies_the_local_values_and_nil_fails()
    {
        var source = GameObject.Find("other")!.transform;
        source.localPosition = new Vector3(1f, 2f, 3f);
        source.localScale = new Vector3(2f, 2f, 2f);
        // Copying an object onto itself is run too and must pass without an error.
        Run("go:setTheSameTransform(other); other:setTheSameTransform(other)");
        Assert.Equal(new Vector3(1f, 2f, 3f), _go.transform.localPosition);
        Assert.Equal(new Vector3(2f, 2f, 2f), _go.transform.localScale);
        // The object and nil make two arguments, so the count is right and the failure comes from
        // the nil source.
        Assert.Equal("Object reference not set to an instance of an object.", _world.State.Error("go:setTheSameTransform(nil)"));
    }

    /// <summary>
    /// The rows fail for different reasons: a wrong value type, a wrong count (2, as the object is
    /// included) and a nil object.
    /// </summary>
    [Theory]
    [InlineData("go:Update_Lua(1)", "bad argument #1 to 'Update_Lua' (function expected, got number)")]
    [InlineData("go:StopScaleAction(1)", "no overload for method takes '2' arguments")]
    [InlineData("go.Update_Lua(nil, f)", "Object reference not set to an instance of an object.")]
    public void Wrong_uses_give_the_standard_errors(string statements, string message) =>
        Assert.Equal(message, _world.State.Error(statements));
}
