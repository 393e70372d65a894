using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// A camera's placement and view as they stand now, read once: the frame's drawing projects
/// every vertex with it instead of asking the camera's transform, rectangle and aspect again.
/// The camera's own point conversions go through it too, so both agree to the last bit.
/// </summary>
internal readonly struct CameraProjection
{
    private readonly Quaternion _rotation, _toLocal;
    private readonly bool _orthographic, _unrotated;
    private readonly float _orthographicSize, _tanHalfFov, _aspect;
    private readonly Rect _pixels;

    public CameraProjection(Camera camera)
    {
        Transform t = camera.transform;
        position = t.position;
        _rotation = t.rotation;
        _toLocal = Quaternion.Inverse(_rotation);
        // Most cameras of a 2D game never turn; for them the rotation leaves every finite point as it is.
        _unrotated = _toLocal.x == 0f && _toLocal.y == 0f && _toLocal.z == 0f && _toLocal.w == 1f;
        _orthographic = camera.orthographic;
        _orthographicSize = camera.orthographicSize;
        _tanHalfFov = MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        _aspect = camera.aspect;
        _pixels = camera.pixelRect;
        forward = _rotation * Vector3.forward;
    }

    public readonly Vector3 position, forward;

    /// <summary>
    /// Whether this projects every point exactly as the other does: all it is worked out from
    /// is the same to the bit (so -0 differs from +0, and a NaN matches only itself).
    /// </summary>
    public bool SameAs(in CameraProjection other) =>
        _orthographic == other._orthographic
        && Same(position.x, other.position.x) && Same(position.y, other.position.y) && Same(position.z, other.position.z)
        && Same(_rotation.x, other._rotation.x) && Same(_rotation.y, other._rotation.y) && Same(_rotation.z, other._rotation.z) && Same(_rotation.w, other._rotation.w)
        && Same(_orthographicSize, other._orthographicSize) && Same(_tanHalfFov, other._tanHalfFov) && Same(_aspect, other._aspect)
        && Same(_pixels.x, other._pixels.x) && Same(_pixels.y, other._pixels.y) && Same(_pixels.width, other._pixels.width) && Same(_pixels.height, other._pixels.height);

    private static bool Same(float a, float b) => BitConverter.SingleToUInt32Bits(a) == BitConverter.SingleToUInt32Bits(b);

    public Vector3 right => _rotation * Vector3.right;

    public Vector3 up => _rotation * Vector3.up;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 offset = world - position;
        Vector3 local = _unrotated ? offset : _toLocal * offset;
        var (halfWidth, halfHeight) = HalfExtentsAt(local.z);
        return new Vector3(local.x / (2f * halfWidth) + 0.5f, local.y / (2f * halfHeight) + 0.5f, local.z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(viewport.z);
        var local = new Vector3((viewport.x - 0.5f) * 2f * halfWidth, (viewport.y - 0.5f) * 2f * halfHeight, viewport.z);
        return position + _rotation * local;
    }

    public static Vector3 ViewportToScreenPoint(Rect pixels, Vector3 viewport) =>
        new(pixels.x + viewport.x * pixels.width, pixels.y + viewport.y * pixels.height, viewport.z);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(_pixels, WorldToViewportPoint(world));

    /// <summary>The draw list's vertex at a world point, with its texture coordinates and colour.</summary>
    public ScreenVertex VertexAt(Vector3 world, float u, float v, (byte R, byte G, byte B, byte A) colour)
    {
        Vector3 screen = WorldToScreenPoint(world);
        return new ScreenVertex(screen.x, screen.y, u, v, colour.R, colour.G, colour.B, colour.A);
    }

    /// <summary>
    /// The screen points of four local points (x, y, 0) that a local-to-world matrix places, one per
    /// lane: lane by lane the operations of <see cref="WorldToScreenPoint"/> on the matrix's
    /// <see cref="Matrix4x4.MultiplyPoint3x4"/>, so both agree to the last bit, with a quarter of the divisions.
    /// </summary>
    public (Vector128<float> X, Vector128<float> Y) LocalToScreenPoints(in Matrix4x4 toWorld, Vector128<float> x, Vector128<float> y)
    {
        if (!_unrotated) return LocalToScreenPointsOneByOne(toWorld, x, y);
        Vector128<float> z = Vector128<float>.Zero;
        Vector128<float> localX = Vector128.Create(toWorld.m00) * x + Vector128.Create(toWorld.m01) * y + Vector128.Create(toWorld.m02) * z + Vector128.Create(toWorld.m03) - Vector128.Create(position.x);
        Vector128<float> localY = Vector128.Create(toWorld.m10) * x + Vector128.Create(toWorld.m11) * y + Vector128.Create(toWorld.m12) * z + Vector128.Create(toWorld.m13) - Vector128.Create(position.y);
        Vector128<float> halfHeight = _orthographic
            ? Vector128.Create(_orthographicSize)
            : (Vector128.Create(toWorld.m20) * x + Vector128.Create(toWorld.m21) * y + Vector128.Create(toWorld.m22) * z + Vector128.Create(toWorld.m23) - Vector128.Create(position.z)) * Vector128.Create(_tanHalfFov);
        Vector128<float> halfWidth = halfHeight * Vector128.Create(_aspect);
        Vector128<float> two = Vector128.Create(2f), half = Vector128.Create(0.5f);
        Vector128<float> viewportX = localX / (two * halfWidth) + half, viewportY = localY / (two * halfHeight) + half;
        return (Vector128.Create(_pixels.x) + viewportX * Vector128.Create(_pixels.width), Vector128.Create(_pixels.y) + viewportY * Vector128.Create(_pixels.height));
    }

    // A turned camera mixes the axes: each point goes the scalar way.
    private (Vector128<float> X, Vector128<float> Y) LocalToScreenPointsOneByOne(in Matrix4x4 toWorld, Vector128<float> x, Vector128<float> y)
    {
        Vector3 a = WorldToScreenPoint(toWorld.MultiplyPoint3x4(new Vector3(x[0], y[0], 0f)));
        Vector3 b = WorldToScreenPoint(toWorld.MultiplyPoint3x4(new Vector3(x[1], y[1], 0f)));
        Vector3 c = WorldToScreenPoint(toWorld.MultiplyPoint3x4(new Vector3(x[2], y[2], 0f)));
        Vector3 d = WorldToScreenPoint(toWorld.MultiplyPoint3x4(new Vector3(x[3], y[3], 0f)));
        return (Vector128.Create(a.x, b.x, c.x, d.x), Vector128.Create(a.y, b.y, c.y, d.y));
    }

    // Half the view's width and height at a distance in front of the camera.
    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float distance)
    {
        float halfHeight = _orthographic ? _orthographicSize : distance * _tanHalfFov;
        return (halfHeight * _aspect, halfHeight);
    }
}
