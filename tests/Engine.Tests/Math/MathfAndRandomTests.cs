namespace Engine.Tests.Math;

public class MathfAndRandomTests
{
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.6f, 3)]
    public void RoundToInt_sends_halves_to_the_even_neighbour(float value, int expected) =>
        Assert.Equal(expected, Mathf.RoundToInt(value));

    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(7f, 3.5f, 0f)]
    public void Repeat_wraps_into_range(float t, float length, float expected) =>
        Assert.Equal(expected, Mathf.Repeat(t, length), 4);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 1f)]
    [InlineData(5f, 1f)]
    [InlineData(-1f, 1f)]
    public void PingPong_bounces_between_zero_and_length(float t, float expected) =>
        Assert.Equal(expected, Mathf.PingPong(t, 2f), 4);

    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    public void DeltaAngle_takes_the_short_way(float current, float target, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 3);

    [Fact]
    public void Small_helpers_edge_cases()
    {
        Assert.True(Mathf.Approximately(1f, 1f + 5e-7f));
        Assert.False(Mathf.Approximately(1f, 1.00001f));
        Assert.True(Mathf.Approximately(0f, float.Epsilon));
        Assert.Equal(0f, Mathf.InverseLerp(3f, 3f, 5f));
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(5f, Mathf.Lerp(0f, 5f, 2f));
        Assert.Equal(10f, Mathf.LerpUnclamped(0f, 5f, 2f));
        Assert.Equal(355f, Mathf.LerpAngle(350f, 360f + 0f, 0.5f), 3);
        Assert.Equal(3f, Mathf.MoveTowards(0f, 3f, 5f));
        Assert.Equal(64, Mathf.NextPowerOfTwo(33));
        Assert.Equal(32, Mathf.ClosestPowerOfTwo(33));
    }

    [Fact]
    public void A_seed_fixes_the_sequence()
    {
        Random.InitState(1234);
        float[] first = [Random.value, Random.Range(0f, 10f), Random.Range(0, 1000)];
        Random.InitState(1234);
        float[] second = [Random.value, Random.Range(0f, 10f), Random.Range(0, 1000)];
        Assert.Equal(first, second);
        Random.InitState(1235);
        Assert.NotEqual(first[0], Random.value);
    }

    [Fact]
    public void Integer_range_excludes_max_and_reaches_every_other_value()
    {
        Random.InitState(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int r = Random.Range(-2, 3);
            Assert.InRange(r, -2, 2);
            seen.Add(r);
        }
        Assert.Equal(5, seen.Count);
        Assert.Equal(7, Random.Range(7, 7));
        for (int i = 0; i < 200; i++) Assert.InRange(Random.Range(5, 1), 2, 5);
        for (int i = 0; i < 200; i++) Assert.InRange(Random.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void Float_range_and_shapes_stay_inside()
    {
        Random.InitState(7);
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 5000; i++)
        {
            float f = Random.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
            low = MathF.Min(low, f);
            high = MathF.Max(high, f);
            Assert.InRange(Random.value, 0f, 1f);
            Assert.InRange(Random.insideUnitCircle.magnitude, 0f, 1.00001f);
            Assert.InRange(Random.insideUnitSphere.magnitude, 0f, 1.00001f);
            Assert.Equal(1f, Random.onUnitSphere.magnitude, 4);
            Quaternion q = Random.rotation;
            Assert.Equal(1f, MathF.Sqrt(Quaternion.Dot(q, q)), 4);
        }
        // Spread over the whole range, not bunched at one end.
        Assert.True(low < -0.99f && high > 0.99f);
        Assert.Equal(3f, Random.Range(3f, 3f));
    }
}
