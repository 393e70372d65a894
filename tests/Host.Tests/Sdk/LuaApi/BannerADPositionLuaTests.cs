/*
 * Checks from Lua how the banner position values compare, print and convert from numbers, and that
 * a script cannot replace them.
 */
namespace Host.Tests.Sdk;

public sealed class BannerADPositionLuaTests : IDisposable
{
    private readonly SdkLua _lua = new();

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Fractions are cut toward zero, so 2.9 gives 2 and -1.5 gives -1; 1e10 stops at the largest
    /// int; nil, no argument, NaN and 'x' give 0. A number without a name, such as 5, prints as its
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("P.bottomCenter == P.IntToEnum(1)", true)]
    [InlineData("P.topCenter == P.IntToEnum(2)", true)]
    [InlineData("rawequal(P.topCenter, P.topCenter)", true)]
    [InlineData("P.IntToEnum(2.9) == P.topCenter", true)]
    [InlineData("P.IntToEnum('2') == P.topCenter", true)]
    [InlineData("tostring(P.IntToEnum(-1.5))", "-1")]
    [InlineData("tostring(P.IntToEnum('x'))", "0")]
    [InlineData("tostring(P.IntToEnum(nil))", "0")]
    [InlineData("tostring(P.IntToEnum())", "0")]
    [InlineData("tostring(P.IntToEnum(5))", "5")]
    [InlineData("tostring(P.IntToEnum(1e10))", "2147483647")]
    [InlineData("tostring(P.IntToEnum(0/0))", "0")]
    [InlineData("tostring(P.bottomCenter)", "bottomCenter")]
    [InlineData("type(P.bottomCenter)", "userdata")]
    public void Values_and_IntToEnum(string expression, object expected)
    {
        _lua.Run("P = B.BannerADPosition");
        Assert.Equal(expected, _lua.Eval(expression));
    }

    [Fact]
    public void The_values_are_read_only()
    {
        _lua.Run("P = B.BannerADPosition");
        // The wording of the error is not checked; what counts is that the value still equals 2
        // afterwards.
        _ = _lua.Error("P.topCenter = 3");
        Assert.Equal(true, _lua.Eval("P.topCenter == P.IntToEnum(2)"));
    }
}
