/*
 * Chooses the transport from the address and reports a malformed or unsupported one as a finished
 * failure response.
 */
namespace Engine;

/// <summary>Runs a transfer off the main thread on the transport its address calls for.</summary>
internal static class Transport
{
    public static Task<TransferResponse> SendAsync(TransferRequest request, TransferProgress progress, CancellationToken aborted)
    {
        // Local addresses go first, because the scheme check below would reject both "file:" and
        // "jar:".
        if (LocalFileTransport.Handles(request.Url))
            return Task.Run(() => LocalFileTransport.Read(request.Url, request.Method, progress), CancellationToken.None);
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out Uri? uri))
            return Task.FromResult(TransferResponse.Failure(WebRequestErrors.MalformedUrl));
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return Task.FromResult(TransferResponse.Failure(WebRequestErrors.UnsupportedProtocol));
        // The abort token goes to the transport, not to Task.Run, so HttpTransport itself turns an
        // abort into a response.
        return Task.Run(() => HttpTransport.SendAsync(uri, request, progress, aborted), CancellationToken.None);
    }
}
