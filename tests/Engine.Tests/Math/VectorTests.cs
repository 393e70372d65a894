/*
 * Pins down the numeric behaviour of the two-, three- and four-component vectors, from comparison,
 * normalising and conversion to angles, interpolation and damped movement. Two kinds of equality
 * matter when reading the assertions: == accepts a tiny distance, whereas Equals demands identical
 * components and is used where a result must be exact. Most inputs are chosen so that the answer
 * can be worked out by hand. The damping test is the one that carries state, passing its velocity
 * from call to call.
 */
namespace Engine.Tests.Math;

public class VectorTests
{
    [Theory]
    // Squared distance just below and just above 1e-10.
    [InlineData(0.99e-5f, true)]
    [InlineData(1.01e-5f, false)]
    [InlineData(0f, true)]
    public void Equality_compares_squared_distance_with_1e_10(float offset, bool equal)
    {
        // The offset sits in y because that component survives the conversions to two and four
        // components, so the same distance is tested for all three types.
        var b = new Vector3(0f, offset, 0f);
        Assert.Equal(equal, new Vector3(0f, 0f, 0f) == b);
        Assert.Equal(equal, (Vector2)Vector3.zero == (Vector2)b);
        Assert.Equal(equal, (Vector4)Vector3.zero == (Vector4)b);
        Assert.Equal(!equal, Vector3.zero != b);
    }

    [Fact]
    public void Equals_is_exact_while_equality_operator_tolerates_float_error()
    {
        var a = new Vector3(1f, 2f, 3f);
        // The gap of about 1e-6 is several float steps wide near 3, so the stored values differ
        // and Equals is false. Squared it is about 1e-12, below the 1e-10 limit, so == is true.
        var b = new Vector3(1f, 2f, 3.000001f);
        Assert.True(a == b);
        Assert.False(a.Equals(b));
        Assert.True(a.Equals(new Vector3(1f, 2f, 3f)));
    }

    /// <summary>
    /// These lengths lie below 1e-5, where the result is exactly zero instead of a unit vector. The
    /// last row has only z, so its two-component form is already zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.9e-5f, 0f, 0f)]
    [InlineData(0f, 0f, -0.5e-5f)]
    public void Normalising_a_too_short_vector_gives_zero(float x, float y, float z)
    {
        var v = new Vector3(x, y, z);
        Assert.True(v.normalized.Equals(Vector3.zero));
        Assert.True(new Vector2(x, y).normalized.Equals(Vector2.zero));
        Assert.True(new Vector4(x, y, z, 0f).normalized.Equals(Vector4.zero));
        // Normalize changes v in place, while the normalized property read above left it
        // untouched. Both have to treat short input alike.
        v.Normalize();
        Assert.True(v.Equals(Vector3.zero));
    }

    /// <summary>
    /// The first length, 2e-5, is small but above the cut-off and must still scale up to 1. The
    /// last row checks that large components keep their direction.
    /// </summary>
    [Theory]
    [InlineData(2e-5f, 0f, 0f)]
    [InlineData(3f, 4f, 0f)]
    [InlineData(-1e6f, 1e6f, 1e6f)]
    public void Normalising_gives_length_one_in_the_same_direction(float x, float y, float z)
    {
        var v = new Vector3(x, y, z);
        Vector3 n = v.normalized;
        Assert.Equal(1f, n.magnitude, 5);
        Assert.Equal(0f, Vector3.Angle(v, n), 2);
    }

    [Fact]
    public void Conversions_keep_components_and_fill_zero()
    {
        Vector3 v3 = new Vector2(1f, 2f);
        Assert.True(v3.Equals(new Vector3(1f, 2f, 0f)));
        Vector2 v2 = new Vector3(1f, 2f, 3f);
        Assert.True(v2.Equals(new Vector2(1f, 2f)));
        Vector4 v4 = new Vector3(1f, 2f, 3f);
        Assert.True(v4.Equals(new Vector4(1f, 2f, 3f, 0f)));
        // The fourth component is dropped, not divided by: a perspective divide by 4 would have
        // given (0.25, 0.5, 0.75).
        Vector3 back = new Vector4(1f, 2f, 3f, 4f);
        Assert.True(back.Equals(new Vector3(1f, 2f, 3f)));
    }

    [Fact]
    public void Text_form_has_two_decimals_and_a_point()
    {
        Assert.Equal("(1.00, 2.00, 3.00)", new Vector3(1f, 2f, 3f).ToString());
        Assert.Equal("(-0.50, 1234.57)", new Vector2(-0.5f, 1234.567f).ToString());
        Assert.Equal("(1.0, 2.0, 3.0, 4.0)", new Vector4(1f, 2f, 3f, 4f).ToString("F1"));
    }

    /// <summary>
    /// Counter-clockwise turns are positive: from right to up is 90, from right to down is -90. The
    /// last row has a zero vector, which has no direction, and the angle is then 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, 90f, -90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f, 180f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f)]
    public void Angles_between_directions(float ax, float ay, float bx, float by, float angle, float signed)
    {
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        Assert.Equal(angle, Vector2.Angle(a, b), 3);
        Assert.Equal(angle, Vector3.Angle(a, b), 3);
        // For opposite vectors +180 and -180 describe the same turn, so the sign is left out here
        // and the two signed checks below skip that row.
        Assert.Equal(MathF.Abs(signed), MathF.Abs(Vector2.SignedAngle(a, b)), 3);
        if (signed != 180f) Assert.Equal(signed, Vector2.SignedAngle(a, b), 3);
        // Turning about the forward axis must give the same sign as the two-component version.
        if (signed != 180f) Assert.Equal(signed, Vector3.SignedAngle(a, b, Vector3.forward), 3);
    }

