/*
 * Checks the tweens that move a transform along Bezier curves, towards another transform or over a
 * sampled path. Each test starts with a fresh world and a mover at S, starts one motion, advances
 * the engine by hand and compares the mover with a point worked out from the curve's weights.
 * Halfway through, a quadratic curve weighs its points 1/4, 1/2, 1/4 and a cubic one 1/8, 3/8,
 * 3/8, 1/8. Nothing moves between steps, so a position is only meaningful after the frames have
 * been run.
 */
using Engine;
using Engine.Tweening;
using TestSupport;

namespace Host.Tests.Gameplay.Transforms;

public sealed class BezierTweenTests : IDisposable
{
    private static readonly Vector3 S = new(1f, 2f, 0f), C1 = new(3f, 8f, 1f), C2 = new(7f, -4f, 2f), E = new(9f, 0f, 4f);
    private readonly EngineWorld _world = new();
    private readonly Transform _mover;

    public BezierTweenTests()
    {
        // The world must exist before this object is made, which the field initialiser above
        // guarantees.
        _mover = new GameObject("mover").transform;
        _mover.position = S;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Plays the given time in frames of at most an eighth of a second, after one frame of zero
    /// length. Run(0.5f) is that frame plus four of 0.125; eighths are exact in a float, so the
    /// remainder reaches zero without a stray extra frame.
    /// </summary>
    private static void Run(float seconds)
    {
        EngineLoop.Step(0f);
        for (float left = seconds; left > 0f; left -= 0.125f) EngineLoop.Step(Math.Min(left, 0.125f));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_curves_at_the_start_the_middle_and_the_end(float t)
    {
        Vector3 quadratic = Bezier.Quadratic(t, S, C1, E), cubic = Bezier.Cubic(t, S, C1, C2, E);
        // The ends must hit S and E themselves; at 0.5 the quadratic gives (4, 4.5, 1.5) and the
        // cubic (5, 1.75, 1.625).
        Vector3 expectedQuadratic = t switch { 0f => S, 1f => E, _ => 0.25f * S + 0.5f * C1 + 0.25f * E };
        Vector3 expectedCubic = t switch { 0f => S, 1f => E, _ => 0.125f * S + 0.375f * C1 + 0.375f * C2 + 0.125f * E };
        AssertNear(expectedQuadratic, quadratic);
        AssertNear(expectedCubic, cubic);
    }

    [Fact]
    public void Bezier_to_passes_the_curve_from_where_the_object_was_to_the_end()
    {
        _mover.DoBezierTo(E, C1, C2, 1f);
        Run(0.5f);
        AssertNear(0.125f * S + 0.375f * C1 + 0.375f * C2 + 0.125f * E, _mover.position);
        Run(0.5f);
        AssertNear(E, _mover.position);
    }

    [Fact]
    public void Bezier_by_takes_offsets_and_the_start_is_captured_at_the_call()
    {
        // Offsets count from S, because the start is taken when the tween is made: moving the
        // object to zero during the delay changes nothing. After 1 s, 0.5 s went to the delay and
        // half the curve is done, so the position is S + (3.75, 4, 1.5) = (4.75, 6, 1.5).
        Tween tween = _mover.DoBezierBy(E, C1, 1f).SetDelay(0.5f);
        _mover.position = Vector3.zero;
        Run(1f);
        AssertNear(S + 0.25f * Vector3.zero + 0.5f * C1 + 0.25f * E, _mover.position);
        Run(0.5f);
        AssertNear(S + E, _mover.position);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void All_zero_offsets_leave_the_object_in_place()
    {
        _mover.DoBezierBy(Vector3.zero, Vector3.zero, Vector3.zero, 1f);
        Run(0.5f);
        AssertNear(S, _mover.position);
    }

    [Fact]
    public void An_overshooting_ease_goes_beyond_the_end()
    {
        _mover.DoBezierTo(E, C1, 1f).SetEase(Ease.OutBack);
        Run(0.75f);
        Vector3 beyond = _mover.position;
        // Along this curve z is 2t + 2t², which passes E's 4 only when t exceeds 1, so this fails
        // if the eased value is clamped.
        Assert.True(beyond.z > E.z, $"{beyond}");
    }

    [Fact]
    public void Local_bezier_writes_only_the_local_position()
    {
        var parent = new GameObject("parent").transform;
        _mover.SetParent(parent, false);
        _mover.localPosition = Vector3.zero;
        _mover.DoLocalBezierTo(new Vector3(4f, 0f, 0f), new Vector3(2f, 4f, 0f), 1f);
        Run(0.5f);
        // The parent moves after the last frame: the local point stays (2, 2, 0) and only the
        // world point shifts by 100, so the tween cannot have written a world position.
        parent.position = new Vector3(100f, 0f, 0f);
        AssertNear(new Vector3(2f, 2f, 0f), _mover.localPosition);
        AssertNear(new Vector3(102f, 2f, 0f), _mover.position);
    }

    [Fact]
    public void Following_a_destination_reads_it_every_step_and_ends_completed_when_it_is_gone()
    {
        var destination = new GameObject("destination").transform;
        destination.position = E;
        int completions = 0;
        Tween tween = _mover.DoBezierToTransform(destination, C1, 1f).OnComplete(() => completions++);
        Run(0.5f);
        AssertNear(Bezier.Quadratic(0.5f, S, C1, E), _mover.position);
        // Destroyed at once rather than at the end of a frame, so the next step already finds the
        // destination gone; the tween then completes where it stands and its callback runs once.
        Engine.Object.DestroyImmediate(destination.gameObject);
        Vector3 stopped = _mover.position;
        Run(0.25f);
        AssertNear(stopped, _mover.position);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Moving_to_a_destination_stays_on_the_line_to_where_it_is_now()
    {
        var destination = new GameObject("destination").transform;
        destination.position = E;
        _mover.DoMoveToTransform(destination, 1f);
        Run(0.25f);
        // The line is redrawn from S to the new place, not from where the mover has got to:
        // halfway to (1, 10, 0) is (1, 6, 0).
        destination.position = new Vector3(1f, 10f, 0f);
        Run(0.25f);
        AssertNear(S + (destination.position - S) * 0.5f, _mover.position);
    }

    [Fact]
    public void Moving_to_no_destination_completes_at_the_first_step()
    {
        Tween tween = _mover.DoMoveToTransform(null, 1f);
        Run(0.125f);
        Assert.True(tween.IsComplete);
        AssertNear(S, _mover.position);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(4, 100)]
    [InlineData(1, 10)]
    public void A_bezier_path_samples_the_curve_without_its_start(int segments, int unused)
    {
        // Here the end comes before the control points, while Bezier.Cubic takes it last. Four
        // segments sample t = 0.25, 0.5, 0.75 and 1; one segment leaves just the end. The last
        // argument does not reach the path, whose resolution is 10 in each case.
        var path = (PathTween)_mover.DoBezier(S, E, C1, C2, segments, 1f, PathType.Linear, PathMode.Full3D, unused);
        Assert.Equal(segments, path.WayPoints.Count);
        for (int k = 1; k <= segments; k++) AssertNear(Bezier.Cubic((float)k / segments, S, C1, C2, E), path.WayPoints[k - 1]);
        AssertNear(E, path.WayPoints[^1]);
        Assert.Equal(10, path.Resolution);
    }

    [Fact]
    public void A_segment_count_of_zero_gives_no_points_and_a_negative_one_fails_before_any_tween()
    {
        var empty = (PathTween)_mover.DoLocalBezier(S, E, C1, 0, 1f, PathType.CatmullRom, PathMode.Ignore, 0);
        Assert.Empty(empty.WayPoints);
        Assert.Throws<ArgumentOutOfRangeException>(() => _mover.DoBezier(S, E, C1, -1, 1f, PathType.Linear, PathMode.Full3D, 0));
    }

    [Fact]
    public void A_bezier_path_moves_the_object_to_the_end()
    {
        _mover.DoBezier(S, E, C1, 4, 1f, PathType.CatmullRom, PathMode.Full3D, 0);
        Run(1f);
        AssertNear(E, _mover.position);
    }
}
