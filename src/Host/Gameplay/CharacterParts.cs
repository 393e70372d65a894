using Engine;

/// <summary>
/// What the moving characters share: their parts, named in the object's <see cref="ReferGameObjects"/>,
/// the animator parameters they write, and the one way they move, by adding an impulse of force over
/// mass to the body's velocity and limiting the result to a top speed.
/// </summary>
internal static class CharacterParts
{
    /// <summary>The animator's identifier of the float "speed".</summary>
    public static readonly int SpeedHash = Animator.StringToHash("speed");

    /// <summary>The animator's identifier of the trigger "die".</summary>
    public static readonly int DieHash = Animator.StringToHash("die");

    /// <summary>The entry of that name, or none; an entry of another kind is the caller's error (a failed cast).</summary>
    /// <exception cref="InvalidCastException">the entry is no <typeparamref name="T"/></exception>
    public static T? Part<T>(ReferGameObjects parts, string name) where T : Engine.Object => (T?)parts.Get(name);

    /// <summary>The body's velocity with one impulse added: <paramref name="force"/> over the body's mass, before the limit.</summary>
    public static Vector2 Impulse(Rigidbody2D body, Vector2 force) => body.velocity + force / body.mass;
}
