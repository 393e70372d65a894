/*
 * Measures points along a 2D half-line; both ways of writing the direction go through
 * Vector2.normalized, so a distance passed to GetPoint is a true length, not a multiple of the
 * input vector.
 */
namespace Engine;

/// <summary>Half-line in the plane from an origin along a direction that is always kept normalised.</summary>
public struct Ray2D : IFormattable
{
    private Vector2 _origin;
    private Vector2 _direction;

    public Ray2D(Vector2 origin, Vector2 direction)
    {
        _origin = origin;
        _direction = direction.normalized;
    }

    public Vector2 origin
    {
        readonly get => _origin;
        set => _origin = value;
    }

    public Vector2 direction
    {
        readonly get => _direction;
        set => _direction = value.normalized;
    }

    /// <summary>
    /// With origin (1, 0) and direction given as (0, 5), the stored direction is (0, 1) and
    /// distance 3 gives (1, 3).
    /// </summary>
    public readonly Vector2 GetPoint(float distance) => _origin + _direction * distance;

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        $"Origin: {_origin.ToString(format, formatProvider)}, Dir: {_direction.ToString(format, formatProvider)}";
}
