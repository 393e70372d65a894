/*
 * Describes a rectangle for hit tests, overlap tests and conversion to and from normalised
 * coordinates. Four floats are the whole state: the minimum corner and the size; the maximum edges
 * are computed from them on each read. Writing x, y, position or center moves the rectangle, while
 * writing xMin, yMin, xMax, yMax, min or max resizes it. Nothing rejects a negative size, so the
 * tests with allowInverse first pass through Normalized, which describes the same area with a
 * positive size.
 */
using System.Globalization;

namespace Engine;

/// <summary>Axis-aligned 2D rectangle given by its minimum corner and its size.</summary>
public struct Rect : IEquatable<Rect>, IFormattable
{
    private float _xMin;
    private float _yMin;
    private float _width;
    private float _height;

    public Rect(float x, float y, float width, float height)
    {
        _xMin = x;
        _yMin = y;
        _width = width;
        _height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.x, position.y, size.x, size.y)
    {
    }

    public Rect(Rect source) : this(source._xMin, source._yMin, source._width, source._height)
    {
    }

    public static Rect zero => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Sizes are plain differences, so (2, 3, 7, 9) gives width 5 and height 6, and a maximum below
    /// its minimum gives a negative size.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) =>
        new(xmin, ymin, xmax - xmin, ymax - ymin);

    public void Set(float x, float y, float width, float height)
    {
        _xMin = x;
        _yMin = y;
        _width = width;
        _height = height;
    }

    /// <summary>
    /// Moves the left edge and leaves the width alone: x = 4 on a rectangle from 0 to 10 spans 4 to
    /// 14, where xMin = 4 would span 4 to 10.
    /// </summary>
    public float x
    {
        readonly get => _xMin;
        set => _xMin = value;
    }

    public float y
    {
        readonly get => _yMin;
        set => _yMin = value;
    }

    public float width
    {
        readonly get => _width;
        set => _width = value;
    }

    public float height
    {
        readonly get => _height;
        set => _height = value;
    }

    public Vector2 position
    {
        readonly get => new(_xMin, _yMin);
        set
        {
            _xMin = value.x;
            _yMin = value.y;
        }
    }

    public Vector2 size
    {
        readonly get => new(_width, _height);
        set
        {
            _width = value.x;
            _height = value.y;
        }
    }

    /// <summary>The middle of the rectangle; setting it moves the rectangle and keeps its size.</summary>
    public Vector2 center
    {
        readonly get => new(_xMin + _width / 2f, _yMin + _height / 2f);
        set
        {
            // Uses the current size, so set the size first: with size (4, 2), center (10, 5) puts
            // the corner at (8, 4).
            _xMin = value.x - _width / 2f;
            _yMin = value.y - _height / 2f;
        }
    }

    public Vector2 min
    {
        readonly get => new(xMin, yMin);
        set
        {
            // Goes through the edge setters, so the maximum corner stays put and the size changes,
            // unlike position.
            xMin = value.x;
            yMin = value.y;
        }
    }

    public Vector2 max
    {
        readonly get => new(xMax, yMax);
        set
        {
            xMax = value.x;
            yMax = value.y;
        }
    }

    // Setting one edge keeps the opposite edge where it is.
    public float xMin
    {
        readonly get => _xMin;
        set
        {
            // xMax is derived from _xMin, so it must be read before _xMin changes. From 0 to 10,
            // setting 4 leaves width 6; setting 12 leaves width -2.
            float oldXMax = xMax;
            _xMin = value;
            _width = oldXMax - _xMin;
        }
    }

    public float yMin
    {
        readonly get => _yMin;
        set
        {
            float oldYMax = yMax;
            _yMin = value;
            _height = oldYMax - _yMin;
        }
    }

    public float xMax
    {
        readonly get => _width + _xMin;
        set => _width = value - _xMin;
    }

    public float yMax
    {
        readonly get => _height + _yMin;
        set => _height = value - _yMin;
    }

    /// <summary>True when the point lies inside; the minimum edges count as inside, the maximum ones do not.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    /// <summary>
    /// The cast drops z, so depth plays no part in the test.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Contains((Vector2)point);

    /// <summary>Contains, also for a rectangle of negative width or height when allowInverse is set.</summary>
    public readonly bool Contains(Vector3 point, bool allowInverse) =>
        allowInverse ? Normalized(this).Contains(point) : Contains(point);

    /// <summary>True when the two rectangles share some area (touching edges do not count).</summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// <summary>
    /// Both rectangles are normalised, since a negative size in either one puts its maximum edge
    /// below its minimum and upsets the edge comparisons.
    /// </summary>
    public readonly bool Overlaps(Rect other, bool allowInverse) =>
        allowInverse ? Normalized(this).Overlaps(Normalized(other)) : Overlaps(other);

    /// <summary>The point at normalised coordinates (0..1 each, clamped) inside the rectangle.</summary>
    public static Vector2 NormalizedToPoint(Rect rectangle, Vector2 normalizedRectCoordinates) => new(
        Mathf.Lerp(rectangle.xMin, rectangle.xMax, normalizedRectCoordinates.x),
        Mathf.Lerp(rectangle.yMin, rectangle.yMax, normalizedRectCoordinates.y));

    /// <summary>Normalised coordinates (0..1 each, clamped) of the point inside the rectangle.</summary>
    public static Vector2 PointToNormalized(Rect rectangle, Vector2 point) => new(
        Mathf.InverseLerp(rectangle.xMin, rectangle.xMax, point.x),
        Mathf.InverseLerp(rectangle.yMin, rectangle.yMax, point.y));

    // The same area with a non-negative width and height.
    private static Rect Normalized(Rect r)
    {
        // r is a copy, so the caller's rectangle is untouched. With x 10 and width -4, x becomes 6
        // and width 4; the corner must move before the sign flips.
        if (r._width < 0f)
        {
            r._xMin += r._width;
            r._width = -r._width;
        }
        if (r._height < 0f)
        {
            r._yMin += r._height;
            r._height = -r._height;
        }
        return r;
    }

    public static bool operator ==(Rect lhs, Rect rhs) =>
        lhs._xMin == rhs._xMin && lhs._yMin == rhs._yMin && lhs._width == rhs._width && lhs._height == rhs._height;

    public static bool operator !=(Rect lhs, Rect rhs) => !(lhs == rhs);

    /// <summary>
    /// float.Equals treats NaN as equal to NaN, which == does not, so a rectangle holding NaN can
    /// still be found as a dictionary key.
    /// </summary>
    public readonly bool Equals(Rect other) =>
        _xMin.Equals(other._xMin) && _yMin.Equals(other._yMin) &&
        _width.Equals(other._width) && _height.Equals(other._height);
    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(_xMin, _yMin, _width, _height);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Null or empty format means two decimals, and a null provider means the invariant
        // culture, so default output does not vary with the machine's settings.
        if (string.IsNullOrEmpty(format)) format = "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"(x:{_xMin.ToString(format, formatProvider)}, y:{_yMin.ToString(format, formatProvider)}, " +
            $"width:{_width.ToString(format, formatProvider)}, height:{_height.ToString(format, formatProvider)})";
    }
}
