/*
 * Turns the JSON form of an animator controller into a live controller. Create makes an empty
 * controller and hands it to Fill, which adds the parameters, then all states, and only then the
 * default state, clips, behaviours and transitions, because these refer to states by name. The
 * nested classes hold the parsed data and the defaults for members left out; clips and transitions
 * also carry the code that makes or fills their engine counterparts. Assets named by behaviour
 * fields come from the bundle passed to Create.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// How a bundle stores an animator controller:
/// <code>
/// { "parameters": [{ "name": "speed", "type": "Float", "default": 0 }, { "name": "die", "type": "Trigger" }],
///   "defaultState": "Move",
///   "states": [{ "name": "Move", "speed": 1,
///                "clip": { "length": 1, "loop": true, "events": [{ "time": 0.5, "function": "Step", "string": "left" }] },
///                "behaviours": [{ "type": "Full.Type.Name", "fields": { "member": value } }],
///                "transitions": [{ "to": "Die", "hasExitTime": false, "exitTime": 1,
///                                  "conditions": [{ "mode": "If", "parameter": "die", "threshold": 0 }] }] }],
///   "anyStateTransitions": [ transitions as above ] }
/// </code>
/// The default state is the first one when none is named.
/// </summary>
public sealed class AnimatorControllerDescription
{
    public List<ParameterDescription> Parameters { get; set; } = [];

    /// <summary>
    /// Null leaves the choice to the controller; a name that matches no state is an error.
    /// </summary>
    public string? DefaultState { get; set; }

    public List<StateDescription> States { get; set; } = [];

    public List<TransitionDescription> AnyStateTransitions { get; set; } = [];

    /// <exception cref="InvalidDataException">the text is no such description</exception>
    public static AnimatorControllerDescription Parse(ReadOnlySpan<byte> json) =>
        ObjectTemplate.ParseJson<AnimatorControllerDescription>(json, "animator controller");

    internal AnimatorController Create(AssetBundle bundle, string name)
    {
        var controller = new AnimatorController { name = name };
        try
        {
            // Messages from Fill and the methods it calls do not say which controller they
            // concern, so the name is put in front here. Exceptions of other kinds pass through
            // unwrapped.
            Fill(controller, bundle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidDataException)
        {
            throw new InvalidDataException($"The animator controller '{name}': {e.Message}", e);
        }
        return controller;
    }

    private void Fill(AnimatorController controller, AssetBundle bundle)
    {
        foreach (ParameterDescription p in Parameters)
        {
            // The one number fills all three defaults, whatever the parameter's type. The int cast
            // cuts towards zero: 0.5 gives float 0.5, int 0 and bool true.
            var parameter = controller.AddParameter(p.Name, p.Type);
            parameter.defaultFloat = p.Default;
            parameter.defaultInt = (int)p.Default;
            parameter.defaultBool = p.Default != 0f;
        }
        // ToList matters: Select is lazy, and without it each state would be added only when the
        // loop below reached it, so the default state or a transition to a later state would not
        // be found.
        var states = States.Select(s => (Description: s, State: controller.AddState(s.Name))).ToList();
        // Looks a state up by the hash of its name and never returns null, so a misspelt target
        // stops the load instead of leaving a transition without a destination.
        AnimatorState StateNamed(string stateName) =>
            controller.FindState(Animator.StringToHash(stateName)) ?? throw new InvalidDataException($"there is no state '{stateName}'");
        if (DefaultState is not null) controller.defaultState = StateNamed(DefaultState);
        foreach (var (description, state) in states)
        {
            state.speed = description.Speed;
            // The clip has no name of its own in the description and takes that of its state. A
            // state without a clip gets no motion here.
            if (description.Clip is { } clip) state.motion = clip.Create(description.Name);
            foreach (BehaviourDescription b in description.Behaviours)
            {
                Type type = DataTypes.Find(b.Type) ?? throw new InvalidDataException($"'{b.Type}' is no state behaviour type");
                // The state makes the behaviour from its type; the fields are then assigned one by
                // one, with the bundle answering those that name an asset.
                StateMachineBehaviour behaviour = state.AddStateMachineBehaviour(type);
                foreach (var (member, value) in b.Fields) TemplateValues.Assign(behaviour, member, value, bundle.LoadAsset);
            }
            // The target may be any state, an earlier one, a later one or the state itself, since
            // all were added above.
            foreach (TransitionDescription t in description.Transitions) t.AddTo(state.AddTransition(StateNamed(t.To)));
        }
        foreach (TransitionDescription t in AnyStateTransitions) t.AddTo(controller.AddAnyStateTransition(StateNamed(t.To)));
    }

    public sealed class ParameterDescription
    {
        public string Name { get; set; } = "";

        /// <summary>
        /// Written in JSON by name, such as "Trigger"; a parameter that gives no type is a Float.
        /// </summary>
        [JsonConverter(typeof(JsonStringEnumConverter<AnimatorControllerParameterType>))]
        public AnimatorControllerParameterType Type { get; set; } = AnimatorControllerParameterType.Float;

        /// <summary>The starting value; for a boolean, anything but 0 is true.</summary>
        public float Default { get; set; }
    }

    public sealed class StateDescription
    {
        public string Name { get; set; } = "";

        /// <summary>
        /// A state that leaves out its speed gets 1, not the 0 a float would otherwise start with.
        /// </summary>
        public float Speed { get; set; } = 1f;

        public ClipDescription? Clip { get; set; }

        public List<BehaviourDescription> Behaviours { get; set; } = [];

        public List<TransitionDescription> Transitions { get; set; } = [];
    }

    public sealed class ClipDescription
    {
        public float Length { get; set; }

        public bool Loop { get; set; }

        public List<EventDescription> Events { get; set; } = [];

        /// <summary>
        /// Makes a new clip on each call, so two states with equal clip data still get separate
        /// clips. Events are added in the order of the description.
        /// </summary>
        internal AnimationClip Create(string name)
        {
            var clip = new AnimationClip { name = name, length = Length, isLooping = Loop };
            foreach (EventDescription e in Events)
            {
                // Function starts as an empty string, so this catches an event that leaves it out
                // as well as one that gives it empty.
                if (string.IsNullOrEmpty(e.Function)) throw new InvalidDataException($"an event of the clip '{name}' names no function");
                clip.AddEvent(new AnimationEvent { time = e.Time, functionName = e.Function, stringParameter = e.String, floatParameter = e.Float, intParameter = e.Int });
            }
            return clip;
        }
    }

    public sealed class EventDescription
    {
        public float Time { get; set; }

        public string Function { get; set; } = "";

        public string String { get; set; } = "";

        public float Float { get; set; }

        public int Int { get; set; }
    }

    public sealed class BehaviourDescription
    {
        public string Type { get; set; } = "";

        /// <summary>
        /// Member name to raw JSON; the values stay unconverted until the behaviour exists and its
        /// member types are known.
        /// </summary>
        public Dictionary<string, JsonElement> Fields { get; set; } = [];
    }

    public sealed class TransitionDescription
    {
        public string To { get; set; } = "";

        public bool HasExitTime { get; set; }

        /// <summary>
        /// Copied to the transition even when HasExitTime is false.
        /// </summary>
        public float ExitTime { get; set; } = 1f;

        public List<ConditionDescription> Conditions { get; set; } = [];

        /// <summary>
        /// Fills a transition whose target the caller has already set, so it serves both a state's
        /// own transitions and those from any state. With no conditions listed, none are added.
        /// </summary>
        internal void AddTo(AnimatorStateTransition transition)
        {
            transition.hasExitTime = HasExitTime;
            transition.exitTime = ExitTime;
            foreach (ConditionDescription c in Conditions) transition.AddCondition(c.Mode, c.Threshold, c.Parameter);
        }
    }

    public sealed class ConditionDescription
    {
        /// <summary>
        /// Written by name, such as "If", which is also the mode when none is given.
        /// </summary>
        [JsonConverter(typeof(JsonStringEnumConverter<AnimatorConditionMode>))]
        public AnimatorConditionMode Mode { get; set; } = AnimatorConditionMode.If;

        public string Parameter { get; set; } = "";

        /// <summary>
        /// Stays 0 when left out and is handed to AddCondition for every mode, including If.
        /// </summary>
        public float Threshold { get; set; }
    }
}
