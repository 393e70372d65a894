using System.Text;

namespace AppFramework;

public partial class Util
{
    /// <summary>
    /// A new array: each byte XOR-ed with the repeating key's UTF-8 bytes. Applying it twice
    /// with one key restores the input.
    /// </summary>
    public static byte[] xor(byte[] data, string key)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(key);
        byte[] keyBytes = Encoding.UTF8.GetBytes(key);
        if (keyBytes.Length == 0) throw new ArgumentException("the xor key is empty", nameof(key));
        byte[] result = new byte[data.Length];
        for (int i = 0, k = 0; i < data.Length; i++)
        {
            result[i] = (byte)(data[i] ^ keyBytes[k]);
            if (++k == keyBytes.Length) k = 0;
        }
        return result;
    }

    public static void xorfile(string sourcePath, string targetPath, string key)
    {
        byte[] scrambled = xor(File.ReadAllBytes(sourcePath), key);
        SafeFileWriter.WriteAllBytes(targetPath, scrambled);
    }

    public static void CompressFileLZMA(string inFile, string outFile) => LzmaFile.Compress(inFile, outFile);

    public static void DecompressFileLZMA(string inFile, string outFile) => LzmaFile.Decompress(inFile, outFile);
}
