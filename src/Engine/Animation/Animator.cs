using System.Buffers;
using System.Text;

namespace Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. Each frame, after the updates, it
/// takes the first transition whose conditions hold (from any state first, then from the current
/// state), advances the state's clip by the scaled frame time times <see cref="speed"/> and the
/// state's speed, and calls the method of each animation event passed on the object's behaviours.
/// Parameters are set and read by name or by the id <see cref="StringToHash"/> gives; a name the
/// controller lacks, or a parameter of another kind, is reported as a warning and changes nothing.
/// </summary>
public class Animator : Behaviour
{
    /// <summary>
    /// The loops of a looping clip whose events one frame fires at most, the latest ones: a fast
    /// state over a short clip crosses more loops in a frame than any frame could call events for.
    /// </summary>
    public const int MaxEventLoopsPerFrame = 100;

    private static readonly List<Animator> s_animators = [];
    // The animators as a step began (one made by an event waits for the next frame): filled and emptied by each step.
    private static readonly List<Animator> s_stepping = [];

    private Dictionary<int, ParameterValue> _values = [];
    private AnimatorController? _controller;
    private Dictionary<AnimatorState, StateMachineBehaviour[]> _behaviours = [];
    private AnimatorState? _state;
    // Double precision: a state that loops for hours would drift and at last stall as a float sum of frame times.
    private double _time;
    private bool _justEntered;
    private float _speed = 1f;

    public Animator() => s_animators.Add(this);

