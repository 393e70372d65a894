/*
 * Checks the image encoding and decoding of textures, and that bad input changes nothing. Most
 * tests build a texture from raw bytes, encode it, load the result into another texture and
 * compare size, format and bytes. PNG is held to exact equality, while JPEG is only held to a
 * tolerance. The refusal tests load broken data into a filled texture and compare it with a
 * snapshot taken before.
 */
namespace Engine.Tests.Rendering;

public class ImageConversionTests
{
    // 3x2, bottom row first: red green blue / white black half-transparent grey
    private static Texture2D Sample(TextureFormat format)
    {
        var tex = new Texture2D(3, 2, format, false);
        byte[][] pixels =
        [
            [255, 0, 0, 255], [0, 255, 0, 255], [0, 0, 255, 255],
            [255, 255, 255, 255], [0, 0, 0, 255], [128, 128, 128, 64],
        ];
        // For RGB24 only the first three bytes of a pixel are copied, so alpha is dropped. Pixel 4
        // starts at byte 12 of 18 in RGB24 and at byte 16 of 24 in RGBA32.
        int bpp = format == TextureFormat.RGB24 ? 3 : 4;
        var raw = new byte[6 * bpp];
        for (int i = 0; i < 6; i++) Array.Copy(pixels[i], 0, raw, i * bpp, bpp);
        tex.LoadRawTextureData(raw);
        return tex;
    }

    [Theory]
    [InlineData(TextureFormat.RGB24)]
    [InlineData(TextureFormat.RGBA32)]
    public void Png_starts_with_its_signature_and_round_trips_exactly(TextureFormat format)
    {
        var source = Sample(format);
        byte[] png = source.EncodeToPNG();

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        // The target starts at another size, and the same constructor call serves both theory
        // cases, so size and format must come from the PNG data.
        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(png));
        Assert.Equal((3, 2, format), (loaded.width, loaded.height, loaded.format));
        Assert.Equal(source.GetRawTextureData(), loaded.GetRawTextureData());
    }

    [Fact]
    public void Jpeg_starts_with_its_marker_keeps_size_and_is_close_to_the_source()
    {
        var source = new Texture2D(16, 8, TextureFormat.RGB24, false);
        var raw = new byte[16 * 8 * 3];
        for (int i = 0; i < raw.Length; i += 3) raw[i] = 200; // flat red survives lossy coding well
        source.LoadRawTextureData(raw);

        byte[] jpg = source.EncodeToJPG();

        Assert.Equal(new byte[] { 0xFF, 0xD8, 0xFF }, jpg[..3]);
        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(jpg));
        Assert.Equal((16, 8, TextureFormat.RGB24), (loaded.width, loaded.height, loaded.format));
        byte[] back = loaded.GetRawTextureData();
        // Lossy coding shifts the values, so each of the 128 pixels may be off by 10 from red 200
        // and green 0.
        Assert.All(Enumerable.Range(0, back.Length / 3), i =>
        {
            Assert.InRange(back[i * 3], 190, 210);
            Assert.InRange(back[i * 3 + 1], 0, 10);
        });
    }

    [Fact]
    public void Lower_jpeg_quality_gives_a_smaller_file()
    {
        var tex = new Texture2D(32, 32, TextureFormat.RGB24, false);
        var raw = new byte[32 * 32 * 3];
        // Noise has much fine detail for a low quality to throw away; the fixed seed gives both
        // encodings repeatable input.
        new System.Random(7).NextBytes(raw);
        tex.LoadRawTextureData(raw);

        Assert.True(tex.EncodeToJPG(10).Length < tex.EncodeToJPG().Length);
    }

    /// <summary>
    /// The third case is a full PNG signature with nothing usable after it, so matching the
    /// signature alone must not count as success.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0 })]
    public void Data_that_is_no_image_is_refused_and_leaves_the_texture_as_it_was(byte[] data)
    {
        var tex = Sample(TextureFormat.RGBA32);
        byte[] before = tex.GetRawTextureData();

        Assert.False(tex.LoadImage(data));
        Assert.Equal((3, 2), (tex.width, tex.height));
        Assert.Equal(before, tex.GetRawTextureData());
    }

    // The decoder loops for ever on a JPEG whose header ends before its scan: a cut download must be refused instead.
    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(-2)] // half-way to the scan
    [InlineData(-1)] // inside the scan's own header
    public void A_jpeg_cut_before_its_scan_is_refused_and_leaves_the_texture_as_it_was(int cut)
    {
        var source = new Texture2D(16, 8, TextureFormat.RGB24, false);
        source.LoadRawTextureData(new byte[16 * 8 * 3]);
        byte[] jpg = source.EncodeToJPG();
        // Finds the start-of-scan marker FF DA, beginning after the two bytes of the opening
        // marker. The range ends at Length - 2, so reading i + 1 stays inside the array.
        int scan = Enumerable.Range(2, jpg.Length - 3).First(i => jpg[i] == 0xFF && jpg[i + 1] == 0xDA);
        // The scan's offset is known only after encoding, so negative cuts are codes for places
        // relative to it. With scan + 4 the marker and its two length bytes survive, but the rest
        // of the header is gone.
        int length = cut switch { -2 => scan / 2, -1 => scan + 4, _ => cut };
        var tex = Sample(TextureFormat.RGBA32);
        byte[] before = tex.GetRawTextureData();

        Assert.False(tex.LoadImage(jpg[..length]));
        Assert.Equal((3, 2), (tex.width, tex.height));
        Assert.Equal(before, tex.GetRawTextureData());
    }

    [Fact]
    public void Raw_data_of_the_wrong_length_is_refused()
    {
        var tex = new Texture2D(2, 2, TextureFormat.RGB24, false);
        // A 2x2 RGB24 texture takes 2 * 2 * 3 = 12 bytes; 16 would fit four bytes a pixel.
        var ex = Assert.Throws<ArgumentException>(() => tex.LoadRawTextureData(new byte[16]));
        Assert.Contains("12 expected", ex.Message);
    }
}
