namespace Engine;

/// <summary>A state of a controller: the clip it plays, its speed, its transitions and its behaviours.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = [];
    private readonly List<StateMachineBehaviour> _behaviours = [];
    private float _speed = 1f;

    internal AnimatorState(string name)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
    }

    public string name { get; }

    public int nameHash { get; }

    /// <summary>The clip played in the state; a state without one stays at time 0 in clip terms.</summary>
    public AnimationClip? motion { get; set; }

    public float speed
    {
        get => _speed;
        set => _speed = FiniteValue.Check(value, "AnimatorState.speed");
    }

    public AnimatorStateTransition[] transitions => [.. _transitions];

    /// <summary>The behaviours as the controller keeps them; each animator runs copies of its own.</summary>
    public StateMachineBehaviour[] behaviours => [.. _behaviours];

    internal List<AnimatorStateTransition> TransitionList => _transitions;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorStateTransition(destination);
        _transitions.Add(transition);
        return transition;
    }

    public T AddStateMachineBehaviour<T>() where T : StateMachineBehaviour => (T)AddStateMachineBehaviour(typeof(T));

    public StateMachineBehaviour AddStateMachineBehaviour(Type type)
    {
        if (!typeof(StateMachineBehaviour).IsAssignableFrom(type))
            throw new ArgumentException($"'{type.FullName}' is no state behaviour.", nameof(type));
        var behaviour = (StateMachineBehaviour)ScriptableObject.CreateInstance(type);
        _behaviours.Add(behaviour);
        return behaviour;
    }
}
