/*
 * Carries out one HTTP or HTTPS exchange and turns its outcome into a TransferResponse. SendAsync
 * builds the message, waits for the headers, then reads the body in chunks while updating the
 * shared TransferProgress that the main thread polls. Aborts, time-outs, connection failures and
 * broken reads are caught there and come back as failure responses, not exceptions.
 */
using System.Net.Http.Headers;

namespace Engine;

/// <summary>Sends http and https requests. Certificate checks keep the platform's defaults.</summary>
internal static class HttpTransport
{
    private const int ReadChunk = 16 * 1024;

    // One client for the process, so connections are pooled; time-outs are per request.
    private static readonly HttpClient s_client = new(new SocketsHttpHandler()) { Timeout = Timeout.InfiniteTimeSpan };

    public static async Task<TransferResponse> SendAsync(Uri uri, TransferRequest request, TransferProgress progress, CancellationToken aborted)
    {
        // The caller's abort and the time-out timer both cancel this one linked token, so the
        // catch clauses below must ask the abort token which of them fired.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        if (request.TimeoutSeconds > 0) timeout.CancelAfter(TimeSpan.FromSeconds(request.TimeoutSeconds));
        try
        {
            using HttpRequestMessage message = BuildMessage(uri, request, progress);
            using HttpResponseMessage response = await s_client
                .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token)
                .ConfigureAwait(false);
            // SendAsync returns once the headers are in, so the body counts as sent here and the
            // sent count jumps from 0 to its full length.
            progress.UploadDone();
            // Without a Content-Length this stores -1, which keeps download progress at 0 until
            // the answer is handed over.
            progress.Expect(response.Content.Headers.ContentLength);
            byte[] body = await ReadBodyAsync(response.Content, progress, timeout.Token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            bool failed = code >= 400;
            return new TransferResponse(
                failed ? WebRequestResult.ProtocolError : WebRequestResult.Success,
                code,
                failed ? $"HTTP/{response.Version.ToString(2)} {code} {response.ReasonPhrase}" : null,
                CollectHeaders(response),
                body);
        }
        catch (OperationCanceledException) when (aborted.IsCancellationRequested)
        {
            return TransferResponse.Failure(WebRequestErrors.Aborted);
        }
        catch (OperationCanceledException)
        {
            // Reached only when the abort token is not cancelled; swapping the two clauses would
            // not compile, as this one catches everything the filtered one does.
            return TransferResponse.Failure(WebRequestErrors.Timeout);
        }
        catch (HttpRequestException ex)
        {
            return TransferResponse.Failure(Describe(ex));
        }
        catch (IOException ex)
        {
            return TransferResponse.Failure(WebRequestErrors.ReceiveFailed + ": " + ex.Message);
        }
    }

    private static HttpRequestMessage BuildMessage(Uri uri, TransferRequest request, TransferProgress progress)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), uri);
        var contentHeaders = new List<KeyValuePair<string, string>>();
        foreach (KeyValuePair<string, string> header in request.Headers)
        {
            // The request's header collection refuses content headers such as Content-Type, so
            // those wait until there is a content object to hold them.
            if (!message.Headers.TryAddWithoutValidation(header.Key, header.Value)) contentHeaders.Add(header);
        }
        if (request.Body is null && contentHeaders.Count == 0) return message;

        // Content headers without a body still need a content object, so an empty body carries
        // them.
        byte[] body = request.Body ?? [];
        progress.Upload(body.Length);
        message.Content = new ByteArrayContent(body);
        if (request.Body is not null && request.BodyContentType is not null)
            message.Content.Headers.TryAddWithoutValidation("Content-Type", request.BodyContentType);
        foreach (KeyValuePair<string, string> header in contentHeaders)
        {
            // A header set by the script wins over the body's own content type.
            message.Content.Headers.Remove(header.Key);
            // SendAsync catches this exception, and Describe passes its message on as the error
            // text.
            if (!message.Content.Headers.TryAddWithoutValidation(header.Key, header.Value))
                throw new HttpRequestException($"Header \"{header.Key}\" cannot be sent");
        }
        return message;
    }

    private static async Task<byte[]> ReadBodyAsync(HttpContent content, TransferProgress progress, CancellationToken token)
    {
        using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        byte[] chunk = new byte[ReadChunk];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            // Only the first read bytes of the reused chunk are new; the rest may be left from an
            // earlier pass.
            body.Write(chunk, 0, read);
            progress.AddReceived(read);
        }
        return body.ToArray();
    }

    private static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        // Response and content headers merge into one case-insensitive map, with repeated values
        // joined by ", ".
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        Add(response.Headers);
        Add(response.Content.Headers);
        return headers;

        void Add(HttpHeaders from)
        {
            foreach (KeyValuePair<string, IEnumerable<string>> header in from)
                headers[header.Key] = string.Join(", ", header.Value);
        }
    }

    private static string Describe(HttpRequestException ex) => ex.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => WebRequestErrors.CannotResolve,
        HttpRequestError.ConnectionError => WebRequestErrors.CannotConnect,
        HttpRequestError.SecureConnectionError => WebRequestErrors.SecureConnection,
        _ => ex.Message,
    };
}