    [Fact]
    public void MoveTowards_stops_on_the_target_and_ClampMagnitude_caps_length()
    {
        // The target is 5 away, so a step of 2 covers 2/5 of each component: 3 × 0.4 = 1.2 and 4 ×
        // 0.4 = 1.6.
        Assert.True(Vector3.MoveTowards(Vector3.zero, new Vector3(3f, 4f, 0f), 2f) == new Vector3(1.2f, 1.6f, 0f));
        // A step longer than the distance lands on the target itself, hence the exact Equals.
        Assert.True(Vector3.MoveTowards(Vector3.zero, new Vector3(3f, 4f, 0f), 10f).Equals(new Vector3(3f, 4f, 0f)));
        // Start and target coincide here, so dividing by the distance would produce NaN.
        Assert.True(Vector2.MoveTowards(Vector2.one, Vector2.one, 1f).Equals(Vector2.one));
        Assert.True(Vector3.ClampMagnitude(new Vector3(0f, 10f, 0f), 2f) == new Vector3(0f, 2f, 0f));
        Assert.True(Vector3.ClampMagnitude(new Vector3(0f, 1f, 0f), 2f) == new Vector3(0f, 1f, 0f));
    }

    [Fact]
    public void Project_Reflect_and_Cross_follow_the_left_handed_axes()
    {
        Assert.True(Vector3.Cross(Vector3.right, Vector3.up) == Vector3.forward);
        // The length of the axis must not matter: 15 / 25 × 5 = 3 along y, the same as for a unit
        // axis.
        Assert.True(Vector3.Project(new Vector3(2f, 3f, 4f), new Vector3(0f, 5f, 0f)) == new Vector3(0f, 3f, 0f));
        // A zero axis has no direction to project on, and the result is zero instead of a division
        // by zero.
        Assert.True(Vector3.Project(Vector3.one, Vector3.zero) == Vector3.zero);
        Assert.True(Vector3.Reflect(new Vector3(1f, -1f, 0f), Vector3.up) == new Vector3(1f, 1f, 0f));
        Assert.True(Vector2.Perpendicular(Vector2.right) == Vector2.up);
    }

    [Fact]
    public void Slerp_turns_the_direction_and_blends_the_length()
    {
        // Lengths 1 and 3 blend to 2 at the half-way point, while the direction turns half of the
        // 90 degrees.
        Vector3 mid = Vector3.Slerp(Vector3.right, new Vector3(0f, 3f, 0f), 0.5f);
        Assert.Equal(2f, mid.magnitude, 4);
        Assert.Equal(45f, Vector3.Angle(Vector3.right, mid), 2);
        // Opposite directions: any half-way direction is perpendicular to both.
        Vector3 across = Vector3.Slerp(Vector3.right, Vector3.left, 0.5f);
        Assert.Equal(1f, across.magnitude, 4);
        Assert.Equal(90f, Vector3.Angle(Vector3.right, across), 2);
    }

    [Fact]
    public void RotateTowards_limits_the_turn()
    {
        // The two limits apply separately: the turn stops at π/6, which is 30 degrees of the 90,
        // and the length grows by 0.5 from 1 towards 2.
        Vector3 r = Vector3.RotateTowards(Vector3.right, Vector3.up * 2f, Mathf.PI / 6f, 0.5f);
        Assert.Equal(30f, Vector3.Angle(Vector3.right, r), 2);
        Assert.Equal(1.5f, r.magnitude, 4);
        // Limits beyond what is needed, 10 radians for a quarter turn, end on the target without
        // passing it.
        Assert.True(Vector3.RotateTowards(Vector3.right, Vector3.up, 10f, 10f) == Vector3.up);
    }

    [Fact]
    public void SmoothDamp_arrives_without_overshooting()
    {
        // The 200 frames of 1/60 s make about 3.3 seconds, roughly eleven times the smoothing time
        // of 0.3.
        var target = new Vector3(10f, 0f, 0f);
        Vector3 current = Vector3.zero;
        // SmoothDamp reads and updates this velocity through ref, so the same variable must be
        // passed in every frame; a fresh zero each time would restart the movement.
        Vector3 velocity = Vector3.zero;
        float previous = 0f;
        for (int frame = 0; frame < 200; frame++)
        {
            current = Vector3.SmoothDamp(current, target, ref velocity, 0.3f, float.PositiveInfinity, 1f / 60f);
            Assert.True(current.x <= 10f && current.x >= previous);
            previous = current.x;
        }
        Assert.Equal(10f, current.x, 2);

        float value = 0f, speed = 0f;
        for (int frame = 0; frame < 60; frame++) value = Mathf.SmoothDamp(value, 1f, ref speed, 0.1f, 2f, 1f / 60f);
        Assert.Equal(1f, value, 2);
        // A far target is approached no faster than maxSpeed.
        value = 0f;
        // The speed left over from the previous run would influence the next call, so it is
        // cleared together with the value.
        speed = 0f;
        value = Mathf.SmoothDamp(value, 100f, ref speed, 0.1f, 2f, 1f / 60f);
        // With a maximum speed of 2, one frame of 1/60 s may cover at most 2/60, about 0.033,
        // although the target is 100 away.
        Assert.InRange(value, 0.001f, 2f / 60f);
    }
}
