/*
 * Checks a TrueType file's header and indexes its tables by tag, then hands each one out as a view
 * of the file's bytes. Instances come only from Read, so Get can slice without checking ranges
 * again.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine;

/// <summary>The table directory of a TrueType file.</summary>
internal sealed class TrueTypeTables
{
    /// <summary>
    /// Kept without copying, so later writes to the array show in the spans from Get.
    /// </summary>
    private readonly byte[] _data;
    private readonly Dictionary<string, (int Offset, int Length)> _tables = new(StringComparer.Ordinal);

    private TrueTypeTables(byte[] data) => _data = data;

    public static TrueTypeTables Read(byte[] data)
    {
        if (data.Length < 12) throw new FormatException("Not a TrueType font: the file is too short.");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version != 0x00010000 && version != 0x74727565) // 1.0 or 'true'
            throw new FormatException("Not a TrueType font: unknown file version.");
        var tables = new TrueTypeTables(data);
        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            // Records of 16 bytes follow the 12-byte header: the third (i = 2) starts at byte 44.
            var record = data.AsSpan(12 + i * 16, 16);
            string tag = Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // Summed as long so large values cannot wrap; passing also guarantees that both fit
            // the int casts.
            if (offset + length > data.Length) throw new FormatException($"TrueType table '{tag}' lies outside the file.");
            // A repeated tag replaces the earlier entry.
            tables._tables[tag] = ((int)offset, (int)length);
        }
        return tables;
    }

    public ReadOnlySpan<byte> Get(string tag) =>
        _tables.TryGetValue(tag, out var t)
            ? _data.AsSpan(t.Offset, t.Length)
            : throw new FormatException($"TrueType font has no '{tag}' table.");
}
