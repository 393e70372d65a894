namespace Engine;

/// <summary>A tree description loaded from a bundle; each <see cref="Build"/> makes a new tree from it.</summary>
public sealed class BehaviourTreeAsset : Object
{
    private readonly BehaviourTreeDescription _description;
    private readonly Func<string, Type, Object?> _findAsset;

    public BehaviourTreeAsset(BehaviourTreeDescription description, Func<string, Type, Object?> findAsset)
    {
        ArgumentNullException.ThrowIfNull(description);
        ArgumentNullException.ThrowIfNull(findAsset);
        _description = description;
        _findAsset = findAsset;
    }

    /// <exception cref="InvalidDataException">a type, member or value of the description is wrong</exception>
    public BehaviourTree Build() => _description.Build(_findAsset);
}
