using Engine;
using TestSupport;

namespace Host.Tests.Gameplay;

/// <summary>
/// The flip-book player on a renderer showing the rest sprite "R", with the clip of frames A, B, C held
/// 0.5 s each and a loop hold of 1 s, stepped in frames of 0.25 s; the random behaviour on an animator state.
/// </summary>
public sealed class SpriteFrameAnimationTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly Sprite _rest = Named("R");
    private readonly AnimationClip2D _clip = ScriptableObject.CreateInstance<AnimationClip2D>();

    public SpriteFrameAnimationTests()
    {
        _clip.frames = [Named("A"), Named("B"), Named("C")];
        _clip.frameDelayTime = 0.5f;
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    // time:    0.25 0.5 0.75 1.0 1.25 1.5 1.75 2.0 2.25 2.5 2.75 3.0 3.25
    [InlineData(true, 0f, "R B B C C A A A A A A B B")]    // A is held for the loop hold and one frame's time
    [InlineData(false, 0f, "R B B C C C C C C C C C C")]   // no loop: C stays
    [InlineData(true, 0.5f, "R R R B B C C A A A A A A")]  // the first delay holds the renderer's own sprite
    public void The_clip_timeline(bool loop, float firstDelay, string shown)
    {
        _clip.loop = loop;
        _clip.firstDelayTime = firstDelay;
        (AnimationClip2DPlay player, SpriteRenderer renderer) = Player(0);
        Assert.Equal(shown, Timeline(renderer, 13));
        Assert.Equal(loop, player.play);
    }

    [Fact]
    public void A_negative_index_stops_on_the_rest_sprite_and_a_new_one_starts_after_the_first_delay()
    {
        _clip.firstDelayTime = 0.25f;
        (AnimationClip2DPlay player, SpriteRenderer renderer) = Player(0);
        Timeline(renderer, 4);
        player.PlayAnimation = -1;
        Assert.Equal(("R", false), (renderer.sprite!.name, player.play));
        Assert.Equal("R R", Timeline(renderer, 2));
        player.PlayAnimation = 0;
        Assert.Equal((0, 0f, 0.25f, true), (player.frameIndex, player.frameTimer, player.delayTimer, player.play));
        Assert.Equal("R R B B", Timeline(renderer, 4)); // B after the first delay and one hold
    }

    [Theory]
    [InlineData(5)]  // past the clips
    [InlineData(-3)] // stored negative: the renderer is cleared at creation and the empty sprite kept as the rest
    public void Without_a_clip_to_play_the_player_idles(int index)
    {
        (AnimationClip2DPlay player, SpriteRenderer renderer) = Player(index);
        Timeline(renderer, 8);
        Assert.Equal(index < 0 ? null : _rest, renderer.sprite);
        Assert.Equal(index < 0 ? null : _rest, player.restSprite);
        Assert.Equal(index >= 0, player.play);
    }

    [Fact]
    public void The_random_behaviour_writes_a_seeded_draw_at_every_entry()
    {
        var controller = new AnimatorController();
        controller.AddParameter("randomIndex", AnimatorControllerParameterType.Float);
        AnimatorState idle = controller.AddState("Idle");
        AnimatorState pose = controller.AddState("Pose");
        pose.AddStateMachineBehaviour<RandomAnimBehaviour>();
        var animator = new GameObject("Dancer").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        EngineLoop.Step(0.1f);
        Assert.Equal(0f, animator.GetFloat("randomIndex"));

        var draws = new List<float>();
        Engine.Random.InitState(7);
        for (int i = 0; i < 3; i++)
        {
            animator.Play("Pose");
            EngineLoop.Step(0.1f);
            draws.Add(animator.GetFloat("randomIndex"));
            animator.Play("Idle");
            EngineLoop.Step(0.1f);
        }
        Engine.Random.InitState(7);
        Assert.Equal([Engine.Random.Range(0f, 1f), Engine.Random.Range(0f, 1f), Engine.Random.Range(0f, 1f)], draws);
        Assert.All(draws, d => Assert.InRange(d, 0f, 1f));
        Assert.Equal(3, draws.Distinct().Count());
        Assert.Equal("randomIndex", new RandomAnimBehaviour().randomName);
        Assert.Same(idle, controller.defaultState);
    }

    [Fact]
    public void The_curve_holder_starts_with_the_line_from_0_to_1()
    {
        var tutor = new GameObject("Tutor").AddComponent<AnimationCurveTutor>();
        Assert.Equal([0f, 0.25f, 1f], new[] { 0f, 0.25f, 1f }.Select(t => tutor.curve!.Evaluate(t)));
        Assert.Equal([(0f, 0f, 0f, 1f), (1f, 1f, 1f, 0f)], tutor.curve!.keys.Select(k => (k.time, k.value, k.inTangent, k.outTangent)));
    }

    /// <summary>A player made the way a scene loads it: its fields set before it wakes.</summary>
    private (AnimationClip2DPlay, SpriteRenderer) Player(int index)
    {
        var go = new GameObject("Flipbook");
        go.SetActive(false);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = _rest;
        var player = go.AddComponent<AnimationClip2DPlay>();
        (player.spriteRenderer, player.animations, player.nowPlayAnimation) = (renderer, [_clip], index);
        go.SetActive(true);
        return (player, renderer);
    }

    private static string Timeline(SpriteRenderer renderer, int frames)
    {
        var shown = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            EngineLoop.Step(0.25f);
            shown.Add(renderer.sprite?.name ?? "-");
        }
        return string.Join(' ', shown);
    }

    private static Sprite Named(string name)
    {
        Sprite sprite = Sprite.Create(new Texture2D(1, 1), new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f));
        sprite.name = name;
        return sprite;
    }
}
