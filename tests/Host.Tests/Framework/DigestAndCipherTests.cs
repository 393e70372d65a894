/*
 * Checks Util's MD5, DES, Base64 and UTF-8 helpers against stored fixtures and, where they are
 * installed, the real md5sum and openssl. ExternalTool returns null for a missing tool, which
 * skips only that comparison; the fixture checks still run. Binary data passes through
 * LuaByteBuffer, and the DES members return null on failure instead of throwing.
 */
using System.Text;
using AppFramework;
using Lua;

namespace Host.Tests.Framework;

public sealed class DigestAndCipherTests : IDisposable
{
    /// <summary>
    /// Exactly eight bytes, the only key length DES takes.
    /// </summary>
    private static readonly LuaByteBuffer s_key = new("gamehost"u8.ToArray());

    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void md5file_equals_md5sum()
    {
        Assert.Equal(Fixtures.ReadText("sample.txt.md5"), Util.md5file(Fixtures.PathOf("sample.txt")));

        byte[] content = new byte[70_001];
        // The fixed seed gives the same content in each run.
        new System.Random(3).NextBytes(content);
        string file = _temp.Write("random.bin", content);
        byte[]? bySum = ExternalTool.Run("md5sum", [file]);
        // md5sum prints 32 hex digits and then the file name, so only the digits are compared.
        if (bySum is not null) Assert.Equal(Encoding.ASCII.GetString(bySum)[..32], Util.md5file(file));
    }

    [Fact]
    public void md5file_of_a_missing_file_names_itself_and_the_cause()
    {
        var error = Assert.ThrowsAny<Exception>(() => Util.md5file(_temp.File("absent")));
        Assert.StartsWith("md5file() fail, error:Could not find file", error.Message);
    }

    [Fact]
    public void md5_forms_agree_with_the_digest_of_the_encoded_bytes()
    {
        // Characters outside ASCII make the digest depend on the encoding, so a wrong default
        // would show.
        const string text = "héllo, 世界";
        string file = _temp.Write("text", Encoding.UTF8.GetBytes(text));
        string hex = Util.md5file(file);

        Assert.Equal(hex, Util.md5(text));
        Assert.Equal(hex, Util.md5(text, false));
        // With the flag set the result is the 16 raw bytes in a buffer; without it, their
        // lower-case hex text.
        Assert.Equal(Convert.FromHexString(hex), ((LuaByteBuffer)Util.md5(text, true)).Buffer);
        Assert.Equal(Convert.FromHexString(hex), Util.md5RawData(new(Encoding.UTF8.GetBytes(text))).Buffer);
        Assert.Equal(Util.md5RawData(new(Encoding.Unicode.GetBytes(text))).Buffer, ((LuaByteBuffer)Util.md5(text, true, Encoding.Unicode)).Buffer);
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Util.md5(""));
    }

    public static TheoryData<string, string> OpensslCiphers()
    {
        var data = new TheoryData<string, string>();
        foreach (string line in File.ReadAllLines(Fixtures.PathOf("des-ecb.tsv")))
        {
            string[] parts = line.Split('\t');
            // The file has the cipher's hex first and the text second; the test takes them the
            // other way round.
            data.Add(parts[1], parts[0]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(OpensslCiphers))]
    public void EncryptDES_equals_openssl_on_zero_padded_input(string text, string fixtureHex)
    {
        byte[] cipher = Util.EncryptDES(s_key, text)!.Value.Buffer;

        Assert.Equal(fixtureHex, Convert.ToHexStringLower(cipher));
        byte[] plain = Encoding.UTF8.GetBytes(text);
        // Rounds up to whole blocks of 8, the new array supplying the zeros: 5 bytes become 8, 8
        // stay 8 and 0 stay 0.
        byte[] padded = new byte[(plain.Length + 7) / 8 * 8];
        plain.CopyTo(padded, 0);
        // OpenSSL 3 keeps single DES in its legacy provider, and naming one provider stops the
        // default from loading by itself, so both are listed.
        string[] legacy = ["-provider", "legacy", "-provider", "default"];
        byte[]? byOpenssl = ExternalTool.Run("openssl", ["enc", "-des-ecb", "-nopad", "-K", Convert.ToHexString(s_key.Buffer), .. legacy], padded);
        if (byOpenssl is not null) Assert.Equal(byOpenssl, cipher);
    }

    [Fact]
    public void DecryptDES_gives_the_text_back_with_its_padding_as_NUL_characters()
    {
        LuaByteBuffer cipher = Util.EncryptDES(s_key, "hello")!.Value;

        Assert.Equal(8, cipher.Buffer.Length);
        // Zero padding cannot be told from data, so the three filler bytes stay in the text.
        Assert.Equal("hello\0\0\0", Util.DecryptDES(s_key, cipher));
        Assert.Empty(Util.EncryptDES(s_key, "")!.Value.Buffer);
        // Eight bytes fill the block, so no padding is added and none comes back.
        Assert.Equal("abcdefgh", Util.DecryptDES(s_key, Util.EncryptDES(s_key, "abcdefgh")!.Value));
    }

    [Fact]
    public void DecryptDES_drops_a_leading_byte_order_mark()
    {
        // The mark takes three bytes in UTF-8 and the text five, which fills one block and keeps
        // padding out of the result.
        LuaByteBuffer cipher = Util.EncryptDES(s_key, "\uFEFFhi!!!")!.Value;

        Assert.Equal("hi!!!", Util.DecryptDES(s_key, cipher));
    }

    /// <summary>
    /// The key is at fault in the rows with 8 bytes of data; in the last row the key is good and
    /// the data is short of a block.
    /// </summary>
    public static TheoryData<string, byte[], int> CipherFailures => new()
    {
        { "7-byte key", "gamehos"u8.ToArray(), 8 },
        { "9-byte key", "gamehost!"u8.ToArray(), 8 },
        { "weak key", Convert.FromHexString("0101010101010101"), 8 },
        { "data not whole blocks", s_key.Buffer, 7 },
    };

    [Theory]
    [MemberData(nameof(CipherFailures))]
    public void DES_failures_give_nothing(string fault, byte[] key, int dataLength)
    {
        Assert.NotNull(fault);
        // Encryption pads its input, so it can fail only through the key; the row with a good key
        // is tried on decryption alone.
        if (dataLength == 8) Assert.Null(Util.EncryptDES(new(key), "hello"));
        Assert.Null(Util.DecryptDES(new(key), new(new byte[dataLength])));
    }

    [Fact]
    public void Base64_and_UTF8_round_trip_and_bad_text_fails()
    {
        byte[] bytes = [0, 1, 2, 250, 251, 252, 253, 254, 255];

        Assert.Equal("AAEC+vv8/f7/", Util.LuaByteBuffer2Base64String(new(bytes)));
        // Blanks and line breaks within the Base64 text are skipped.
        Assert.Equal(bytes, Util.Base64String2LuaByteBuffer("AAEC +vv8\n/f7/").Buffer);
        Assert.Throws<FormatException>(() => Util.Base64String2LuaByteBuffer("not base64!"));
        // C3 A9 is 'é'; FF never occurs in UTF-8 and turns into the replacement character.
        Assert.Equal("é\uFFFD", Util.UTF8GetString([0xC3, 0xA9, 0xFF]));
        Assert.Equal(new byte[] { 0xC3, 0xA9 }, Util.UTF8GetBytes("é"));
    }
}
