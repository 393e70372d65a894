namespace Engine;

/// <summary>
/// A call that a clip makes when playback passes its time: the method named
/// <see cref="functionName"/> on the animator's object, given the parameter of its type.
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>Seconds from the start of the clip.</summary>
    public float time { get; set; }

    public string functionName { get; set; } = "";

    public string stringParameter { get; set; } = "";

    public float floatParameter { get; set; }

    public int intParameter { get; set; }

    public Object? objectReferenceParameter { get; set; }
}
