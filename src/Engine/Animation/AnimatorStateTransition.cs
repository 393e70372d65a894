namespace Engine;

/// <summary>
/// A move to another state, taken at once when all its conditions hold and, with an exit time,
/// once the source state has played that share of its clip.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions = [];
    private readonly List<int> _parameterIds = [];

    internal AnimatorStateTransition(AnimatorState destination) => destinationState = destination;

    public AnimatorState destinationState { get; }

    public AnimatorCondition[] conditions => [.. _conditions];

    public bool hasExitTime { get; set; }

    /// <summary>Normalised time of the source state (1 = one play of its clip) from which the transition may be taken.</summary>
    public float exitTime { get; set; } = 1f;

    /// <summary>For a transition from any state: whether it may also restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; } = true;

    public void AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        if (!Enum.IsDefined(mode)) throw new ArgumentOutOfRangeException(nameof(mode), $"{(int)mode} is no condition mode.");
        _conditions.Add(new AnimatorCondition(mode, threshold, parameter));
        _parameterIds.Add(Animator.StringToHash(parameter));
    }

    internal List<AnimatorCondition> ConditionList => _conditions;

    /// <summary>The id of each condition's parameter, so playback tests them without hashing names.</summary>
    internal List<int> ParameterIds => _parameterIds;
}
