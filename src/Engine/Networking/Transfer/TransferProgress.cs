namespace Engine;

/// <summary>Byte counts written by the transfer thread and read by the main thread.</summary>
internal sealed class TransferProgress
{
    private long _received;
    private long _expected = -1;
    private long _sent;
    private long _toSend;

    public long Received => Interlocked.Read(ref _received);

    /// <summary>The announced length of the answer, or -1 while unknown.</summary>
    public long Expected => Interlocked.Read(ref _expected);

    public long Sent => Interlocked.Read(ref _sent);

    public long ToSend => Interlocked.Read(ref _toSend);

    public void Expect(long? length) => Interlocked.Exchange(ref _expected, length ?? -1);

    public void AddReceived(int count) => Interlocked.Add(ref _received, count);

    public void Upload(long length) => Interlocked.Exchange(ref _toSend, length);

    public void UploadDone() => Interlocked.Exchange(ref _sent, ToSend);
}
