namespace Engine;

/// <summary>What a step saw of a touching 2D pair: its normal from A toward B, up to two points, and both bodies' velocities.</summary>
internal struct ContactData2D
{
    public Vector2 Normal;
    public int PointCount;
    public Vector2 Point0;
    public Vector2 Point1;
    public Vector2 VelocityA;
    public Vector2 VelocityB;
}
