/*
 * Runs a real HTTP server inside a test. The constructor binds the listener to a free port and
 * starts ServeAsync on a pool thread; that loop hands each accepted request to the test's handler
 * in a task of its own. Dispose stops the listener, which is also what ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace TestSupport;

/// <summary>An HTTP server on 127.0.0.1 and a free port, answering with the handler the test gives.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<HttpListenerContext, Task> _handler;
    private readonly Task _loop;

    public LoopbackServer(Func<HttpListenerContext, Task> handler)
    {
        _handler = handler;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _loop = Task.Run(ServeAsync);
    }

    public int Port { get; }

    /// <summary>
    /// Leading slashes are dropped, so "a/b" and "/a/b" give the same address.
    /// </summary>
    public string Url(string path) => $"http://127.0.0.1:{Port}/{path.TrimStart('/')}";

    /// <summary>An address on which nothing listens.</summary>
    public static string UnusedUrl() => $"http://127.0.0.1:{FreePort()}/";

    public static async Task Reply(HttpListenerContext context, int status, string body, string contentType = "text/plain")
    {
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType;
        // The length counts encoded bytes, not characters: "é" is one character but two bytes in
        // UTF-8.
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
    }

    public static async Task<string> ReadBody(HttpListenerRequest request)
    {
        using var reader = new StreamReader(request.InputStream, request.ContentEncoding);
        return await reader.ReadToEndAsync();
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        #pragma warning disable RS0030 // the listener is stopped, so its loop is ending
// Stopping the listener fails the pending accept, so the loop normally returns at once; the five
// seconds bound the wait. Handlers still running are not waited for.
try { _loop.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
#pragma warning restore RS0030
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            // Stopping or closing the listener during the wait surfaces as one of these
            // exceptions, so they are the normal way out.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Not awaited, so a slow handler does not hold up the next request.
            _ = Task.Run(async () =>
            {
                try { await _handler(context); }
                catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or IOException) { }
            });
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose; disposing the probe on return releases the port for the
        // caller.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
