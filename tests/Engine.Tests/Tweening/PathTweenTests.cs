/*
 * Moves a Transform along way points with path tweens and compares its position at chosen times. A
 * path begins at the mover's current position, so the lists hold only the points that follow. The
 * first frame after creation merely starts a tween, which is why each test spends Step(1, 0f) on
 * it; from then on frame times are plain fractions of the one-second duration.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class PathTweenTests : EngineTest
{
    private readonly Transform _mover;

    public PathTweenTests() => _mover = new GameObject("mover").transform;

    [Fact]
    public void A_linear_path_goes_from_the_start_through_the_points_at_even_speed()
    {
        _mover.position = new Vector3(0f, 0f, 0f);
        // The path is 4 units long, 2 along x and then 2 along y. After 0.25 the mover has gone 1
        // unit; after 0.75 it has gone 3, which is past the corner and halfway up, at (2, 1).
        Tweens.DoPath(_mover, [new Vector3(2f, 0f, 0f), new Vector3(2f, 2f, 0f)], 1f, PathType.Linear, PathMode.Full3D, 10);
        Step(1, 0f);
        Step(1, 0.25f);
        Assert.Equal(new Vector3(1f, 0f, 0f), _mover.position);
        Step(2, 0.25f);
        Assert.Equal(new Vector3(2f, 1f, 0f), _mover.position);
        Step(1, 0.25f);
        Assert.Equal(new Vector3(2f, 2f, 0f), _mover.position);
    }

    [Fact]
    public void A_curved_path_passes_through_its_way_points()
    {
        Tween tween = Tweens.DoPath(_mover, [new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f)], 1f, PathType.CatmullRom, PathMode.TopDown2D, 10);
        Step(1, 0f);
        Step(4, 0.25f);
        Assert.Equal(new Vector3(2f, 0f, 0f), _mover.position);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_local_path_writes_the_local_position()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        // Passing false keeps the local position, so the path starts at the parent's origin and is
        // halfway at local y 2.
        _mover.SetParent(parent, false);
        Tweens.DoLocalPath(_mover, [new Vector3(0f, 4f, 0f)], 1f, PathType.Linear, PathMode.Ignore, 10);
        Step(1, 0f);
        Step(2, 0.25f);
        Assert.Equal(new Vector3(0f, 2f, 0f), _mover.localPosition);
        Assert.Equal(new Vector3(10f, 2f, 0f), _mover.position);
    }

    [Fact]
    public void An_empty_path_leaves_the_object_and_completes()
    {
        _mover.position = new Vector3(3f, 4f, 0f);
        // Without points there is nowhere to go, but the duration still runs out and the tween
        // counts as complete.
        Tween tween = Tweens.DoPath(_mover, [], 1f, PathType.Linear, PathMode.Full3D, 10);
        Step(1, 0f);
        Step(5, 0.25f);
        Assert.Equal(new Vector3(3f, 4f, 0f), _mover.position);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_destroyed_object_ends_its_path_tween_untouched()
    {
        int completions = 0;
        Tween tween = Tweens.DoPath(_mover, [new Vector3(5f, 0f, 0f)], 1f, PathType.Linear, PathMode.Full3D, 10).OnComplete(() => completions++);
        Step(1, 0f);
        Step(2, 0.25f);
        // The mover is halfway, at 2.5 of 5. The next frame has to end the tween without writing a
        // position or calling OnComplete.
        Object.DestroyImmediate(_mover.gameObject);
        Step(1, 0.2f);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, completions);
        Assert.Equal(new Vector3(2.5f, 0f, 0f), _mover.position);
    }
    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void A_finished_path_lands_exactly_on_its_last_way_point(PathType type)
    {
        // In float arithmetic a start plus a scaled difference need not give back the end exactly.
        // These fractions expose that, and the comparison below allows no tolerance.
        _mover.position = new Vector3(0.7f, -3.3f, 100.7f);
        var last = new Vector3(5.3f, 0.9f, -1.3f);
        Tweens.DoPath(_mover, [new Vector3(0.1f, 7.1f, 0.2f), last], 1f, type, PathMode.Full3D, 7);
        Step(1, 0f);
        Step(5, 0.25f);
        Assert.Equal(last, _mover.position);
    }
}
