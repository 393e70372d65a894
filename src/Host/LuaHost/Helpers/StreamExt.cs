namespace Extends;

/// <summary>Byte-stream reads and writes for scripts, forwarded to the stream's own.</summary>
public static class StreamExt
{
    public static int ReadExt(this Stream stream, byte[] buffer, int offset, int count) => stream.Read(buffer, offset, count);

    public static void WriteExt(this Stream stream, byte[] buffer, int offset, int count) => stream.Write(buffer, offset, count);
}
