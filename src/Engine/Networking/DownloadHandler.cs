using System.Text;

namespace Engine;

/// <summary>Receives the answer's body once the transfer has ended.</summary>
public abstract class DownloadHandler : IDisposable
{
    private byte[]? _data;
    private bool _disposed;

    /// <summary>True once the body has arrived.</summary>
    public bool isDone { get; private set; }

    /// <summary>The body's bytes; null before it arrived and after disposal.</summary>
    public byte[]? data => _disposed ? null : _data;

    /// <summary>The body read as UTF-8; null before it arrived and after disposal.</summary>
    public string? text => data is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Why the body could not be processed, or null.</summary>
    public string? error { get; private set; }

    public bool IsDisposed => _disposed;

    public virtual void Dispose()
    {
        _disposed = true;
        _data = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Hands over the body; <paramref name="process"/> is false for an answer that failed, whose body is kept but not decoded.</summary>
    internal void Receive(byte[] body, bool process)
    {
        if (_disposed) return;
        _data = body;
        if (process) error = ProcessContent(body);
        isDone = true;
    }

    /// <summary>The request's handler when it is of the kind asked for.</summary>
    protected static T HandlerOf<T>(WebRequest request) where T : DownloadHandler
    {
        ArgumentNullException.ThrowIfNull(request);
        return request.downloadHandler as T
            ?? throw new InvalidOperationException($"The request has no {typeof(T).Name}");
    }

    /// <summary>Turns the bytes of a successful answer into the handler's content; returns an error text or null.</summary>
    protected virtual string? ProcessContent(byte[] body) => null;
}
