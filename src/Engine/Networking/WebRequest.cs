using System.Text;

namespace Engine;

/// <summary>
/// An HTTP(S) or local-file request as scripts build it. It is set up, sent once with
/// <see cref="SendWebRequest"/>, read once the operation is done, then disposed. The transfer runs
/// off the main thread; the answer is taken over on the main thread at the start of a frame.
/// </summary>
public class WebRequest : IDisposable
{
    public const string kHttpVerbGET = "GET";
    public const string kHttpVerbHEAD = "HEAD";
    public const string kHttpVerbPOST = "POST";
    public const string kHttpVerbPUT = "PUT";
    public const string kHttpVerbCREATE = "CREATE";
    public const string kHttpVerbDELETE = "DELETE";

    private readonly List<KeyValuePair<string, string>> _headers = [];
    private string _url = "";
    private string _method = kHttpVerbGET;
    private int _timeout;
    private DownloadHandler? _downloadHandler;
    private UploadHandler? _uploadHandler;
    private WebRequestAsyncOperation? _operation;
    private CancellationTokenSource? _abort;
    private TransferProgress? _progress;
    private TransferResponse? _response;
    private WebRequestResult _result = WebRequestResult.InProgress;
    private string? _error;
    private bool _disposed;

    public WebRequest()
    {
    }

    public WebRequest(string url) => this.url = url;

    public WebRequest(string url, string method)
        : this(url) => this.method = method;

    public WebRequest(string url, string method, DownloadHandler? downloadHandler, UploadHandler? uploadHandler)
        : this(url, method)
    {
        _downloadHandler = downloadHandler;
        _uploadHandler = uploadHandler;
    }

