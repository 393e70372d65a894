namespace Engine;

/// <summary>What a step saw of a touching 3D pair: the normal from A toward B, the point, both bodies' velocities.</summary>
internal struct ContactData3D
{
    public Vector3 Normal;
    public Vector3 Point;
    public Vector3 VelocityA;
    public Vector3 VelocityB;
}
