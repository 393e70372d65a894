using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Base of every engine object. A destroyed object compares equal to null through
/// <c>==</c>; C#'s <c>?.</c>, <c>??</c> and <c>is null</c> skip that operator, so code tests
/// presence with <see cref="ObjectExtensions.Exists"/>.
/// </summary>
public abstract class Object
{
    private static int s_nextInstanceId;

    private readonly int _instanceId = Interlocked.Increment(ref s_nextInstanceId);

    public virtual string name { get; set; } = "";

    /// <summary>True once the object has been destroyed (at once or at the end of its frame).</summary>
    public bool IsDestroyed { get; internal set; }

    public int GetInstanceID() => _instanceId;

    public static bool operator ==(Object? left, Object? right)
    {
        bool leftAlive = left is not null && !left.IsDestroyed;
        bool rightAlive = right is not null && !right.IsDestroyed;
        if (!leftAlive || !rightAlive) return leftAlive == rightAlive;
        return ReferenceEquals(left, right);
    }

    public static bool operator !=(Object? left, Object? right) => !(left == right);

    public override bool Equals(object? obj) => obj is Object other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => _instanceId;

    public override string ToString() => IsDestroyed ? "null" : $"{name} ({GetType().Name})";
}

public static class ObjectExtensions
{
    /// <summary>The one presence test for engine objects: not null and not destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Object? obj) => obj is not null && !obj.IsDestroyed;
}
