namespace Engine;

/// <summary>
/// The state machine that animators play: parameters, states with one default state, and
/// transitions from any state. Built by code or read from a bundle's JSON description.
/// </summary>
public class AnimatorController : Object
{
    private readonly List<AnimatorControllerParameter> _parameters = [];
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorStateTransition> _anyStateTransitions = [];
    private AnimatorState? _defaultState;

    public AnimatorControllerParameter[] parameters => [.. _parameters];

    public AnimatorState[] states => [.. _states];

    public AnimatorStateTransition[] anyStateTransitions => [.. _anyStateTransitions];

    /// <summary>The state an animator enters first; the first state added unless set.</summary>
    public AnimatorState? defaultState
    {
        get => _defaultState;
        set => _defaultState = value is null || _states.Contains(value) ? value : throw new ArgumentException($"The state '{value.name}' is not one of this controller's.", nameof(value));
    }

    /// <exception cref="ArgumentException">the controller has a parameter of that name already</exception>
    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        var parameter = new AnimatorControllerParameter(name, type);
        if (_parameters.Any(p => p.nameHash == parameter.nameHash))
            throw new ArgumentException($"The controller has a parameter '{name}' already.", nameof(name));
        _parameters.Add(parameter);
        return parameter;
    }

    /// <exception cref="ArgumentException">the controller has a state of that name already</exception>
    public AnimatorState AddState(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var state = new AnimatorState(name);
        if (FindState(state.nameHash) is not null) throw new ArgumentException($"The controller has a state '{name}' already.", nameof(name));
        _states.Add(state);
        _defaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (!_states.Contains(destination)) throw new ArgumentException($"The state '{destination.name}' is not one of this controller's.", nameof(destination));
        var transition = new AnimatorStateTransition(destination);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    internal List<AnimatorStateTransition> AnyStateTransitionList => _anyStateTransitions;

    public AnimatorState? FindState(int nameHash) => _states.Find(s => s.nameHash == nameHash);
}
