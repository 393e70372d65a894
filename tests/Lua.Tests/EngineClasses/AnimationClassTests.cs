/*
 * Runs Lua snippets against the engine bindings for animators, curves, particles, sprites and
 * materials, and compares the results or error texts. The constructor builds one game object with
 * an Animator, a ParticleSystem and a SpriteRenderer, and a setup script keeps them in the globals
 * anim, burst and sprite. Each theory case is one expression, often a function called on the spot
 * so that it can change something and return what it reads back. Because every case gets a new
 * instance, those changes do not carry over.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.EngineClasses;

/// <summary>The animator, curves, keys, particle systems, materials and data assets as scripts use them.</summary>
public class AnimationClassTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    /// <summary>
    /// The controller needs its parameters and states before the cases run, as they address them by
    /// these names. The hero global has to be set before the script that looks up its components,
    /// and the script's variables are deliberately not local, so that later chunks can see them.
    /// </summary>
    public AnimationClassTests()
    {
        var controller = new AnimatorController();
        controller.AddParameter("speed", AnimatorControllerParameterType.Float);
        controller.AddParameter("lives", AnimatorControllerParameterType.Int);
        controller.AddParameter("grounded", AnimatorControllerParameterType.Bool);
        controller.AddParameter("die", AnimatorControllerParameterType.Trigger);
        controller.AddState("Move");
        controller.AddState("Die");
        var go = new GameObject("hero");
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
        go.AddComponent<ParticleSystem>();
        go.AddComponent<SpriteRenderer>();
        _lua.Set("hero", go);
        _lua.State.DoString("""
            anim = hero:GetComponent(typeof(Engine.Animator))
            burst = hero:GetComponent(typeof(Engine.ParticleSystem))
            sprite = hero:GetComponent(typeof(Engine.SpriteRenderer))
            """);
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// A parameter can be reached by name or by the id from StringToHash; the cases write through
    /// one and read through the other. The expected hash is cast to double because Lua numbers
    /// arrive as double and a boxed int would not match. A trigger is read with GetBool, and
    /// parameterCount is 4 for speed, lives, grounded and die.
    /// </summary>
    [Theory]
    [InlineData("Engine.Animator.StringToHash('speed')", (double)0x0F26FEF6)]
    [InlineData("(function() anim:SetFloat('speed', 2.5); return anim:GetFloat(Engine.Animator.StringToHash('speed')) end)()", 2.5)]
    [InlineData("(function() anim:SetInteger(Engine.Animator.StringToHash('lives'), 3); return anim:GetInteger('lives') end)()", 3.0)]
    [InlineData("(function() anim:SetBool('grounded', true); return anim:GetBool('grounded') end)()", true)]
    [InlineData("(function() anim:SetTrigger('die'); local set = anim:GetBool('die'); anim:ResetTrigger('die'); return set and not anim:GetBool('die') end)()", true)]
    [InlineData("(function() anim:Play('Die'); return anim.speed end)()", 1.0)]
    [InlineData("anim.parameterCount", 4.0)]
    public void Scripts_drive_the_animator_by_name_and_by_id(string expression, object expected) =>
        Assert.Equal(expected, _lua.Eval(expression));

    [Fact]
    public void Playing_a_state_by_name_switches_it()
    {
        _lua.State.DoString("anim:Play('Die')");

        // The state is read on the host side, from layer 0, with no frame advanced after Play, so
        // the switch must be visible at once.
        Assert.True(Engine.Object.FindObjectOfType<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Die"));
    }

    /// <summary>
    /// AddKey returns the index of the new key in time order: a key at time 0 lands before the one
    /// at time 1 and gives 0. In the MoveKey case the second key moves to time 2 with value 3 and
    /// the first is removed, so 1 key * 10 + 3 gives 13. The tangent of 1 is the slope of the line
    /// from (0, 0) to (1, 1).
    /// </summary>
    [Theory]
    [InlineData("(function() local c = Engine.AnimationCurve.Linear(0, 0, 1, 1); return c:Evaluate(0.25) end)()", 0.25)]
    [InlineData("(function() local c = Engine.AnimationCurve.New(Engine.Keyframe.New(0, 0), Engine.Keyframe.New(2, 10)); return c:Evaluate(1) end)()", 5.0)]
    [InlineData("(function() local c = Engine.AnimationCurve.New(); c:AddKey(1, 4); return c:AddKey(Engine.Keyframe.New(0, 2, 0, 1)) end)()", 0.0)]
    [InlineData("(function() local c = Engine.AnimationCurve.Linear(0, 0, 1, 1); c:MoveKey(1, Engine.Keyframe.New(2, 3)); c:RemoveKey(0); return c.length * 10 + c:get_Item(0).value end)()", 13.0)]
    [InlineData("Engine.AnimationCurve.Linear(0, 0, 1, 1):get_Item(1).inTangent", 1.0)]
    public void Scripts_evaluate_curves_and_edit_their_keys(string expression, object expected) =>
        Assert.Equal(expected, _lua.Eval(expression));

    /// <summary>
    /// Stop and Clear come before Emit so that particles the system made by itself cannot add to
    /// the 3. Chained "and" returns its last operand when the others are true, so the collision
    /// case yields the mask 6 and checks both flags too.
    /// </summary>
    [Theory]
    [InlineData("(function() burst:Stop(); burst:Clear(); burst:Emit(3); return burst.particleCount end)()", 3.0)]
    [InlineData("(function() burst.duration = 2; burst.loop = false; burst.emissionRate = 40; return burst.duration + burst.emissionRate end)()", 42.0)]
    [InlineData("(function() burst:Stop(); local stopped = not burst.isPlaying; burst:Play(); return stopped and burst.isPlaying end)()", true)]
    [InlineData("(function() burst.startColor = Color(1, 0, 0, 1); return burst.startColor.r end)()", 1.0)]
    [InlineData("(function() burst.collisionEnabled = true; burst.triggerEnabled = true; burst.collidesWith = 6; return burst.collisionEnabled and burst.triggerEnabled and burst.collidesWith end)()", 6.0)]
    public void Scripts_play_stop_and_tune_particle_systems(string expression, object expected) =>
        Assert.Equal(expected, _lua.Eval(expression));

    /// <summary>
    /// A material can be made from a shader or from another material; the second gives a separate
    /// object that still has _Color. Setting _Color is visible through m.color, so 0.5 of flash
    /// plus a blue of 1 gives 1.5.
    /// </summary>
    [Theory]
    [InlineData("(function() sprite.flipX = true; sprite.flipY = true; return sprite.flipX and sprite.flipY end)()", true)]
    [InlineData("(function() sprite.sortingOrder = 4; return sprite.sortingOrder end)()", 4.0)]
    [InlineData("sprite.sharedMaterial.shader.name", "Sprites/Default")]
    [InlineData("(function() local m = Engine.Material.New(Engine.Shader.Find('Sprites/Outline')); sprite.sharedMaterial = m; return sprite.sharedMaterial:GetFloat('_OutlineSize') end)()", 1.0)]
    [InlineData("(function() local m = sprite.material; m:SetFloat('_FlashAmount', 0.5); m:SetColor('_Color', Color(0.5, 0.5, 1, 1)); return m:GetFloat('_FlashAmount') + m.color.b end)()", 1.5)]
    [InlineData("(function() local m = Engine.Material.New(sprite.sharedMaterial); return m ~= sprite.sharedMaterial and m:HasProperty('_Color') end)()", true)]
    [InlineData("sprite.isVisible", false)]
    [InlineData("Engine.Input.acceleration == Vector3(0, 0, 0)", true)]
    public void Scripts_set_sprite_looks_and_read_the_tilt(string expression, object expected) =>
        Assert.Equal(expected, _lua.Eval(expression));

    /// <summary>
    /// For SetFloat a wrong type and a wrong count give different texts, and the count of 2
    /// includes anim itself. AnimationCurve.New names the Keyframe it expected, while the Keyframe
    /// and Material constructors only report that no form fits. The last text is a host exception
    /// passed on whole, including the parameter suffix that .NET appends.
    /// </summary>
    [Theory]
    [InlineData("anim:SetFloat(true, 1)", "invalid arguments to method: Engine.Animator.SetFloat")]
    [InlineData("anim:SetFloat('speed')", "no overload for method takes '2' arguments")]
    [InlineData("Engine.AnimationCurve.New(1)", "bad argument #1 to 'New' (Engine.Keyframe expected, got number)")]
    [InlineData("Engine.Keyframe.New(1)", "invalid arguments to ctor method: Engine.Keyframe.New")]
    [InlineData("Engine.Material.New(1)", "invalid arguments to ctor method: Engine.Material.New")]
    [InlineData("Engine.AnimationCurve.New():get_Item(0)", "The curve has no key 0; it has 0. (Parameter 'index')")]
    public void Wrong_arguments_fail_clearly(string statements, string message) =>
        Assert.Equal(message, _lua.Error(statements));
}
