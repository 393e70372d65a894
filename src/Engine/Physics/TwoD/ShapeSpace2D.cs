using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>
/// Maps points of a collider's own space to the space of the body that carries its shapes, so
/// a collider below its body's object is placed where it stands. Taken when the shapes are built.
/// </summary>
internal readonly struct ShapeSpace2D
{
    private readonly Transform _collider;
    private readonly Vector2 _bodyPosition;
    private readonly float _cos;
    private readonly float _sin;

    public ShapeSpace2D(Transform collider, Transform body)
    {
        _collider = collider;
        _bodyPosition = body.position;
        float angle = -body.eulerAngles.z * Mathf.Deg2Rad;
        _cos = MathF.Cos(angle);
        _sin = MathF.Sin(angle);
        Vector3 scale = collider.lossyScale;
        RadiusScale = MathF.Max(MathF.Abs(scale.x), MathF.Abs(scale.y));
    }

    public float RadiusScale { get; }

    public AetherVector2 ToBody(Vector2 local)
    {
        Vector2 world = _collider.TransformPoint(new Vector3(local.x, local.y, 0f));
        Vector2 d = world - _bodyPosition;
        return new AetherVector2(d.x * _cos - d.y * _sin, d.x * _sin + d.y * _cos);
    }
}
