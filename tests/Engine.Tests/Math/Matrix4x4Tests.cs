namespace Engine.Tests.Math;

public class Matrix4x4Tests
{
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected:F5}, got {actual:F5}");

    private static void AssertIdentity(Matrix4x4 m)
    {
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                Assert.Equal(row == column ? 1f : 0f, m[row, column], 4);
    }

    [Fact]
    public void TRS_scales_then_rotates_then_moves()
    {
        Matrix4x4 m = Matrix4x4.TRS(new Vector3(10f, 0f, 0f), Quaternion.Euler(0f, 0f, 90f), new Vector3(2f, 1f, 1f));
        AssertClose(new Vector3(10f, 2f, 0f), m.MultiplyPoint3x4(Vector3.right));
        AssertClose(new Vector3(10f, 2f, 0f), m.MultiplyPoint(Vector3.right));
        AssertClose(new Vector3(0f, 2f, 0f), m.MultiplyVector(Vector3.right));
        AssertClose(new Vector3(10f, 0f, 0f), m.GetPosition());
        AssertClose(new Vector3(2f, 1f, 1f), m.lossyScale);
        Assert.True(m.rotation == Quaternion.Euler(0f, 0f, 90f));
    }

    [Theory]
    [InlineData(1f, 2f, 3f, 10f, 200f, 30f, 1f, 1f, 1f)]
    [InlineData(-5f, 0f, 7f, 89f, 0f, 0f, 0.5f, 2f, 3f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 1e-3f, 1e3f, 1f)]
    public void Inverse_undoes_a_TRS_matrix(float px, float py, float pz, float ex, float ey, float ez, float sx, float sy, float sz)
    {
        Matrix4x4 m = Matrix4x4.TRS(new Vector3(px, py, pz), Quaternion.Euler(ex, ey, ez), new Vector3(sx, sy, sz));
        Matrix4x4 inv = m.inverse;
        AssertIdentity(m * inv);
        AssertIdentity(inv * m);
        var p = new Vector3(0.25f, -4f, 9f);
        AssertClose(p, inv.MultiplyPoint3x4(m.MultiplyPoint3x4(p)), 1e-3f);
        Assert.Equal(sx * sy * sz, m.determinant, 3);
    }

    [Fact]
    public void Inverse_of_a_general_matrix_and_of_a_singular_one()
    {
        var m = new Matrix4x4(
            new Vector4(2f, 0f, 1f, 0f), new Vector4(1f, 3f, 0f, 1f),
            new Vector4(0f, 1f, 4f, 0f), new Vector4(1f, 0f, 0f, 5f));
        AssertIdentity(m * m.inverse);
        Assert.Equal(m.transpose.determinant, m.determinant, 3);

        Matrix4x4 flat = Matrix4x4.Scale(new Vector3(1f, 0f, 1f));
        Assert.Equal(0f, flat.determinant);
        Assert.True(flat.inverse == Matrix4x4.zero);
    }

    [Fact]
    public void Indices_go_column_by_column()
    {
        var m = new Matrix4x4(
            new Vector4(0f, 1f, 2f, 3f), new Vector4(4f, 5f, 6f, 7f),
            new Vector4(8f, 9f, 10f, 11f), new Vector4(12f, 13f, 14f, 15f));
        for (int i = 0; i < 16; i++) Assert.Equal(i, m[i]);
        Assert.Equal(7f, m[3, 1]);
        Assert.Equal(7f, m.m31);
        Assert.True(m.GetRow(1) == new Vector4(1f, 5f, 9f, 13f));
    }

    [Fact]
    public void Ortho_maps_the_box_onto_the_clip_cube()
    {
        Matrix4x4 m = Matrix4x4.Ortho(-4f, 4f, -3f, 3f, 0.5f, 100f);
        AssertClose(new Vector3(-1f, -1f, -1f), m.MultiplyPoint(new Vector3(-4f, -3f, -0.5f)));
        AssertClose(new Vector3(1f, 1f, 1f), m.MultiplyPoint(new Vector3(4f, 3f, -100f)));
        AssertClose(Vector3.zero, m.MultiplyPoint(new Vector3(0f, 0f, -50.25f)));
    }

    [Fact]
    public void Perspective_divides_by_depth()
    {
        Matrix4x4 m = Matrix4x4.Perspective(90f, 2f, 1f, 10f);
        AssertClose(new Vector3(0f, 0f, -1f), m.MultiplyPoint(new Vector3(0f, 0f, -1f)));
        AssertClose(new Vector3(0f, 0f, 1f), m.MultiplyPoint(new Vector3(0f, 0f, -10f)), 1e-3f);
        // At the edge of a 90-degree view, y equals the distance; x spans twice as far for aspect 2.
        AssertClose(new Vector3(1f, 1f, m.MultiplyPoint(new Vector3(0f, 0f, -5f)).z), m.MultiplyPoint(new Vector3(10f, 5f, -5f)));
        // The affine form ignores the projective row, so it does not divide.
        Assert.NotEqual(m.MultiplyPoint(new Vector3(1f, 1f, -5f)).x, m.MultiplyPoint3x4(new Vector3(1f, 1f, -5f)).x);
    }
}
