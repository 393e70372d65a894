namespace Engine;

/// <summary>A timeline of a given length that a state plays, with its animation events.</summary>
public class AnimationClip : Object
{
    private List<AnimationEvent> _events = [];
    private float _length;

    /// <summary>Seconds one play lasts; 0 until set, and only a finite number above 0 can be set.</summary>
    public float length
    {
        get => _length;
        set => _length = FiniteValue.CheckAboveZero(value, "AnimationClip.length");
    }

    /// <summary>Whether playback starts over at the end; otherwise it holds the end.</summary>
    public bool isLooping { get; set; }

    /// <summary>A copy of the events in time order; setting replaces them.</summary>
    public AnimationEvent[] events
    {
        get => [.. _events];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _events.Clear();
            foreach (AnimationEvent e in value) AddEvent(e);
        }
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        int index = _events.FindLastIndex(e => e.time <= animationEvent.time) + 1;
        _events.Insert(index, animationEvent);
    }

    internal List<AnimationEvent> EventList => _events;

    /// <summary>A copy made by Instantiate keeps its events apart from the original's.</summary>
    internal override Object CloneAsset()
    {
        var copy = (AnimationClip)base.CloneAsset();
        copy._events = [.. _events];
        return copy;
    }
}
