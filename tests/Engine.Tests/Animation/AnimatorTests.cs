/*
 * Tests the Animator from parameters and transitions to clip events, playback speed and
 * controllers read from bundles. Most tests build a controller, attach it with Make, step the
 * engine and compare what happened with Journal, a static list that the Recorder state behaviours
 * and the Receiver component write to. The order of its lines is therefore the order of the
 * engine's calls.
 */
using System.Text;

namespace Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    /// <summary>
    /// Static because the animators run behaviour instances of their own, which a test has no
    /// reference to. The test constructor empties it, since xUnit creates a new instance of the
    /// class for each test while static state stays.
    /// </summary>
    public static List<string> Journal { get; } = [];

    public class Recorder : StateMachineBehaviour
    {
        /// <summary>
        /// Set in code by Controller() and by name from the "fields" of a bundle description, so
        /// renaming it breaks the JSON below.
        /// </summary>
        public string label = "";

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Journal.Add($"enter {label} {animator.name}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Journal.Add($"exit {label}");
    }

    /// <summary>
    /// Animation events find these methods by the text of functionName, and the parameter type
    /// decides whether stringParameter, intParameter or nothing is passed. Renaming a method here
    /// means changing the events too.
    /// </summary>
    public class Receiver : MonoBehaviour
    {
        public void Step(string side) => Journal.Add($"Step {side} at {Time.frameCount}");

        public void Land() => Journal.Add($"Land at {Time.frameCount}");

        public void Count(int n) => Journal.Add($"Count {n}");
    }

    public AnimatorTests() => Journal.Clear();

    /// <summary>
    /// Idle is added first and is the state an animator starts in. Speed switches between Idle and
    /// Run around 0.1, while the die trigger leads to Die from whichever state is current. The
    /// defaults 3 and true differ from what the parameter test sets, so its writes show.
    /// </summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        controller.AddParameter("speed", AnimatorControllerParameterType.Float);
        controller.AddParameter("die", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("lives", AnimatorControllerParameterType.Int).defaultInt = 3;
        controller.AddParameter("grounded", AnimatorControllerParameterType.Bool).defaultBool = true;
        AnimatorState idle = controller.AddState("Idle");
        AnimatorState run = controller.AddState("Run");
        AnimatorState die = controller.AddState("Die");
        idle.AddStateMachineBehaviour<Recorder>().label = "Idle";
        run.AddStateMachineBehaviour<Recorder>().label = "Run";
        die.AddStateMachineBehaviour<Recorder>().label = "Die";
        idle.AddTransition(run).AddCondition(AnimatorConditionMode.Greater, 0.1f, "speed");
        run.AddTransition(idle).AddCondition(AnimatorConditionMode.Less, 0.1f, "speed");
        controller.AddAnyStateTransition(die).AddCondition(AnimatorConditionMode.If, 0f, "die");
        return controller;
    }

    private static Animator Make(AnimatorController controller, string name = "hero")
    {
        var animator = new GameObject(name).AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    [Fact]
    public void Parameters_are_set_and_read_by_name_and_by_id()
    {
        Animator animator = Make(Controller());
        int speed = Animator.StringToHash("speed");

        // Writing by id and reading by name, or the reverse, shows that both reach the same
        // parameter.
        animator.SetFloat(speed, 2.5f);
        animator.SetInteger("lives", 2);
        animator.SetBool("grounded", false);
        animator.SetTrigger("die");

        Assert.Equal(2.5f, animator.GetFloat("speed"));
        Assert.Equal(2, animator.GetInteger(Animator.StringToHash("lives")));
        Assert.False(animator.GetBool("grounded"));
        Assert.True(animator.GetBool("die"));
        animator.ResetTrigger(Animator.StringToHash("die"));
        Assert.False(animator.GetBool("die"));
        Assert.Equal(4, animator.parameterCount);
        Assert.Equal(Animator.StringToHash("speed"), animator.parameters[0].nameHash);
    }

    [Theory]
    [InlineData("speed", 0x0F26FEF6)] // what zlib.crc32 gives for the bytes
    [InlineData("die", 0x3978FFD7)]
    [InlineData("", 0)]
    public void Names_hash_to_their_crc32(string name, int expected)
    {
        // The listed checksums fit a signed int; a name whose checksum is above 0x7FFFFFFF would
        // need a cast to int in the data.
        Assert.Equal(expected, Animator.StringToHash(name));
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_warn_and_change_nothing()
    {
        Animator animator = Make(Controller());

        animator.SetFloat("missing", 1f);
        animator.SetInteger("speed", 4);
        animator.SetFloat("die", 1f);

        Assert.Equal(0f, animator.GetFloat("speed"));
        Assert.False(animator.GetBool("die"));
        // One warning for each of the three calls: a missing name, an integer for a Float and a
        // float for a Trigger. The reads in between add none.
        Assert.Equal(3, LoggedOf(LogType.Warning).Count());
        var bare = new GameObject("bare").AddComponent<Animator>();
        bare.SetFloat("speed", 1f);
        Assert.Contains(LoggedOf(LogType.Warning), m => m.Contains("no controller"));
    }

    [Fact]
    public void States_are_entered_and_left_through_transitions_and_a_trigger_is_used_up()
    {
        Animator animator = Make(Controller());

        // The first step enters Idle, the second goes to Run and the third takes the trigger to
        // Die. The fourth shows that the used-up trigger does not enter Die again.
        Step();
        animator.SetFloat("speed", 1f);
        Step();
        animator.SetTrigger("die");
        Step();
        Step();

        Assert.Equal(["enter Idle hero", "exit Idle", "enter Run hero", "exit Run", "enter Die hero"], Journal);
        Assert.False(animator.GetBool("die"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Die"));
    }

    [Fact]
    public void Play_switches_at_once_and_an_unknown_state_is_reported()
    {
        Animator animator = Make(Controller());
        Step();

        animator.Play("Run");
        animator.Play("Fly");

        // There is no step after Play, so the exit and enter calls must have run inside it. The
        // unknown state adds no line and leaves Run current.
        Assert.Equal(["enter Idle hero", "exit Idle", "enter Run hero"], Journal);
        Assert.Contains(LoggedOf(LogType.Warning), m => m.Contains("'Fly'"));
    }

    [Fact]
    public void Each_animator_runs_behaviours_of_its_own()
    {
        AnimatorController controller = Controller();
        Make(controller, "a");
        Make(controller, "b");

        Step();

        Assert.Equal(["enter Idle a", "enter Idle b"], Journal);
    }

    [Fact]
    public void A_copy_keeps_the_state_and_values_apart_from_its_original()
    {
        Animator original = Make(Controller());
        Step();
        original.SetFloat("speed", 1f);
        // The copy is made while the original is still in Idle with speed 1 already set. It
        // carries that state on, which is why the journal has no second "enter Idle" and the
        // copy's first line is an exit.
        Animator copy = Object.Instantiate(original.gameObject).GetComponent<Animator>()!;

        copy.SetFloat("speed", 0f);
        copy.SetTrigger("die");
        Step();

        Assert.Equal((1f, false), (original.GetFloat("speed"), original.GetBool("die")));
        Assert.True(original.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("Die"));
        Assert.Equal(["enter Idle hero", "exit Idle", "enter Run hero", "exit Idle", "enter Die hero(Clone)"], Journal);
    }

    [Fact]
    public void Animation_events_call_the_method_of_their_name_when_playback_passes_them()
    {
        var controller = new AnimatorController();
        var clip = new AnimationClip { length = 0.4f, isLooping = true };
        clip.AddEvent(new AnimationEvent { time = 0.25f, functionName = "Step", stringParameter = "left" });
        clip.AddEvent(new AnimationEvent { time = 0f, functionName = "Land" });
        clip.AddEvent(new AnimationEvent { time = 0.1f, functionName = "Count", intParameter = 5 });
        controller.AddState("Walk").motion = clip;
        Animator animator = Make(controller);
        animator.gameObject.AddComponent<Receiver>();

        Step(5, 0.1f); // play times 0.1 … 0.5: the loop restarts at 0.4

        // Events fire by their time, not in the order they were added. Frame 1 covers 0 to 0.1
        // with both ends, so Land and Count fire together; frame 2 does not repeat Count; frame 3
        // passes 0.25; frame 4 wraps to 0 and frame 5 reaches 0.1 again.
        Assert.Equal(["Land at 1", "Count 5", "Step left at 3", "Land at 4", "Count 5"], Journal);
    }

    [Fact]
    public void A_looping_clip_keeps_its_pace_through_a_run_of_hours()
    {
        var controller = new AnimatorController();
        var clip = new AnimationClip { length = 1f, isLooping = true };
        clip.AddEvent(new AnimationEvent { time = 0.5f, functionName = "Count", intParameter = 1 });
        controller.AddState("Idle").motion = clip;
        Animator animator = Make(controller);
        animator.gameObject.AddComponent<Receiver>();

        // Ten hours at 60 frames a second are 2,160,000 steps and 36,000 loops with one event
        // apiece. Time summed in a single float would fail here: above 32,768 floats lie 1/256
        // apart, so adding 1/60 would really add only 4/256.
        Step(10 * 3600 * 60, 1f / 60f);

        Assert.Equal(10 * 3600, Journal.Count);
        Assert.Equal(36000f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.05f);
    }

    [Fact]
    public void Speed_scales_playback_and_an_event_without_receiver_is_an_error()
    {
        var controller = new AnimatorController();
        var clip = new AnimationClip { length = 1f };
        clip.AddEvent(new AnimationEvent { time = 0.5f, functionName = "Nobody" });
        controller.AddState("Once").motion = clip;
        Animator animator = Make(controller);
        animator.speed = 2f;

        Step(3, 0.1f);

        // Three frames of 0.1 at double speed make 0.6 of the one-second clip. The third frame
        // goes from 0.4 to 0.6 and so passes the event at 0.5, which no component receives.
        Assert.Equal(0.6f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Contains(LoggedOf(LogType.Error), m => m.Contains("'Nobody'"));
    }

    /// <summary>
    /// Pairs the start of the expected message with the assignment that must fail. The objects are
    /// built inside the lambdas, so the exception arises in the test and not while the data is
    /// listed.
    /// </summary>
    public static TheoryData<string, Action> NumbersPlaybackCannotUse => new()
    {
        { "Animator.speed must be finite", () => Make(new AnimatorController()).speed = float.NaN },
        { "Animator.speed must be finite", () => Make(new AnimatorController()).speed = float.NegativeInfinity },
        { "AnimatorState.speed must be finite", () => new AnimatorController().AddState("Run").speed = float.PositiveInfinity },
        { "AnimationClip.length must be finite", () => new AnimationClip().length = float.NaN },
        { "AnimationClip.length must be finite", () => new AnimationClip().length = float.PositiveInfinity },
        { "AnimationClip.length must be above 0, not 0", () => new AnimationClip().length = 0f },
        { "AnimationClip.length must be above 0, not -1", () => new AnimationClip().length = -1f },
    };

    [Theory]
    [MemberData(nameof(NumbersPlaybackCannotUse))]
    public void A_speed_or_clip_length_that_playback_cannot_use_is_refused_by_name(string message, Action apply) =>
        Assert.StartsWith(message, Assert.Throws<ArgumentOutOfRangeException>(apply).Message);

    [Fact]
    public void A_clip_without_a_length_in_a_bundle_description_is_refused_by_name()
    {
        // Parsing accepts the clip without a length; only Create refuses it, putting the
        // controller's name before the property's own message.
        var description = AnimatorControllerDescription.Parse(Encoding.UTF8.GetBytes("""{ "states": [{ "name": "Spin", "clip": { "loop": true } }] }"""));
        var error = Assert.Throws<InvalidDataException>(() => description.Create(null!, "spinner"));
        Assert.StartsWith("The animator controller 'spinner': AnimationClip.length must be above 0", error.Message);
    }

    [Theory]
    [InlineData(1000f, 0.001f)]
    [InlineData(1e30f, 1e-30f)]
    public void A_frame_fires_the_events_of_a_bounded_number_of_loops(float speed, float length)
    {
        // A frame of 0.1 spans 100,000 loops in the first case and 1e59 in the second, more than a
        // float can hold. With one event per loop, two frames may log at most twice the limit, and
        // at least one line shows that the limit does not silence events altogether.
        var controller = new AnimatorController();
        var clip = new AnimationClip { length = length, isLooping = true };
        clip.AddEvent(new AnimationEvent { time = 0f, functionName = "Land" });
        AnimatorState spin = controller.AddState("Spin");
        spin.motion = clip;
        spin.speed = speed;
        Animator animator = Make(controller);
        animator.gameObject.AddComponent<Receiver>();

        Step(2, 0.1f);

        Assert.InRange(Journal.Count, 1, 2 * Animator.MaxEventLoopsPerFrame);
        Assert.All(Journal, line => Assert.StartsWith("Land at ", line));
    }

    [Fact]
    public void A_controller_is_read_from_its_bundle_description()
    {
        // Die is listed first, so starting in Move proves that "defaultState" decides and not the
        // order. The behaviour is named by its full runtime type name, with "+" before a nested
        // class, so moving or renaming Recorder breaks this text.
        const string json = """
            { "parameters": [{ "name": "speed", "type": "Float", "default": 0.5 }, { "name": "die", "type": "Trigger" }],
              "defaultState": "Move",
              "states": [
                { "name": "Die", "behaviours": [{ "type": "Engine.Tests.Animation.AnimatorTests+Recorder", "fields": { "label": "Die" } }] },
                { "name": "Move", "speed": 2, "clip": { "length": 1, "loop": true, "events": [{ "time": 0.1, "function": "Step", "string": "right" }] },
                  "transitions": [{ "to": "Die", "conditions": [{ "mode": "If", "parameter": "die" }] }] }] }
            """;
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleBuilder().Add("hero", AssetKind.Controller, Encoding.UTF8.GetBytes(json)).ToArray())!;
        var controller = bundle.LoadAsset<AnimatorController>("hero")!;
        Animator animator = Make(controller);
        animator.gameObject.AddComponent<Receiver>();

        // At speed 2 the first frame plays to 0.2 and passes the event at 0.1. Move has no
        // Recorder, so entering and leaving it adds no line to the journal.
        Step(1, 0.1f);
        animator.SetTrigger("die");
        Step(1, 0.1f);

        Assert.Equal(0.5f, animator.GetFloat("speed"));
        Assert.Equal(["Step right at 1", "enter Die hero"], Journal);
    }
}
