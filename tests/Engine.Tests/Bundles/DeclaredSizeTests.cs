/*
 * Builds a two-asset bundle, rewrites the recorded size of its first entry and checks when the
 * engine notices. A size larger than the archive could hold stops the bundle from opening, with
 * null and one logged error. A smaller false size lets it open, and the load of that asset throws
 * instead, while the other asset stays usable.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Tests.Bundles;

/// <summary>
/// A bundle entry whose size in the archive's directory is not what the entry holds: the bundle
/// writer makes the bundle, then the directory's record of one entry's size is changed, as a
/// damaged or doctored file would have it.
/// </summary>
public sealed class DeclaredSizeTests : EngineTest
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bundle-size-tests").FullName;

    protected override void Cleanup() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Takes 71 bytes in UTF-8, so of the sizes tested below, 10 is too small and 76 too large.
    /// </summary>
    private const string Text = "a text of some length, long enough to be worth compressing, long enough";

    private string BundleDeclaring(long declared)
    {
        byte[] bundle = new AssetBundleBuilder().AddText("notes/readme.txt", Text).AddText("other.txt", "x").ToArray();
        string path = Path.Combine(_folder, "doctored.bundle");
        // The first asset added is stored as assets/0. The cast keeps 2147483648 intact, which is
        // one more than an int can hold but fits a uint.
        File.WriteAllBytes(path, WithDeclaredSize(bundle, "assets/0", (uint)declared));
        return path;
    }

    // The directory's record: signature, then the uncompressed size at byte 24 and the name at byte 46.
    private static byte[] WithDeclaredSize(byte[] zip, string entry, uint size)
    {
        byte[] name = Encoding.UTF8.GetBytes(entry);
        // The bound keeps the reads inside the array: a record takes 46 fixed bytes and then the
        // name.
        for (int at = 0; at + 46 + name.Length <= zip.Length; at++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(zip.AsSpan(at)) != 0x02014b50) continue;
            // The lengths must agree as well, so an entry whose name only begins with the wanted
            // text does not match.
            if (BinaryPrimitives.ReadUInt16LittleEndian(zip.AsSpan(at + 28)) != name.Length || !zip.AsSpan(at + 46, name.Length).SequenceEqual(name)) continue;
            byte[] doctored = (byte[])zip.Clone();
            BinaryPrimitives.WriteUInt32LittleEndian(doctored.AsSpan(at + 24), size);
            return doctored;
        }
        // Fails at once when nothing matched, so no test runs on an unchanged bundle.
        throw new InvalidOperationException($"no directory record of '{entry}'");
    }

    [Theory]
    [InlineData(2_147_483_648L, "declares 2147483648 bytes, more than the archive holds")]
    [InlineData(1_000_000_000L, "declares 1000000000 bytes, more than the archive holds")]
    public void A_size_beyond_the_archive_fails_the_open_with_one_error_naming_bundle_and_entry(long declared, string reason)
    {
        Assert.Null(AssetBundle.LoadFromFile(BundleDeclaring(declared)));

        string error = Assert.Single(LoggedOf(LogType.Error));
        Assert.StartsWith("Unable to open the asset bundle", error);
        Assert.Contains("doctored.bundle':", error);
        Assert.Contains("'assets/0' of the asset 'notes/readme.txt'", error);
        Assert.Contains(reason, error);
    }

    [Theory]
    [InlineData(10, "does not hold the 10 bytes the archive records for it")]
    [InlineData(76, "holds fewer than the 76 bytes it declares")]
    public void A_size_that_disagrees_with_the_data_fails_the_load_naming_bundle_and_entry(int declared, string reason)
    {
        AssetBundle bundle = AssetBundle.LoadFromFile(BundleDeclaring(declared))!;

        var error = Assert.Throws<InvalidDataException>(() => bundle.LoadAsset<TextAsset>("readme"));
        Assert.Equal($"The asset 'notes/readme.txt' of the bundle 'doctored.bundle' cannot be read. The entry 'assets/0' {reason}.", error.Message);
        // Reading the other asset afterwards shows that the failed load did not spoil the open
        // bundle.
        Assert.Equal("x", bundle.LoadAsset<TextAsset>("other")!.text);
        bundle.Unload(true);
    }
}
