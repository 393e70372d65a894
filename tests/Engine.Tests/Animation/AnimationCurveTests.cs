/*
 * Pins down how AnimationCurve evaluates between, before and after its keys, and how its key list
 * behaves when keys are added, moved, removed or replaced. Expected values are worked out by hand
 * from the Hermite formula.
 */
namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)] // clamped before the first key
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.7f, 0.7f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)] // clamped after the last key
    public void The_linear_default_equals_the_time_between_its_keys(float time, float expected)
    {
        AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        Assert.Equal(expected, curve.Evaluate(time), 5);
        // The arguments are time, value, in-tangent and out-tangent. Only the tangents facing the
        // segment carry its slope of 1; the outer ones are 0.
        Assert.Equal(new Keyframe(0f, 0f, 0f, 1f), curve[0]);
        Assert.Equal(new Keyframe(1f, 1f, 1f, 0f), curve[1]);
    }

    [Theory]
    // flat tangents: the smoothstep 3s² − 2s³ from 0 to 10 over two seconds
    [InlineData(0f, 0f, 0.5f, 1.5625f)]
    [InlineData(0f, 0f, 1f, 5f)]
    [InlineData(0f, 0f, 1.5f, 8.4375f)]
    // slope 5 out of the first key and into the second: the straight line
    [InlineData(5f, 5f, 0.5f, 2.5f)]
    // steep out-tangent overshoots: h10 × span × 20 at s = 0.25 adds 0.140625 × 2 × 20
    [InlineData(20f, 0f, 0.5f, 7.1875f)]
    public void Segments_follow_the_hermite_basis(float outTangent, float inTangent, float time, float expected)
    {
        // The keys are 2 seconds apart, so time 0.5 is s = 0.25. Flat tangents give 10 × (3 ×
        // 0.0625 − 2 × 0.015625) = 1.5625, and an out-tangent of 20 adds 5.625, making 7.1875.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, outTangent), new Keyframe(2f, 10f, inTangent, 0f));

        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Infinite_tangents_hold_the_value_and_curves_without_keys_are_zero()
    {
        var stepped = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 4f), new Keyframe(2f, 0f));

        Assert.Equal(1f, stepped.Evaluate(0.99f));
        Assert.Equal(4f, stepped.Evaluate(1f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(5f));
        Assert.Equal(3f, new AnimationCurve(new Keyframe(2f, 3f)).Evaluate(-7f));
    }

    [Fact]
    public void Keys_stay_in_time_order_and_times_stay_unique()
    {
        var curve = new AnimationCurve();

        Assert.Equal(0, curve.AddKey(1f, 10f));
        Assert.Equal(0, curve.AddKey(0f, 0f));
        Assert.Equal(2, curve.AddKey(new Keyframe(2f, 20f)));
        // A time already taken gives -1 and leaves the curve as it was. MoveKey likewise refuses
        // time 2, but moving key 0 to time 3 turns 0, 1, 2 into 1, 2, 3 and returns the new index
        // 2.
        Assert.Equal(-1, curve.AddKey(1f, 99f));
        Assert.Equal(-1, curve.MoveKey(0, new Keyframe(2f, 5f)));
        Assert.Equal(2, curve.MoveKey(0, new Keyframe(3f, 30f)));
        curve.RemoveKey(0);

        Assert.Equal([2f, 3f], curve.keys.Select(k => k.time));
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.RemoveKey(2));
        // Assigned keys are sorted, and of two with the same time the later one in the array wins:
        // (1, 2) replaces (1, 1).
        curve.keys = [new Keyframe(1f, 1f), new Keyframe(0f, 0f), new Keyframe(1f, 2f)];
        Assert.Equal([(0f, 0f), (1f, 2f)], curve.keys.Select(k => (k.time, k.value)));
    }
}
