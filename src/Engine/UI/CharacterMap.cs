/*
 * Turns the bytes of a font's character map into a dictionary from code point to glyph index. Read
 * first ranks each Unicode subtable by its format, then hands the best one to the reader for that
 * format, sliced so that offsets inside it count from its own start. Numbers are big-endian
 * throughout. A table too short for what it declares makes a slice or read throw.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads a TrueType 'cmap' table: the full-Unicode map when there is one, else the basic-plane map.</summary>
internal static class CharacterMap
{
    public static Dictionary<int, int> Read(ReadOnlySpan<byte> cmap, string fontName)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            // Records are 8 bytes each after a 4-byte header, so record 2 starts at byte 20; its
            // offset counts from the start of the whole table.
            var record = cmap.Slice(4 + i * 8, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(cmap[offset..]);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            int rank = !unicode ? 0 : format == 12 ? 2 : format == 4 ? 1 : 0;
            // Strictly greater, so the first of several equal subtables wins, and rank 0 never
            // replaces the initial -1 that is tested below.
            if (rank > bestRank) (best, bestRank) = (offset, rank);
        }
        if (best < 0) throw new FormatException($"Font '{fontName}' has no Unicode character map.");
        return bestRank == 2 ? ReadSegmentedCoverage(cmap[best..]) : ReadSegmentToDelta(cmap[best..]);
    }

    private static Dictionary<int, int> ReadSegmentToDelta(ReadOnlySpan<byte> table)
    {
        var map = new Dictionary<int, int>();
        int segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        // Parallel arrays of 2-byte entries, with 2 spare bytes after the ends: two segments give
        // ends 14, starts 20, deltas 24 and range offsets 28.
        int ends = 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(table[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(table[(starts + s * 2)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + s * 2)..]);
            int rangeAt = rangeOffsets + s * 2;
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[rangeAt..]);
            // 0xFFFF is skipped because it only closes the segment list.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 16 bits: character 65 with delta -36 gives glyph 29.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // the offset counts from its own place in the table to the glyph index array entry
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(table[(rangeAt + rangeOffset + (c - start) * 2)..]);
                    // Zero means no glyph, so it must be tested before the delta would turn it
                    // into a real index.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) map[c] = glyph;
            }
        }
        return map;
    }

    private static Dictionary<int, int> ReadSegmentedCoverage(ReadOnlySpan<byte> table)
    {
        var map = new Dictionary<int, int>();
        long groups = BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        for (long g = 0; g < groups; g++)
        {
            var group = table.Slice(16 + (int)g * 12, 12);
            long start = BinaryPrimitives.ReadUInt32BigEndian(group);
            // The cap at the last Unicode code point bounds the loop and keeps the cast to int in
            // range, whatever end the group declares.
            long end = Math.Min(BinaryPrimitives.ReadUInt32BigEndian(group[4..]), 0x10FFFF);
            long glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            // Glyphs run in step with the characters: a group starting at 0x1F600 with glyph 500
            // maps 0x1F602 to 502.
            for (long c = start; c <= end; c++) map[(int)c] = (int)(glyph + c - start);
        }
        return map;
    }
}
