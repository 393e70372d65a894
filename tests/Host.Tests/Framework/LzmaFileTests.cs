/*
 * Checks the pair Util.CompressFileLZMA and Util.DecompressFileLZMA on real files: a 13-byte
 * header, made of one properties byte, a four-byte dictionary size and an eight-byte length,
 * followed by the LZMA stream. Round trips go through our own decoder and, where ExternalTool.Run
 * returns output, through xz as an independent judge. The later tests damage or forge header
 * fields and expect a refusal that leaves the target file as it was. Each test writes its inputs
 * and outputs into its own temporary folder, which Dispose gives up afterwards.
 */
using System.Buffers.Binary;
using AppFramework;

namespace Host.Tests.Framework;

public sealed class LzmaFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so no two cases share a
    /// folder. The refusal test depends on this, because it compares the whole folder listing.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Compressed_file_has_the_fixed_header_and_decodes_with_xz_and_with_us()
    {
        byte[] original = Fixtures.Read("sample.txt");
        string source = _temp.Write("sample.txt", original);
        string packed = _temp.File("sample.lzma");

        Util.CompressFileLZMA(source, packed);

        byte[] file = File.ReadAllBytes(packed);
        // 93 is (2 * 5 + 0) * 9 + 3, the usual packing of pb 2, lp 0 and lc 3. The next four bytes
        // are the dictionary size in little-endian order: 64 << 16 is 4,194,304 bytes.
        Assert.Equal(new byte[] { 93, 0, 0, 64, 0 }, file[..5]);
        Assert.Equal(original.Length, BinaryPrimitives.ReadInt64LittleEndian(file.AsSpan(5, 8)));
        Assert.True(file.Length < original.Length / 4, "text this repetitive should shrink well");
        // A null result means the tool gave no answer, and the comparison is skipped; then our own
        // decoder below is the sole check of the stream.
        byte[]? byXz = ExternalTool.Run("xz", ["--format=lzma", "-dc", packed]);
        if (byXz is not null) Assert.Equal(original, byXz);

        string restored = _temp.File("restored.txt");
        Util.DecompressFileLZMA(packed, restored);
        Assert.Equal(original, File.ReadAllBytes(restored));
    }

    [Fact]
    public void Empty_source_gives_header_and_a_stream_that_decodes_to_nothing()
    {
        string source = _temp.Write("empty", []);
        string packed = _temp.File("empty.lzma");

        Util.CompressFileLZMA(source, packed);

        byte[] file = File.ReadAllBytes(packed);
        // Strictly greater: even with no content, stream bytes must follow the header, or xz would
        // have nothing to start decoding from.
        Assert.True(file.Length > LzmaFile.HeaderSize);
        Assert.Equal(new byte[] { 93, 0, 0, 64, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, file[..13]);
        byte[]? byXz = ExternalTool.Run("xz", ["--format=lzma", "-dc", packed]);
        if (byXz is not null) Assert.Empty(byXz);
        string restored = _temp.File("restored");
        Util.DecompressFileLZMA(packed, restored);
        Assert.Empty(File.ReadAllBytes(restored));
    }

    [Fact]
    public void File_made_by_xz_with_its_size_field_set_decodes()
    {
        // The kept fixture, then a fresh one when xz is installed.
        string restored = _temp.File("from-fixture.txt");
        Util.DecompressFileLZMA(Fixtures.PathOf("sample.txt.xz.lzma"), restored);
        Assert.Equal(Fixtures.Read("sample.txt"), File.ReadAllBytes(restored));

        // The first 100,000 bytes are random and hardly compress, the other 200,000 stay zero and
        // form long repeats, so both literals and matches are decoded. The fixed seed repeats the
        // same input on each run.
        byte[] original = new byte[300_000];
        new System.Random(7).NextBytes(original.AsSpan(0, 100_000));
        byte[]? byXz = ExternalTool.Run("xz", ["--format=lzma", "-c"], original);
        if (byXz is null) return;
        // For this format xz writes -1, meaning unknown, in the size field, and our decoder
        // refuses that. Patching in the real length leaves the end marker in the stream, so this
        // also covers a known size together with a marker.
        BinaryPrimitives.WriteInt64LittleEndian(byXz.AsSpan(5, 8), original.Length);
        string packed = _temp.Write("by-xz.lzma", byXz);
        // The target already exists from the fixture above, so this call must also replace old
        // content completely.
        Util.DecompressFileLZMA(packed, restored);
        Assert.Equal(original, File.ReadAllBytes(restored));
    }

    [Fact]
    public void A_huge_dictionary_field_in_a_small_file_decodes_without_a_huge_window()
    {
        byte[] packed = Fixtures.Read("sample.txt.xz.lzma");
        // Offset 1 is the dictionary size, which now claims almost 4 GiB for a small file.
        BinaryPrimitives.WriteUInt32LittleEndian(packed.AsSpan(1), uint.MaxValue);
        string source = _temp.Write("huge-dictionary.lzma", packed);
        // This counter adds up allocations and does not fall when memory is collected, so a large
        // window would show even if it were already freed. The limit below is 16 << 20, or
        // 16,777,216 bytes.
        long before = GC.GetTotalAllocatedBytes(precise: true);

        Util.DecompressFileLZMA(source, _temp.File("restored.txt"));

        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 16 << 20);
        Assert.Equal(Fixtures.Read("sample.txt"), File.ReadAllBytes(_temp.File("restored.txt")));
    }

    /// <summary>
    /// The first three names select a header change in the switch below. The last three match no
    /// case there and are damaged by the length alone.
    /// </summary>
    public static TheoryData<string, int, string> UntrustedHeaders => new()
    {
        // case, bytes kept (-1: all), the part of the message that names the fault
        { "properties byte 225", -1, "properties byte 225" },
        { "size unknown", -1, "unknown or negative" },
        { "size beyond the cap", -1, "exceeds the limit" },
        { "short header", 9, "shorter than its 13-byte header" },
        { "stream cut in half", 400, "ends early" },
        { "stream missing its last bytes", -5, "ends early" },
    };

    [Theory]
    [MemberData(nameof(UntrustedHeaders))]
    public void Untrusted_file_is_refused_and_the_old_target_survives(string fault, int keep, string message)
    {
        // Our own file: it has no end marker, so every byte of its stream counts.
        Util.CompressFileLZMA(Fixtures.PathOf("sample.txt"), _temp.File("good.lzma"));
        byte[] packed = File.ReadAllBytes(_temp.File("good.lzma"));
        // Removed so that the listing at the end can demand exactly two files.
        File.Delete(_temp.File("good.lzma"));
        switch (fault)
        {
            // The largest valid properties byte is (4 * 5 + 4) * 9 + 8 = 224, so 225 is the first
            // invalid one.
            case "properties byte 225": packed[0] = 225; break;
            case "size unknown": BinaryPrimitives.WriteInt64LittleEndian(packed.AsSpan(5), -1); break;
            // One byte past the cap, the smallest length that must be refused.
            case "size beyond the cap": BinaryPrimitives.WriteInt64LittleEndian(packed.AsSpan(5), LzmaFile.MaxUncompressedSize + 1); break;
        }
        // A positive number keeps that many leading bytes, another negative one drops bytes from
        // the end: 9 cuts inside the 13-byte header, -5 keeps Length - 5.
        if (keep != -1) packed = packed[..(keep > 0 ? keep : packed.Length + keep)];
        string source = _temp.Write("bad.lzma", packed);
        string target = _temp.Write("target.txt", "good old content"u8.ToArray());

        var error = Assert.Throws<InvalidDataException>(() => Util.DecompressFileLZMA(source, target));

        Assert.Contains(message, error.Message);
        Assert.Equal("good old content"u8.ToArray(), File.ReadAllBytes(target));
        // An exact listing shows that a failed run leaves no partial output behind. It is sorted
        // because GetFiles promises no order.
        Assert.Equal(["bad.lzma", "target.txt"], Directory.GetFiles(_temp.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Missing_source_fails_without_touching_the_target()
    {
        // The target has content beforehand, so opening or truncating it before the source is
        // found would show in the last check.
        string target = _temp.Write("target", [1, 2, 3]);

        Assert.Throws<FileNotFoundException>(() => Util.CompressFileLZMA(_temp.File("absent"), target));
        Assert.Throws<FileNotFoundException>(() => Util.DecompressFileLZMA(_temp.File("absent"), target));

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(target));
    }
}
