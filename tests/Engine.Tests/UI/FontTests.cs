/*
 * Checks a Font loaded from the default font file against numbers taken from that file: character
 * advances, vertical metrics and missing characters. The tests load the font afresh and share no
 * state. The last one feeds the loader a missing path, plain text and a cut-off font, and expects
 * an exception for all three.
 */
namespace Engine.Tests.UI;

public class FontTests
{
    // DejaVu Sans advances in font units, as stb_truetype reads them from the same file
    [Theory]
    [InlineData(' ', 651)]
    [InlineData('A', 1401)]
    [InlineData('a', 1255)]
    [InlineData('i', 569)]
    [InlineData('W', 2025)]
    [InlineData('m', 1995)]
    [InlineData(0x1F600, 2135)] // beyond the basic plane: needs the full-Unicode map
    public void Advances_come_from_the_font_file(int codepoint, int units)
    {
        var font = Font.LoadFromFile(Font.DefaultFontPath);
        Assert.Equal(2048, font.unitsPerEm);
        Assert.Equal(units, font.GetAdvance(codepoint, 2048), 3);
        // Advances scale linearly with the size: at 2048, one em in units, 'A' gives its raw 1401,
        // and at 24 it gives 1401 * 24 / 2048, about 16.42.
        Assert.Equal(units * 24f / 2048, font.GetAdvance(codepoint, 24), 3);
    }

    [Fact]
    public void Missing_characters_advance_like_the_missing_glyph_box_and_are_reported_missing()
    {
        var font = Font.LoadFromFile(Font.DefaultFontPath);
        Assert.False(font.HasCharacter('\u4E2D'));
        Assert.True(font.HasCharacter('x'));
        Assert.True(font.GetAdvance(0x4E2D, 20) > 0);
    }

    [Fact]
    public void Vertical_metrics_give_the_line_height()
    {
        var font = Font.LoadFromFile(Font.DefaultFontPath);
        Assert.Equal((1901, -483), (font.ascender, font.descender));
        // The descender is negative, so its depth of 483 is added: 2384 units plus the line gap,
        // scaled by 32 / 2048.
        Assert.Equal((1901 + 483 + font.lineGap) / 2048f * 32, font.GetLineHeight(32), 3);
    }

    [Fact]
    public void Files_that_are_missing_or_no_fonts_fail_clearly()
    {
        string dir = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string notFont = Path.Combine(dir, "not.ttf");
            File.WriteAllText(notFont, "hello, this is text and not a font file");
            string truncated = Path.Combine(dir, "cut.ttf");
            // The first 400 bytes keep the real file's opening, so unlike the text file this one
            // fails for its lost data.
            File.WriteAllBytes(truncated, File.ReadAllBytes(Font.DefaultFontPath)[..400]);

            Assert.Throws<FileNotFoundException>(() => Font.LoadFromFile(Path.Combine(dir, "none.ttf")));
            Assert.Contains("Not a TrueType font", Assert.Throws<FormatException>(() => Font.LoadFromFile(notFont)).Message);
            Assert.Throws<FormatException>(() => Font.LoadFromFile(truncated));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
