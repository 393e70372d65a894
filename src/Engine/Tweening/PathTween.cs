namespace Engine.Tweening;

/// <summary>
/// Moves a transform from where it is when the tween starts through way points, at even speed along
/// the path. A transform that is destroyed ends the tween untouched.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3[] _wayPoints;
    private readonly bool _local;
    private Vector3[] _polyline = [];
    private float[] _distances = [];

    internal PathTween(Transform transform, Vector3[] wayPoints, float duration, PathType pathType, PathMode pathMode, int resolution, bool local)
        : base(duration)
    {
        _transform = transform;
        ArgumentNullException.ThrowIfNull(wayPoints);
        foreach (Vector3 point in wayPoints) FiniteValue.Check(point, "A path's way point");
        _wayPoints = wayPoints;
        _local = local;
        PathType = pathType;
        PathMode = pathMode;
        Resolution = Math.Max(resolution, 1);
        SetTarget(transform);
    }

    public PathType PathType { get; }

    public PathMode PathMode { get; }

    /// <summary>Samples per stretch between two way points of a curved path.</summary>
    public int Resolution { get; }

    public IReadOnlyList<Vector3> WayPoints => _wayPoints;

    protected override void Begin()
    {
        if (!_transform.Exists())
        {
            Kill();
            return;
        }
        Vector3[] points = [_local ? _transform.localPosition : _transform.position, .. _wayPoints];
        _polyline = PathType == PathType.CatmullRom ? PathCurve.CatmullRom(points, Resolution) : points;
        _distances = PathCurve.Distances(_polyline);
    }

    protected override void Apply(float progress)
    {
        if (!_transform.Exists())
        {
            Kill();
            return;
        }
        Vector3 point = PathCurve.PointAt(_polyline, _distances, progress);
        if (IsSnapping) point = new Vector3(MathF.Round(point.x), MathF.Round(point.y), MathF.Round(point.z));
        if (_local) _transform.localPosition = point;
        else _transform.position = point;
    }
}
