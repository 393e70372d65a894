using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace AppFramework;

/// <summary>
/// Stand-alone LZMA files: 5 coder property bytes, the uncompressed length as 8 bytes
/// little-endian, then the raw LZMA stream without end marker.
/// </summary>
public static class LzmaFile
{
    public const int HeaderSize = 13;

    /// <summary>lc 3, lp 0, pb 2 packed as lc + 9·(lp + 5·pb).</summary>
    public const byte PropertiesByte = 93;

    public const int DictionarySize = 1 << 22;

    public const int FastBytes = 32;

    /// <summary>Largest uncompressed length a header may claim; packaged files are far smaller.</summary>
    public const long MaxUncompressedSize = 1L << 32;

    // lc ≤ 8, lp ≤ 4, pb ≤ 4 give at most 8 + 9·(4 + 5·4) = 224.
    private const byte MaxPropertiesByte = 224;

    private const int MinDictionarySize = 1 << 12;

    public static void Compress(string sourcePath, string targetPath)
    {
        using var source = new FileStream(sourcePath, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        SafeFileWriter.Write(targetPath, target => Compress(source, target));
    }

    public static void Decompress(string sourcePath, string targetPath)
    {
        using var source = new FileStream(sourcePath, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        SafeFileWriter.Write(targetPath, target => Decompress(source, target, sourcePath));
    }

    private static void Compress(FileStream source, Stream target)
    {
        var properties = new LzmaEncoderProperties(eos: false, DictionarySize, FastBytes);
        Span<byte> length = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(length, source.Length);
        using (var encoder = LzmaStream.Create(properties, false, target))
        {
            target.Write(encoder.Properties);
            target.Write(length);
            source.CopyTo(encoder, 1 << 16);
        }
    }

    private static void Decompress(FileStream source, Stream target, string sourcePath)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        if (source.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize)
            throw Untrusted(sourcePath, "the file is shorter than its 13-byte header");
        if (header[0] > MaxPropertiesByte)
            throw Untrusted(sourcePath, $"properties byte {header[0]} is not a valid lc/lp/pb combination");
        long size = BinaryPrimitives.ReadInt64LittleEndian(header[5..]);
        if (size < 0)
            throw Untrusted(sourcePath, "the uncompressed length is unknown or negative");
        if (size > MaxUncompressedSize)
            throw Untrusted(sourcePath, $"the uncompressed length {size} exceeds the limit of {MaxUncompressedSize} bytes");

        // Nothing to decode; the coder would misread a zero length as "unknown".
        if (size == 0) return;

        // The window never needs to be larger than the output, so a huge dictionary field
        // in a small file cannot make the decoder allocate gigabytes.
        uint dictionary = BinaryPrimitives.ReadUInt32LittleEndian(header[1..]);
        uint window = (uint)Math.Clamp(Math.Min(dictionary, size), MinDictionarySize, uint.MaxValue);
        byte[] properties = new byte[5];
        properties[0] = header[0];
        BinaryPrimitives.WriteUInt32LittleEndian(properties.AsSpan(1), window);

        var input = new EndCheckedStream(source);
        using var decoder = new Decoder();
        decoder.SetDecoderProperties(properties);
        try
        {
            decoder.Code(input, target, source.Length - HeaderSize, size, null);
        }
        catch (EndOfStreamException)
        {
            throw Untrusted(sourcePath, "the compressed stream ends early");
        }
        catch (Exception e) when (e is not IOException and not UnauthorizedAccessException)
        {
            // The coder signals a broken stream with its own internal exception type.
            throw new InvalidDataException($"'{sourcePath}' is not a valid LZMA file: the compressed stream is corrupt", e);
        }
        if (target.Position != size)
            throw Untrusted(sourcePath, $"the stream gave {target.Position} bytes instead of {size}");
    }

    private static InvalidDataException Untrusted(string path, string reason) =>
        new($"'{path}' is not a valid LZMA file: {reason}");

    /// <summary>Turns a read past the end into an error instead of the zero bytes the decoder would invent.</summary>
    private sealed class EndCheckedStream(Stream inner) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            int read = inner.Read(buffer);
            if (read == 0 && buffer.Length > 0) throw new EndOfStreamException();
            return read;
        }

        public override int ReadByte()
        {
            int value = inner.ReadByte();
            if (value < 0) throw new EndOfStreamException();
            return value;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
