/*
 * Checks the transform helpers that pass positions, angles and directions as plain numbers, and
 * the one that lays a transform over another. Each test gets a fresh world with two parentless
 * objects at its root, so local and world values agree until a test adds a parent. Poses are
 * compared with a small tolerance, since they pass through rotations and matrices.
 */
using Engine;
using TestSupport;

namespace Host.Tests.Gameplay.Transforms;

public sealed class TransformHelperTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly Transform _a, _b;

    public TransformHelperTests()
    {
        _a = new GameObject("a").transform;
        _b = new GameObject("b").transform;
    }

    public void Dispose() => _world.Dispose();

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).magnitude < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Angles are wrapped on reading, not on writing: 370 reads as 10, -90 as 270 and 720 as 0. The
    /// range check also refuses a full 360 where 0 is meant.
    /// </summary>
    [Theory]
    [InlineData(0f, 370f, 0f, 10f)]
    [InlineData(0f, -90f, 0f, 270f)]
    [InlineData(0f, 720f, 0f, 0f)]
    public void Euler_reads_come_back_in_0_to_360(float x, float y, float z, float expectedY)
    {
        _a.setRotationEulerAngles(x, y, z);
        Assert.Equal(expectedY, _a.getRotationEulerAnglesY(), 2);
        _a.setLocalRotationEulerAngles(x, y, z);
        float local = _a.getLocalRotationEulerAnglesY();
        Assert.InRange(local, 0f, 359.999f);
        Assert.Equal(expectedY, local, 2);
    }

    [Fact]
    public void Positions_are_read_and_written_as_numbers()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        _a.SetParent(parent, false);
        _a.setLocalPosition(1f, 2f, 3f);
        // The parent at x = 10 adds only to the world value, so x reads 11 in the world and 1
        // locally.
        Assert.Equal([11f, 2f, 3f, 1f, 2f, 3f], [_a.getPositionX(), _a.getPositionY(), _a.getPositionZ(), _a.getLocalPositionX(), _a.getLocalPositionY(), _a.getLocalPositionZ()]);
        _b.setPosition(4f, 5f, 6f);
        Assert.Equal(_b.getPositionX(), _b.getLocalPositionX());
    }

    [Fact]
    public void Direction_ignores_scale_and_position_and_vector_ignores_only_position()
    {
        // With scale 2 and position 5, the point goes 1 * 2 + 5 = 7 and back (7 - 5) / 2 = 1; a
        // vector is only doubled or halved, and a direction keeps its length both ways.
        _a.position = new Vector3(5f, 5f, 5f);
        _a.localScale = new Vector3(2f, 2f, 2f);
        AssertNear(new Vector3(1f, 0f, 0f), _a.TransformDirectionLua(1f, 0f, 0f));
        AssertNear(new Vector3(2f, 0f, 0f), _a.TransformVectorLua(1f, 0f, 0f));
        AssertNear(new Vector3(7f, 5f, 5f), _a.TransformPointLua(1f, 0f, 0f));
        AssertNear(new Vector3(1f, 0f, 0f), _a.InverseTransformPointLua(7f, 5f, 5f));
        AssertNear(new Vector3(0.5f, 0f, 0f), _a.InverseTransformVectorLua(1f, 0f, 0f));
        AssertNear(new Vector3(1f, 0f, 0f), _a.InverseTransformDirectionLua(1f, 0f, 0f));
    }

    [Fact]
    public void Keeping_the_same_transform_copies_the_world_pose_and_ends_under_the_new_parent()
    {
        // The reference sits under a turned parent so that its local and world poses differ: its
        // world angle is 30 + 45 = 75 degrees, and copying local values would give 45.
        var holder = new GameObject("holder").transform;
        holder.position = new Vector3(3f, 0f, 0f);
        holder.rotation = Quaternion.Euler(0f, 0f, 30f);
        _b.SetParent(holder, false);
        _b.localPosition = new Vector3(1f, 2f, 0f);
        _b.localRotation = Quaternion.Euler(0f, 0f, 45f);
        _b.localScale = new Vector3(2f, 2f, 2f);

        _a.keepTheSameTransform(_b);
        Assert.Null(_a.parent);
        AssertNear(_b.position, _a.position);
        Assert.Equal(_b.eulerAngles.z, _a.eulerAngles.z, 2);
        AssertNear(_b.lossyScale, _a.lossyScale);

        var p = new GameObject("p").transform;
        p.position = new Vector3(-4f, 1f, 0f);
        // The world position must still match under the offset parent, so the local one has to
        // make up for p's (-4, 1, 0).
        _a.keepTheSameTransform(_b, p);
        Assert.Same(p, _a.parent);
        AssertNear(_b.position, _a.position);
    }

    [Fact]
    public void Keeping_the_same_transform_under_the_reference_itself_gives_identity_local_values()
    {
        _b.position = new Vector3(1f, 2f, 3f);
        _b.rotation = Quaternion.Euler(0f, 0f, 60f);
        _a.keepTheSameTransform(_b, _b);
        Assert.Same(_b, _a.parent);
        AssertNear(Vector3.zero, _a.localPosition);
        AssertNear(Vector3.one, _a.localScale);
        // Measured as an angle, because a quaternion and its negative stand for the same rotation.
        Assert.True(Quaternion.Angle(Quaternion.identity, _a.localRotation) < 0.01f);
    }

    [Fact]
    public void A_missing_reference_fails_before_anything_changes()
    {
        _a.position = new Vector3(1f, 1f, 1f);
        // The reference must be read before the first write, or the transform would be left half
        // changed.
        Assert.Throws<NullReferenceException>(() => _a.keepTheSameTransform(null!));
        AssertNear(new Vector3(1f, 1f, 1f), _a.position);
    }
}
