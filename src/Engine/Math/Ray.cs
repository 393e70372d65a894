/*
 * Holds an origin and a direction and turns a distance into a point on that line; the constructor
 * and the direction setter both normalise, so distance counts in the same units as the origin.
 */
namespace Engine;

/// <summary>Half-line from an origin along a direction that is always kept normalised.</summary>
public struct Ray : IFormattable
{
    private Vector3 _origin;
    private Vector3 _direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        _origin = origin;
        _direction = direction.normalized;
    }

    public Vector3 origin
    {
        readonly get => _origin;
        set => _origin = value;
    }

    public Vector3 direction
    {
        readonly get => _direction;
        set => _direction = value.normalized;
    }

    /// <summary>
    /// A direction of length 1e-5 or less is stored as zero, and then every finite distance gives
    /// the origin.
    /// </summary>
    public readonly Vector3 GetPoint(float distance) => _origin + _direction * distance;

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        $"Origin: {_origin.ToString(format, formatProvider)}, Dir: {_direction.ToString(format, formatProvider)}";
}
