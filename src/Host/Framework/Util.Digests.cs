using System.Security.Cryptography;
using System.Text;
using Lua;

namespace AppFramework;

public partial class Util
{
    /// <summary>Lower-case hexadecimal MD5 of the text's UTF-8 bytes.</summary>
    public static string md5(string source) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(source)));

    /// <summary>The 16 digest bytes when <paramref name="raw"/> is set, else the hexadecimal text.</summary>
    public static object md5(string source, bool raw) => md5(source, raw, Encoding.UTF8);

    public static object md5(string source, bool raw, Encoding encoding)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(encoding);
        byte[] digest = MD5.HashData(encoding.GetBytes(source));
        return raw ? new LuaByteBuffer(digest) : Convert.ToHexStringLower(digest);
    }

    public static LuaByteBuffer md5RawData(LuaByteBuffer data) => new(MD5.HashData(data.Buffer));

    public static string md5file(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            return Convert.ToHexStringLower(MD5.HashData(stream));
        }
        catch (Exception e)
        {
            throw new IOException("md5file() fail, error:" + e.Message, e);
        }
    }

    /// <summary>DES-ECB of the text's UTF-8 bytes, zero-padded to whole blocks; null on any failure.</summary>
    public static LuaByteBuffer? EncryptDES(LuaByteBuffer key, string text)
    {
        try
        {
            byte[] plain = Encoding.UTF8.GetBytes(text);
            byte[] padded = new byte[(plain.Length + 7) / 8 * 8];
            plain.CopyTo(padded, 0);
            using var des = CreateDes(key.Buffer);
            return new LuaByteBuffer(des.EncryptEcb(padded, PaddingMode.None));
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// Inverse of <see cref="EncryptDES"/>. The zero padding stays, so it comes back as NUL
    /// characters at the end; null on any failure.
    /// </summary>
    public static string? DecryptDES(LuaByteBuffer key, LuaByteBuffer data)
    {
        try
        {
            using var des = CreateDes(key.Buffer);
            byte[] plain = des.DecryptEcb(data.Buffer, PaddingMode.None);
            ReadOnlySpan<byte> text = plain;
            if (text.StartsWith(Encoding.UTF8.Preamble)) text = text[Encoding.UTF8.Preamble.Length..];
            return Encoding.UTF8.GetString(text);
        }
        catch (Exception)
        {
            return null;
        }
    }

    public static LuaByteBuffer Base64String2LuaByteBuffer(string base64) => new(Convert.FromBase64String(base64));

    public static string LuaByteBuffer2Base64String(LuaByteBuffer data) => Convert.ToBase64String(data.Buffer);

    public static byte[] UTF8GetBytes(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Encoding.UTF8.GetBytes(text);
    }

    public static string UTF8GetString(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    private static DES CreateDes(byte[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var des = DES.Create();
        try
        {
            // The key setter refuses other lengths and the known weak keys.
            des.Key = key;
            des.IV = HostSettings.DesIV;
            return des;
        }
        catch
        {
            des.Dispose();
            throw;
        }
    }
}
