
namespace AppFramework;

public partial class Util
{
    /// <summary>
    /// A new array: each byte XOR-ed with the repeating key's UTF-8 bytes. Applying it twice
    /// with one key restores the input.
    /// </summary>
    public static byte[] xor(byte[] data, string key) => Scrambler.Xor(data, key);

    public static void xorfile(string sourcePath, string targetPath, string key)
    {
        byte[] scrambled = xor(File.ReadAllBytes(sourcePath), key);
        SafeFileWriter.WriteAllBytes(targetPath, scrambled);
    }

    public static void CompressFileLZMA(string inFile, string outFile) => LzmaFile.Compress(inFile, outFile);

    public static void DecompressFileLZMA(string inFile, string outFile) => LzmaFile.Decompress(inFile, outFile);
}