    public string url
    {
        get => _url;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            EnsureModifiable();
            _url = value;
        }
    }

    /// <summary>The method in upper case; any non-empty token is accepted.</summary>
    public string method
    {
        get => _method;
        set
        {
            if (string.IsNullOrEmpty(value) || !HeaderText.IsToken(value))
                throw new ArgumentException($"\"{value}\" is not a request method", nameof(value));
            EnsureModifiable();
            _method = value.ToUpperInvariant();
        }
    }

    /// <summary>Seconds before a request without an answer fails with "Request timeout"; 0 waits for ever.</summary>
    public int timeout
    {
        get => _timeout;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(timeout), value, "timeout must be 0 (no limit) or a number of seconds");
            EnsureModifiable();
            _timeout = value;
        }
    }

    public DownloadHandler? downloadHandler
    {
        get => _downloadHandler;
        set
        {
            EnsureModifiable();
            _downloadHandler = value;
        }
    }

    public UploadHandler? uploadHandler
    {
        get => _uploadHandler;
        set
        {
            EnsureModifiable();
            _uploadHandler = value;
        }
    }

    public bool disposeDownloadHandlerOnDispose { get; set; } = true;

    public bool disposeUploadHandlerOnDispose { get; set; } = true;

    /// <summary>True until the request has been sent.</summary>
    public bool isModifiable => _operation is null && !_disposed;

    public bool isDone => Alive()._operation?.isDone == true;

    public WebRequestResult result => Alive()._result;

    /// <summary>Why the request failed, or null after a success and while in progress.</summary>
    public string? error => Alive()._error;

    /// <summary>The HTTP status of the answer; 0 while none came.</summary>
    public long responseCode => Alive()._response?.StatusCode ?? 0;

    public float downloadProgress
    {
        get
        {
            if (Alive()._response is not null) return 1f;
            if (_progress is not { Expected: > 0 } progress) return _operation is null ? -1f : 0f;
            return Math.Clamp((float)progress.Received / progress.Expected, 0f, 1f);
        }
    }

    public float uploadProgress
    {
        get
        {
            if (Alive()._response is not null) return 1f;
            if (_progress is not { ToSend: > 0 } progress) return _operation is null ? -1f : 0f;
            return (float)progress.Sent / progress.ToSend;
        }
    }

    public ulong downloadedBytes => (ulong)(Alive()._progress?.Received ?? 0);

    public ulong uploadedBytes => (ulong)(Alive()._progress?.Sent ?? 0);

    public bool isNetworkError => result == WebRequestResult.ConnectionError;

    public bool isHttpError => result == WebRequestResult.ProtocolError;

    public static WebRequest Get(string url) => new(url, kHttpVerbGET, new DownloadHandlerBuffer(), null);

    public static WebRequest Head(string url) => new(url, kHttpVerbHEAD);

    public static WebRequest Delete(string url) => new(url, kHttpVerbDELETE);

    /// <summary>A POST of <paramref name="postData"/> as UTF-8, sent as it is, with the given content type.</summary>
    public static WebRequest Post(string url, string postData, string contentType) =>
        WithBody(url, kHttpVerbPOST, Encoding.UTF8.GetBytes(postData ?? ""), contentType);

    public static WebRequest Put(string url, byte[] bodyData) => WithBody(url, kHttpVerbPUT, bodyData, null);

    public static WebRequest Put(string url, string bodyData) => WithBody(url, kHttpVerbPUT, Encoding.UTF8.GetBytes(bodyData ?? ""), null);

    /// <summary>Sets a header sent with the request; setting one again replaces its value.</summary>
    public void SetRequestHeader(string name, string value)
    {
        if (string.IsNullOrEmpty(name) || !HeaderText.IsToken(name))
            throw new ArgumentException($"\"{name}\" is not a header name", nameof(name));
        ArgumentNullException.ThrowIfNull(value);
        if (!HeaderText.IsValue(value))
            throw new ArgumentException($"The value of header \"{name}\" holds a line break or control character", nameof(value));
        EnsureModifiable();
        _headers.RemoveAll(header => string.Equals(header.Key, name, StringComparison.OrdinalIgnoreCase));
        _headers.Add(new(name, value));
    }

    public string? GetRequestHeader(string name) =>
        _headers.FirstOrDefault(header => string.Equals(header.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

    /// <summary>A header of the answer (any case), or null.</summary>
    public string? GetResponseHeader(string name) =>
        Alive()._response?.Headers.TryGetValue(name, out string? value) == true ? value : null;

    /// <summary>The answer's headers, or null while none came.</summary>
    public Dictionary<string, string>? GetResponseHeaders() =>
        Alive()._response is { } response ? new Dictionary<string, string>(response.Headers, StringComparer.OrdinalIgnoreCase) : null;

    /// <summary>Starts the transfer. A request is sent once only.</summary>
    public WebRequestAsyncOperation SendWebRequest()
    {
        if (Alive()._operation is not null)
            throw new InvalidOperationException("The web request has already been sent; it cannot be sent again");
        var operation = new WebRequestAsyncOperation(this);
        _operation = operation;
        _progress = new TransferProgress();
        _abort = new CancellationTokenSource();
        byte[]? body = _uploadHandler?.data;
        var transfer = new TransferRequest(_url, _method, _headers.ToArray(), body, body is null ? null : _uploadHandler!.contentType, _timeout);
        Task<TransferResponse> sent = Transport.SendAsync(transfer, _progress, _abort.Token);
        BackgroundWork.AwaitIfWaiting(sent);
        sent.ContinueWith(
            done =>
            {
                // The continuation runs once the task is done: its result is there, nothing waits.
#pragma warning disable RS0030
                TransferResponse response = done.IsCompletedSuccessfully
                    ? done.Result
                    : TransferResponse.Failure(done.Exception?.GetBaseException().Message ?? WebRequestErrors.Aborted);
#pragma warning restore RS0030
                MainThread.Post(() => Finish(response));
            },
            CancellationToken.None,
            // A transfer already done hands over here and now, in the order of the sends.
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return operation;
    }

    /// <summary>Ends a transfer in flight with "Request aborted"; does nothing once it is done.</summary>
    public void Abort() => _abort?.Cancel();

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _abort?.Cancel();
        if (disposeDownloadHandlerOnDispose) _downloadHandler?.Dispose();
        if (disposeUploadHandlerOnDispose) _uploadHandler?.Dispose();
        GC.SuppressFinalize(this);
    }

    private static WebRequest WithBody(string url, string method, byte[] body, string? contentType)
    {
        var upload = new UploadHandlerRaw(body);
        if (contentType is not null) upload.contentType = contentType;
        return new WebRequest(url, method, new DownloadHandlerBuffer(), upload);
    }

    private void Finish(TransferResponse response)
    {
        _abort?.Dispose();
        _abort = null;
        if (!_disposed)
        {
            _response = response;
            _result = response.Result;
            _error = response.Error;
            if (_uploadHandler is not null) _uploadHandler.progress = 1f;
            _downloadHandler?.Receive(response.Body, _result == WebRequestResult.Success);
            if (_result == WebRequestResult.Success && _downloadHandler?.error is { } processingError)
            {
                _result = WebRequestResult.DataProcessingError;
                _error = processingError;
            }
        }
        _operation!.Complete();
    }

    private WebRequest Alive() => _disposed ? throw new ObjectDisposedException(nameof(WebRequest), "The web request has been disposed") : this;

    private void EnsureModifiable()
    {
        Alive();
        if (_operation is not null) throw new InvalidOperationException("The web request has been sent; it can no longer be changed");
    }
}
