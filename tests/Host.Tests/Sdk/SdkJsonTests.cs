/*
 * Checks how `SdkJson` treats numbers at the edges of their member types: too large fails with a
 * `JsonException`, too small becomes zero. The calls are static and need no engine world.
 */
using System.Text.Json;
using BrevintaNS;

namespace Host.Tests.Sdk;

public sealed class SdkJsonTests
{
    /// <summary>
    /// The largest float is about 3.4e38, so both values lie beyond it, one on each side of zero.
    /// </summary>
    [Theory]
    [InlineData("""{"amount":1e39}""")]
    [InlineData("""{"amount":-4e38}""")]
    public void A_number_beyond_the_range_of_a_float_member_fails_the_read(string text) =>
        Assert.Throws<JsonException>(() => SdkJson.Read<PMaxHistoryItem>(text));

    [Fact]
    public void A_number_beyond_the_range_of_a_double_member_fails_the_read() =>
        Assert.Throws<JsonException>(() => SdkJson.Read<AdRevenue>("""{"revenue":1e400}"""));

    [Fact]
    public void Numbers_within_range_read_and_write_as_before()
    {
        Assert.Equal(3.4e38f, SdkJson.Read<PMaxHistoryItem>("""{"amount":3.4e38}""")!.amount);
        // Too small for a float, 1e-50 rounds to 0 and is accepted; only overflow is an error.
        Assert.Equal(0f, SdkJson.Read<PMaxHistoryItem>("""{"amount":1e-50}""")!.amount);
        Assert.Equal(0.00125, SdkJson.Read<AdRevenue>("""{"revenue":0.00125}""")!.revenue);
        // The member can't hold null, and a quoted number isn't converted.
        Assert.Throws<JsonException>(() => SdkJson.Read<AdRevenue>("""{"revenue":null}"""));
        Assert.Throws<JsonException>(() => SdkJson.Read<AdRevenue>("""{"revenue":"1"}"""));
        Assert.Equal("""{"type":null,"revenue":1.5}""", SdkJson.Write(new AdRevenue { revenue = 1.5 }));
        Assert.Equal("""{"a":0.1,"b":2.5}""", SdkJson.Write(new Dictionary<string, object> { ["a"] = 0.1, ["b"] = 2.5f }));
    }
}
