using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;

namespace AppFramework;

/// <summary>The scrambling of packaged files and protocol data: a XOR with a repeating key.</summary>
public static class Scrambler
{
    private const int XorBlockSize = 4096;

    /// <summary>
    /// A new array: each byte XOR-ed with the repeating key's UTF-8 bytes. Applying it twice
    /// with one key restores the input.
    /// </summary>
    public static byte[] Xor(byte[] data, string key)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(key);
        byte[] keyBytes = Encoding.UTF8.GetBytes(key);
        if (keyBytes.Length == 0) throw new ArgumentException("the xor key is empty", nameof(key));
        // The key repeated to a block of whole keys lets the bytes be combined a vector at a time;
        // the first unpacking scrambles every packaged file through here.
        int wanted = Math.Clamp(data.Length, 1, XorBlockSize);
        byte[] block = new byte[keyBytes.Length * ((wanted + keyBytes.Length - 1) / keyBytes.Length)];
        for (int i = 0; i < block.Length; i += keyBytes.Length) keyBytes.CopyTo(block, i);
        byte[] result = new byte[data.Length];
        for (int offset = 0; offset < data.Length; offset += block.Length)
        {
            int length = Math.Min(block.Length, data.Length - offset);
            ref byte source = ref data[offset];
            ref byte target = ref result[offset];
            ref byte repeated = ref block[0];
            int i = 0;
            for (; i <= length - Vector<byte>.Count; i += Vector<byte>.Count)
                (Vector.LoadUnsafe(ref source, (nuint)i) ^ Vector.LoadUnsafe(ref repeated, (nuint)i)).StoreUnsafe(ref target, (nuint)i);
            for (; i < length; i++) Unsafe.Add(ref target, i) = (byte)(Unsafe.Add(ref source, i) ^ block[i]);
        }
        return result;
    }
}
