namespace Engine;

/// <summary>One finger on the screen during a frame; positions are screen pixels, y up.</summary>
public struct Touch
{
    public int fingerId { get; set; }

    public Vector2 position { get; set; }

    public Vector2 rawPosition { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 deltaPosition { get; set; }

    public float deltaTime { get; set; }

    public int tapCount { get; set; }

    public TouchPhase phase { get; set; }

    public float pressure { get; set; }

    public float maximumPossiblePressure { get; set; }
}