    /// <summary>The controller played; setting one starts from its default state with its parameters' starting values.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            _state = null;
            _values.Clear();
            _behaviours = [];
            if (!value.Exists()) return;
            foreach (AnimatorControllerParameter p in value.parameters) _values[p.nameHash] = new ParameterValue(p);
            foreach (AnimatorState state in value.states)
                _behaviours[state] = [.. state.behaviours.Select(b => Instantiate(b))];
        }
    }

    /// <summary>Multiplies the playback speed of every state.</summary>
    public float speed
    {
        get => _speed;
        set => _speed = FiniteValue.Check(value, "Animator.speed");
    }

    public AnimatorControllerParameter[] parameters => _controller.Exists() ? _controller.parameters : [];

    public int parameterCount => _controller.Exists() ? _values.Count : 0;

    /// <summary>The id of a parameter or state name: the CRC-32 of its UTF-8 bytes.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return unchecked((int)Crc32.Of(Encoding.UTF8.GetBytes(name)));
    }

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);

    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    public float GetFloat(string name) => GetFloat(StringToHash(name), name);

    public float GetFloat(int id) => GetFloat(id, null);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);

    public void SetInteger(int id, int value) => SetInteger(id, value, null);

    public int GetInteger(string name) => GetInteger(StringToHash(name), name);

    public int GetInteger(int id) => GetInteger(id, null);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);

    public void SetBool(int id, bool value) => SetBool(id, value, null);

    public bool GetBool(string name) => GetBool(StringToHash(name), name);

    public bool GetBool(int id) => GetBool(id, null);

    public void SetTrigger(string name) => SetFlag(StringToHash(name), true, name);

    public void SetTrigger(int id) => SetFlag(id, true, null);

    public void ResetTrigger(string name) => SetFlag(StringToHash(name), false, name);

    public void ResetTrigger(int id) => SetFlag(id, false, null);

    /// <summary>Whether the controller has a parameter of that id.</summary>
    public bool HasParameter(int id) => _controller.Exists() && _values.ContainsKey(id);

    /// <summary>Switches to the named state at once, from the start of its clip; an unknown name is reported and ignored.</summary>
    public void Play(string stateName) => Play(StringToHash(stateName), stateName);

    public void Play(int stateNameHash) => Play(stateNameHash, null);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (layerIndex != 0) throw new ArgumentOutOfRangeException(nameof(layerIndex), "The animator has one layer, 0.");
        return _state is null ? default : InfoOf(_state);
    }

    /// <summary>A copy made by Instantiate skips the constructor: it joins the animators with values and behaviours of its own.</summary>
    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        var values = new Dictionary<int, ParameterValue>(_values);
        AnimatorState? state = _state;
        _values = [];
        runtimeAnimatorController = _controller; // behaviours of its own
        _values = values;
        _state = state;
        s_animators.Add(this);
    }

    private void Play(int stateHash, string? name)
    {
        AnimatorState? target = _controller.Exists() ? _controller.FindState(stateHash) : null;
        if (target is null)
        {
            Debug.LogWarning($"Animator.Play: the state '{name ?? stateHash.ToString(System.Globalization.CultureInfo.InvariantCulture)}' could not be found on '{this.name}'.");
            return;
        }
        Enter(target);
    }

    private void SetFloat(int id, float value, string? name) => Write(id, name, AnimatorControllerParameterType.Float, value);

    private float GetFloat(int id, string? name) => (float)Read(id, name, AnimatorControllerParameterType.Float);

    private void SetInteger(int id, int value, string? name) => Write(id, name, AnimatorControllerParameterType.Int, value);

    private int GetInteger(int id, string? name) => (int)Read(id, name, AnimatorControllerParameterType.Int);

    private void SetBool(int id, bool value, string? name) => Write(id, name, AnimatorControllerParameterType.Bool, value ? 1 : 0);

    private bool GetBool(int id, string? name) => Read(id, name, AnimatorControllerParameterType.Bool, AnimatorControllerParameterType.Trigger) != 0;

    private void SetFlag(int id, bool value, string? name) => Write(id, name, AnimatorControllerParameterType.Trigger, value ? 1 : 0);

    private void Write(int id, string? name, AnimatorControllerParameterType type, double number)
    {
        if (Check(id, name, type, null)) _values[id] = new ParameterValue(type, number);
    }

    private double Read(int id, string? name, AnimatorControllerParameterType type, AnimatorControllerParameterType? alsoAccepted = null) =>
        Check(id, name, type, alsoAccepted) ? _values[id].number : 0;

    private bool Check(int id, string? name, AnimatorControllerParameterType type, AnimatorControllerParameterType? alsoAccepted)
    {
        if (!_controller.Exists() || !_values.TryGetValue(id, out ParameterValue value))
        {
            Debug.LogWarning(_controller.Exists()
                ? $"Parameter '{Label(id, name)}' does not exist on the animator of '{this.name}'."
                : $"The animator of '{this.name}' has no controller; parameter '{Label(id, name)}' is not there.");
            return false;
        }
        if (value.type != type && value.type != alsoAccepted)
        {
            Debug.LogWarning($"Parameter '{Label(id, name)}' of the animator of '{this.name}' is a {value.type}, not a {type}.");
            return false;
        }
        return true;
    }

    // Made only for a warning: a parameter set by its id every frame costs no text.
    private static string Label(int id, string? name) => name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void Advance(float deltaTime)
    {
        if (!_controller.Exists()) return;
        if (_state is null)
        {
            if (_controller.defaultState is not { } first) return;
            Enter(first);
        }
        if (FindTransition() is { } transition)
        {
            foreach (int id in transition.ParameterIds)
            {
                if (_values.TryGetValue(id, out var p) && p.type == AnimatorControllerParameterType.Trigger) _values[id] = p with { number = 0 };
            }
            Enter(transition.destinationState);
        }
        AnimatorState state = _state!;
        double before = _time;
        _time += deltaTime * speed * state.speed;
        if (state.motion is { } clip && clip.Exists()) FireEvents(clip, before, _time, _justEntered);
        _justEntered = false;
    }

    private AnimatorStateTransition? FindTransition()
    {
        foreach (AnimatorStateTransition t in _controller!.AnyStateTransitionList)
        {
            if ((t.canTransitionToSelf || t.destinationState != _state) && Holds(t)) return t;
        }
        foreach (AnimatorStateTransition t in _state!.TransitionList)
        {
            if (Holds(t)) return t;
        }
        return null;
    }

    private bool Holds(AnimatorStateTransition transition)
    {
        List<AnimatorCondition> conditions = transition.ConditionList;
        if (transition.hasExitTime)
        {
            if (InfoOf(_state!).normalizedTime < transition.exitTime) return false;
        }
        else if (conditions.Count == 0)
        {
            return false; // a transition with neither would be taken every frame
        }
        for (int i = 0; i < conditions.Count; i++)
        {
            AnimatorCondition c = conditions[i];
            if (!_values.TryGetValue(transition.ParameterIds[i], out var p)) return false;
            bool holds = c.mode switch
            {
                AnimatorConditionMode.If => p.number != 0,
                AnimatorConditionMode.IfNot => p.number == 0,
                AnimatorConditionMode.Greater => p.number > c.threshold,
                AnimatorConditionMode.Less => p.number < c.threshold,
                AnimatorConditionMode.Equals => p.number == c.threshold,
                AnimatorConditionMode.NotEqual => p.number != c.threshold,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void Enter(AnimatorState next)
    {
        if (_state is { } previous) CallBehaviours(previous, static (b, a, info) => b.OnStateExit(a, info, 0));
        _state = next;
        _time = 0d;
        _justEntered = true;
        CallBehaviours(next, static (b, a, info) => b.OnStateEnter(a, info, 0));
    }

    private void CallBehaviours(AnimatorState state, Action<StateMachineBehaviour, Animator, AnimatorStateInfo> step)
    {
        if (!_behaviours.TryGetValue(state, out var behaviours)) return;
        AnimatorStateInfo info = InfoOf(state);
        foreach (StateMachineBehaviour behaviour in behaviours)
        {
            try
            {
                step(behaviour, this, info);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    private AnimatorStateInfo InfoOf(AnimatorState state)
    {
        AnimationClip? clip = state.motion.Exists() ? state.motion : null;
        float length = clip?.length ?? 0f;
        float normalized = length > 0f ? (float)(_time / length) : 0f;
        return new AnimatorStateInfo(state.nameHash, normalized, length, state.speed, clip?.isLooping ?? false);
    }

    // Events between the two play times, each loop of a looping clip counting again, of the last
    // MaxEventLoopsPerFrame loops at most; one at the very time a state was entered fires too.
    // Loops are counted in double precision: at extreme speeds their number outgrows any integer.
    private void FireEvents(AnimationClip clip, double from, double to, bool includeStart)
    {
        List<AnimationEvent> events = clip.EventList;
        if (events.Count == 0 || to < from) return;
        float length = clip.length;
        bool loops = clip.isLooping && length > 0f;
        double lastLoop = loops ? Math.Floor(to / length) : 0d;
        double firstLoop = loops ? Math.Max(0d, Math.Floor(from / length) - 1d) : 0d;
        firstLoop = Math.Max(firstLoop, lastLoop - (MaxEventLoopsPerFrame - 1));
        int count = (int)(lastLoop - firstLoop) + 1;
        for (int i = 0; i < count; i++)
        {
            double loop = firstLoop + i;
            // Each loop walks the events as it began, since a receiver may change them; the copy is
            // a pooled array, so a frame that fires nothing allocates nothing.
            int eventCount = events.Count;
            AnimationEvent[] snapshot = ArrayPool<AnimationEvent>.Shared.Rent(eventCount);
            events.CopyTo(snapshot);
            try
            {
                for (int k = 0; k < eventCount; k++)
                {
                    AnimationEvent e = snapshot[k];
                    double at = Math.Clamp(e.time, 0f, length) + loop * length;
                    if ((at > from || (includeStart && at == from)) && at <= to && _state is not null) Fire(e);
                }
            }
            finally
            {
                ArrayPool<AnimationEvent>.Shared.Return(snapshot, clearArray: true);
            }
        }
    }

    private void Fire(AnimationEvent e)
    {
        bool received = MessageDelivery.Send(gameObject, e.functionName, (Type type, out object? value) =>
        {
            value = type == typeof(string) ? e.stringParameter
                : type == typeof(float) ? e.floatParameter
                : type == typeof(int) ? e.intParameter
                : type == typeof(AnimationEvent) ? e
                : typeof(Object).IsAssignableFrom(type) && (e.objectReferenceParameter is null || type.IsInstanceOfType(e.objectReferenceParameter)) ? e.objectReferenceParameter
                : null;
            return value is not null || typeof(Object).IsAssignableFrom(type);
        });
        if (!received) Debug.LogError($"The animation event '{e.functionName}' on '{name}' has no receiver.");
    }

    /// <summary>The frame's animation step: each active and enabled animator advances by the scaled frame time.</summary>
    internal static void StepAll()
    {
        s_animators.RemoveAll(a => a.IsDestroyed);
        float deltaTime = Time.deltaTime;
        List<Animator> stepping = s_stepping;
        stepping.AddRange(s_animators);
        try
        {
            foreach (Animator animator in stepping)
            {
                if (!animator.isActiveAndEnabled) continue;
                try
                {
                    animator.Advance(deltaTime);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
        finally
        {
            stepping.Clear();
        }
    }

    internal static void ForgetAll() => s_animators.Clear();

    // A value type, so a copied animator's table never shares an entry with the original's.
    private readonly record struct ParameterValue(AnimatorControllerParameterType type, double number)
    {
        public ParameterValue(AnimatorControllerParameter p)
            : this(p.type, p.type switch
            {
                AnimatorControllerParameterType.Float => p.defaultFloat,
                AnimatorControllerParameterType.Int => p.defaultInt,
                AnimatorControllerParameterType.Bool => p.defaultBool ? 1 : 0,
                _ => 0,
            })
        {
        }
    }
}
