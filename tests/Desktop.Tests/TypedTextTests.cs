using Desktop.Window;

namespace Desktop.Tests;

public class TypedTextTests
{
    [Theory]
    [InlineData('a', "a")]
    [InlineData(0x00E9, "\u00E9")]
    [InlineData(0xFFFD, "\uFFFD")]
    [InlineData(0x1F600, "\uD83D\uDE00")] // outside the basic plane: a surrogate pair
    [InlineData(0x10FFFF, "\uDBFF\uDFFF")]
    [InlineData(0xD800, "")] // a surrogate alone is no character
    [InlineData(0x110000, "")]
    [InlineData(-1, "")]
    public void A_typed_character_reaches_the_engine_as_its_utf16_code_units(int codepoint, string units) =>
        Assert.Equal(units, TypedText.FromCodepoint(codepoint));
}
