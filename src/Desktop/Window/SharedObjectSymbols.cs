using System.Buffers.Binary;
using System.Text;

namespace Desktop.Window;

/// <summary>
/// Where functions lie in a shared object file (64-bit little-endian ELF), read from its full symbol
/// table, which also lists the local functions that the library does not export.
/// </summary>
internal sealed class SharedObjectSymbols
{
    private const uint SymbolTableSection = 2; // SHT_SYMTAB
    private const int FunctionSymbol = 2; // STT_FUNC
    private const int SymbolSize = 24;

    private readonly byte[] _file;
    private readonly string _path;

    /// <exception cref="InvalidDataException">the file is no 64-bit little-endian ELF file</exception>
    public SharedObjectSymbols(string path)
    {
        _path = path;
        _file = File.ReadAllBytes(path);
        if (_file.Length < 64 || !_file.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || _file[4] != 2 || _file[5] != 1)
            throw new InvalidDataException($"'{path}' is no 64-bit little-endian ELF file.");
    }

    /// <summary>The offset from the library's load address of each named function that the table lists.</summary>
    /// <exception cref="InvalidDataException">the file has no symbol table, or a table points past its end</exception>
    public Dictionary<string, ulong> FunctionOffsets(IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        ulong sections = U64(0x28);
        int entrySize = U16(0x3A), sectionCount = U16(0x3C);
        bool hasTable = false;
        for (int i = 0; i < sectionCount; i++)
        {
            ulong header = sections + (ulong)(i * entrySize);
            if (U32(header + 4) != SymbolTableSection) continue;
            hasTable = true;
            ulong symbols = U64(header + 0x18), size = U64(header + 0x20);
            ulong strings = U64(sections + U32(header + 0x28) * (ulong)entrySize + 0x18);
            for (ulong symbol = symbols; symbol + SymbolSize <= symbols + size; symbol += SymbolSize)
            {
                if ((_file[Within(symbol + 4, 1)] & 0xF) != FunctionSymbol) continue;
                string name = NameAt(strings + U32(symbol));
                if (names.Contains(name)) found[name] = U64(symbol + 8);
            }
        }
        return hasTable ? found : throw new InvalidDataException($"'{_path}' has no symbol table (it was stripped).");
    }

    private string NameAt(ulong at)
    {
        int start = Within(at, 1);
        int end = Array.IndexOf(_file, (byte)0, start);
        return end < 0 ? throw Truncated() : Encoding.ASCII.GetString(_file, start, end - start);
    }

    private ushort U16(ulong at) => BinaryPrimitives.ReadUInt16LittleEndian(Bytes(at, 2));

    private uint U32(ulong at) => BinaryPrimitives.ReadUInt32LittleEndian(Bytes(at, 4));

    private ulong U64(ulong at) => BinaryPrimitives.ReadUInt64LittleEndian(Bytes(at, 8));

    private ReadOnlySpan<byte> Bytes(ulong at, int length) => _file.AsSpan(Within(at, length), length);

    private int Within(ulong at, int length) => at <= (ulong)(_file.Length - length) ? (int)at : throw Truncated();

    private InvalidDataException Truncated() => new($"'{_path}' is cut short: a table points past its end.");
}
