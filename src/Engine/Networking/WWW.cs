namespace Engine;

/// <summary>
/// The older download object: the transfer starts when it is made, and a routine waits for it by
/// yielding it.
/// </summary>
public sealed class WWW : CustomYieldInstruction, IDisposable
{
    private readonly WebRequest _request;
    private Texture2D? _texture;

    public WWW(string url)
        : this(url, null, null)
    {
    }

    public WWW(string url, byte[]? postData)
        : this(url, postData, null)
    {
    }

    /// <summary>Posts <paramref name="postData"/> when given, else gets; the headers go with the request.</summary>
    public WWW(string url, byte[]? postData, IReadOnlyDictionary<string, string>? headers)
    {
        this.url = url ?? throw new ArgumentNullException(nameof(url));
        _request = postData is null
            ? WebRequest.Get(url)
            : new WebRequest(url, WebRequest.kHttpVerbPOST, new DownloadHandlerBuffer(), new UploadHandlerRaw(postData) { contentType = "application/x-www-form-urlencoded" });
        foreach (KeyValuePair<string, string> header in headers ?? new Dictionary<string, string>())
            _request.SetRequestHeader(header.Key, header.Value);
        _request.SendWebRequest();
    }

    public string url { get; }

    public override bool keepWaiting => !isDone;

    public bool isDone => _request.isDone;

    public float progress => Math.Max(0f, _request.downloadProgress);

    public float uploadProgress => Math.Max(0f, _request.uploadProgress);

    public int bytesDownloaded => (int)Math.Min(int.MaxValue, _request.downloadedBytes);

    /// <summary>Why the download failed, or null; an error status reads as "404 Not Found".</summary>
    public string? error => _request.error is { } text && text.StartsWith("HTTP/", StringComparison.Ordinal)
        ? text[(text.IndexOf(' ', StringComparison.Ordinal) + 1)..]
        : _request.error;

    /// <summary>The body as UTF-8 text; "" until the download is done.</summary>
    public string text => (isDone ? _request.downloadHandler?.text : null) ?? "";

    /// <summary>The body; empty until the download is done.</summary>
    public byte[] bytes => (isDone ? _request.downloadHandler?.data : null) ?? [];

    public Dictionary<string, string> responseHeaders => _request.GetResponseHeaders() ?? new Dictionary<string, string>();

    /// <summary>The body decoded as a PNG or JPEG image; null until done or when it is no image.</summary>
    public Texture2D? texture
    {
        get
        {
            if (_texture is null && isDone && bytes.Length > 0)
            {
                var decoded = new Texture2D(2, 2);
                if (decoded.LoadImage(bytes)) _texture = decoded;
            }
            return _texture;
        }
    }

    public void Dispose() => _request.Dispose();
}
