/*
 * Checks Util's loose conversions from object to int, long and float, along with Uid and GetTime.
 * The tables feed null, booleans, numbers and text through the same methods, and a separate table
 * lists the inputs that must throw instead of giving a default.
 */
using AppFramework;

namespace Host.Tests.Framework;

public class ValueConversionTests
{
    /// <summary>
    /// Fractions go to the nearest whole number and halves to the even one: 2.5 gives 2, 3.5 gives
    /// 4. Text may have outer spaces and a sign.
    /// </summary>
    public static TheoryData<object?, long> WholeNumbers => new()
    {
        { null, 0 }, { true, 1 }, { false, 0 },
        { 2.5, 2 }, { 3.5, 4 }, { -2.5, -2 }, { 7.9, 8 },
        { "12", 12 }, { " -12 ", -12 }, { "+7", 7 },
    };

    [Theory]
    [MemberData(nameof(WholeNumbers))]
    public void Int_and_Long_convert_loosely_typed_values(object? value, long expected)
    {
        Assert.Equal((int)expected, Util.Int(value));
        Assert.Equal(expected, Util.Long(value));
    }

    /// <summary>
    /// A fraction is rounded as a number but refused as text. 3e9 is above the int limit of
    /// 2,147,483,647.
    /// </summary>
    public static TheoryData<object?, Type> Refused => new()
    {
        { "1.5", typeof(FormatException) },
        { "1,000", typeof(FormatException) },
        { "twelve", typeof(FormatException) },
        { 3e9, typeof(OverflowException) },
        { "3000000000", typeof(OverflowException) },
        { new object(), typeof(InvalidCastException) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Int_refuses_what_is_no_whole_number_in_range(object? value, Type error)
    {
        Assert.Throws(error, () => Util.Int(value));
    }

    [Fact]
    public void Long_takes_the_64_bit_range()
    {
        Assert.Equal(3_000_000_000L, Util.Long("3000000000"));
        // Going through a double would lose this value, since doubles are exact for whole numbers
        // only up to 2^53.
        Assert.Equal(long.MaxValue, Util.Long(long.MaxValue));
    }

    /// <summary>
    /// 0.125 is exact in binary, a true half, and goes to the even 0.12. 2.345 has no exact form,
    /// so the tie rule need not apply, and 2.35 is expected.
    /// </summary>
    public static TheoryData<object?, float> Decimals => new()
    {
        { 1.23456, 1.23f }, { 0.125, 0.12f }, { 0.135, 0.14f }, { "2.345", 2.35f }, { true, 1f }, { null, 0f },
    };

    [Theory]
    [MemberData(nameof(Decimals))]
    public void Float_rounds_to_two_decimals_half_to_even(object? value, float expected)
    {
        Assert.Equal(expected, Util.Float(value));
    }

    /// <summary>
    /// Text without an underscore comes back whole; a trailing underscore gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("a_b_123", "123")]
    [InlineData("plain", "plain")]
    [InlineData("ends_", "")]
    public void Uid_is_the_part_after_the_last_underscore(string text, string expected)
    {
        Assert.Equal(expected, Util.Uid(text));
    }

    [Fact]
    public void GetTime_is_milliseconds_since_the_epoch()
    {
        // Reading the clock before and after allows for time passing during the call.
        long before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        long now = Util.GetTime();
        Assert.InRange(now, before, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
    }
}
