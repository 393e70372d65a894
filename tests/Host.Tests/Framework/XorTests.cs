/*
 * Checks Util.xor against worked byte results and Util.xorfile against real files in a temporary
 * folder, with the byte version serving as the measure for the file version.
 */
using AppFramework;

namespace Host.Tests.Framework;

public sealed class XorTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The key counts as its UTF-8 bytes: over three zero bytes "é" yields C3 A9 and then C3 again.
    /// Data equal to its own repeated key gives zeros.
    /// </summary>
    public static TheoryData<byte[], string, byte[]> Cases => new()
    {
        { [], "key", [] },
        { [1, 2], "abcdef", [1 ^ 'a', 2 ^ 'b'] },
        { "abcabca"u8.ToArray(), "abc", new byte[7] },
        { [0, 0, 0], "é", [0xC3, 0xA9, 0xC3] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void xor_repeats_the_key_and_undoes_itself(byte[] data, string key, byte[] expected)
    {
        byte[] copy = (byte[])data.Clone();

        byte[] scrambled = Util.xor(data, key);

        Assert.Equal(expected, scrambled);
        // Compared with the clone, because a change made in place would otherwise go unnoticed.
        Assert.Equal(copy, data);
        Assert.Equal(data, Util.xor(scrambled, key));
    }

    [Fact]
    public void xor_with_an_empty_key_fails()
    {
        Assert.Throws<ArgumentException>(() => Util.xor([1], ""));
    }

    [Fact]
    public void xorfile_replaces_the_target_and_keeps_it_when_the_key_is_bad()
    {
        string source = _temp.Write("plain", "some protocol data"u8.ToArray());
        string target = _temp.Write("scrambled", "old"u8.ToArray());

        Util.xorfile(source, target, "gamekey");
        Assert.Equal(Util.xor("some protocol data"u8.ToArray(), "gamekey"), File.ReadAllBytes(target));

        byte[] before = File.ReadAllBytes(target);
        Assert.Throws<ArgumentException>(() => Util.xorfile(source, target, ""));
        Assert.Equal(before, File.ReadAllBytes(target));
        // Just source and target: the refused call left no extra file behind.
        Assert.Equal(2, Directory.GetFiles(_temp.Path).Length);
    }
}
