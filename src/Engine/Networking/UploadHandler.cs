namespace Engine;

/// <summary>The body a request sends.</summary>
public abstract class UploadHandler : IDisposable
{
    private bool _disposed;

    /// <summary>The bytes to send, or null once disposed.</summary>
    public byte[]? data => _disposed ? null : Payload;

    /// <summary>The content type sent when the request sets none itself; "application/octet-stream" unless set.</summary>
    public string contentType { get; set; } = "application/octet-stream";

    /// <summary>0 until the request has sent the body, then 1.</summary>
    public float progress { get; internal set; }

    protected abstract byte[] Payload { get; }

    public void Dispose()
    {
        _disposed = true;
        GC.SuppressFinalize(this);
    }
}
