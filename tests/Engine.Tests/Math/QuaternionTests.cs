namespace Engine.Tests.Math;

public class QuaternionTests
{
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected:F5}, got {actual:F5}");

    // Angles compared modulo 360 so that 359.9999 and 0 are neighbours.
    private static void AssertAnglesClose(Vector3 expected, Vector3 actual, float tolerance = 1e-2f)
    {
        for (int i = 0; i < 3; i++)
            Assert.True(MathF.Abs(Mathf.DeltaAngle(expected[i], actual[i])) < tolerance,
                $"expected {expected:F4}, got {actual:F4}");
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f, 30f, 45f, 60f)]
    [InlineData(-30f, -45f, -60f, 330f, 315f, 300f)]
    [InlineData(0f, 370f, 0f, 0f, 10f, 0f)]
    [InlineData(10f, 200f, 350f, 10f, 200f, 350f)]
    [InlineData(89f, 10f, 20f, 89f, 10f, 20f)]
    [InlineData(-89.5f, 120f, 5f, 270.5f, 120f, 5f)]
    // x past the pole is folded back: (100, 0, 0) is the same rotation as (80, 180, 180).
    [InlineData(100f, 0f, 0f, 80f, 180f, 180f)]
    // At the poles only y + z (or y - z) is defined; the getter puts it all on y.
    [InlineData(90f, 30f, 0f, 90f, 30f, 0f)]
    [InlineData(90f, 30f, 20f, 90f, 10f, 0f)]
    [InlineData(-90f, 30f, 20f, 270f, 50f, 0f)]
    public void Euler_angles_come_back_in_range(float x, float y, float z, float ex, float ey, float ez)
    {
        Quaternion q = Quaternion.Euler(x, y, z);
        Vector3 angles = q.eulerAngles;
        AssertAnglesClose(new Vector3(ex, ey, ez), angles);
        for (int i = 0; i < 3; i++) Assert.InRange(angles[i], 0f, 359.99999f);
        // Whatever the angles, they must describe the same rotation.
        Assert.True(Quaternion.Angle(q, Quaternion.Euler(angles)) < 0.05f);
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        Quaternion composed = Quaternion.AngleAxis(40f, Vector3.up) * Quaternion.AngleAxis(25f, Vector3.right) *
            Quaternion.AngleAxis(70f, Vector3.forward);
        Assert.True(Quaternion.Euler(25f, 40f, 70f) == composed);
    }

    public static TheoryData<Quaternion, Vector3, Vector3> Rotations => new()
    {
        { Quaternion.Euler(0f, 90f, 0f), Vector3.forward, Vector3.right },
        { Quaternion.Euler(90f, 0f, 0f), Vector3.forward, Vector3.down },
        { Quaternion.Euler(0f, 0f, 90f), Vector3.right, Vector3.up },
        { Quaternion.Euler(0f, 180f, 0f), new Vector3(1f, 2f, 3f), new Vector3(-1f, 2f, -3f) },
        // 120 degrees about (1,1,1) cycles the axes x -> y -> z.
        { Quaternion.AngleAxis(120f, Vector3.one), new Vector3(1f, 2f, 3f), new Vector3(3f, 1f, 2f) },
        // Z first, then X: right -> up -> forward, then Y turns forward to right.
        { Quaternion.Euler(90f, 90f, 90f), Vector3.right, Vector3.right },
        { Quaternion.Euler(90f, 90f, 90f), Vector3.up, Vector3.forward },
        { default, new Vector3(4f, 5f, 6f), new Vector3(4f, 5f, 6f) },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void Rotating_a_vector_matches_hand_computed_values(Quaternion q, Vector3 v, Vector3 expected) =>
        AssertClose(expected, q * v);

    [Fact]
    public void Product_with_inverse_is_identity_and_inverse_undoes_rotation()
    {
        Quaternion q = Quaternion.Euler(12f, 250f, -33f);
        Assert.True(q * Quaternion.Inverse(q) == Quaternion.identity);
        var v = new Vector3(0.3f, -2f, 7f);
        AssertClose(v, Quaternion.Inverse(q) * (q * v));
    }

    [Fact]
    public void LookRotation_points_forward_and_keeps_up_upwards()
    {
        var dir = new Vector3(1f, 1f, 0f);
        Quaternion q = Quaternion.LookRotation(dir);
        AssertClose(dir.normalized, q * Vector3.forward);
        AssertClose(new Vector3(-1f, 1f, 0f).normalized, q * Vector3.up);
        AssertClose(Vector3.back, q * Vector3.right);

        AssertClose(Vector3.right, Quaternion.LookRotation(Vector3.right, Vector3.up) * Vector3.forward);
        AssertClose(Vector3.up, Quaternion.LookRotation(Vector3.right, Vector3.up) * Vector3.up);
    }

    [Fact]
    public void LookRotation_degenerate_inputs()
    {
        Assert.True(Quaternion.LookRotation(Vector3.zero) == Quaternion.identity);
        // Up parallel to forward: still looks along forward.
        AssertClose(Vector3.up, Quaternion.LookRotation(Vector3.up, Vector3.up) * Vector3.forward);
        AssertClose(Vector3.down, Quaternion.LookRotation(Vector3.down) * Vector3.forward);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(1f, 2f, 3f, -1f, 0.5f, 2f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f)]
    public void FromToRotation_turns_one_direction_onto_the_other(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        var from = new Vector3(fx, fy, fz);
        var to = new Vector3(tx, ty, tz);
        Quaternion q = Quaternion.FromToRotation(from, to);
        AssertClose(to.normalized, (q * from).normalized);
        Assert.Equal(Vector3.Angle(from, to), Quaternion.Angle(Quaternion.identity, q), 2);
    }

    [Fact]
    public void Slerp_Lerp_and_RotateTowards_move_along_the_shorter_arc()
    {
        Quaternion a = Quaternion.Euler(0f, 10f, 0f);
        Quaternion b = Quaternion.Euler(0f, 350f, 0f);
        AssertAnglesClose(Vector3.zero, Quaternion.Slerp(a, b, 0.5f).eulerAngles);
        AssertAnglesClose(Vector3.zero, Quaternion.Lerp(a, b, 0.5f).eulerAngles);
        AssertAnglesClose(new Vector3(0f, 350f, 0f), Quaternion.Slerp(a, b, 7f).eulerAngles);

        Assert.Equal(20f, Quaternion.Angle(a, b), 2);
        AssertAnglesClose(new Vector3(0f, 5f, 0f), Quaternion.RotateTowards(a, b, 5f).eulerAngles);
        Assert.True(Quaternion.RotateTowards(a, b, 45f) == b);
    }

    [Fact]
    public void ToAngleAxis_recovers_AngleAxis()
    {
        Quaternion.AngleAxis(75f, new Vector3(0f, 2f, 0f)).ToAngleAxis(out float angle, out Vector3 axis);
        Assert.Equal(75f, angle, 3);
        AssertClose(Vector3.up, axis);
        Quaternion.identity.ToAngleAxis(out angle, out _);
        Assert.Equal(0f, angle);
    }

    [Fact]
    public void Text_forms()
    {
        Assert.Equal("(0.00000, 0.00000, 0.00000, 1.00000)", Quaternion.identity.ToString());
        // Negative zero components must not turn into "-0.00" angles.
        Assert.Equal("(0.00, 0.00, 0.00)", new Quaternion(-0f, -0f, -0f, 1f).eulerAngles.ToString());
    }
}
