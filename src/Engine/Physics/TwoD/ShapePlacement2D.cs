namespace Engine;

/// <summary>
/// What a collider's built shapes depend on besides its own settings: its world scale and, below
/// its body's object, where it sits in the body's space. When this changes the shapes are built again.
/// </summary>
internal readonly struct ShapePlacement2D
{
    // Small enough to follow any real motion, large enough that the rounding of a moving body's transforms does not count.
    private const float Tolerance = 1e-4f;

    private readonly Vector3 _scale;
    private readonly Vector2 _positionInBody;
    private readonly float _angleInBody;

    private ShapePlacement2D(Vector3 scale, Vector2 positionInBody, float angleInBody)
    {
        _scale = scale;
        _positionInBody = positionInBody;
        _angleInBody = angleInBody;
    }

    public static ShapePlacement2D Of(Transform collider, Transform body)
    {
        Vector3 scale = collider.lossyScale;
        if (ReferenceEquals(collider, body)) return new ShapePlacement2D(scale, Vector2.zero, 0f);
        Vector2 offset = body.InverseTransformPoint(collider.position);
        float angle = Mathf.DeltaAngle(body.eulerAngles.z, collider.eulerAngles.z);
        return new ShapePlacement2D(scale, offset, angle);
    }

    public bool Differs(in ShapePlacement2D other) =>
        !_scale.Equals(other._scale)
        || MathF.Abs(_positionInBody.x - other._positionInBody.x) > Tolerance
        || MathF.Abs(_positionInBody.y - other._positionInBody.y) > Tolerance
        || MathF.Abs(_angleInBody - other._angleInBody) > Tolerance;
}
