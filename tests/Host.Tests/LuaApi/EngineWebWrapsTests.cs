/*
 * Runs web requests written in Lua against a small HTTP server inside the test, and checks the
 * errors for badly formed ones. In the round trip the server reports what it received through its
 * answer, the Lua callback stores that answer in a global, and the test steps frames until the
 * global is filled. The error rows start no server, because each chunk fails before anything is
 * sent.
 */
using System.Net;
using AppFramework;
using Host.Tests.Framework;
using TestSupport;

namespace Host.Tests.LuaApi;

public sealed class EngineWebWrapsTests : IDisposable
{
    private readonly WebWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Scripts_build_a_request_with_method_headers_body_and_time_out_and_read_every_part_of_the_answer()
    {
        using var server = new LoopbackServer(async context =>
        {
            HttpListenerRequest r = context.Request;
            // Method, custom header and content type travel back in one header, so a single lookup
            // in Lua verifies all three.
            context.Response.AddHeader("X-Seen", $"{r.HttpMethod} {r.Headers["X-Token"]} {r.ContentType}");
            byte[] received = await ReadAll(r.InputStream);
            // The prefix tells a real answer from the uploaded bytes merely being handed back.
            byte[] body = [.. "echo:"u8, .. received];
            context.Response.StatusCode = 201;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        });
        // Added before the script runs, since the script sends its request through
        // WebRequestManager.Instanse.
        _world.Managers.AddComponent<WebRequestManager>();

        // With two dollar signs only doubled braces are filled in, leaving single ones for Lua
        // tables, and the raw string leaves \0 for Lua to turn into a zero byte. Header names are
        // read back in another case than they were set. The table built is filled before sending,
        // so it shows the request alone.
        _world.Run($$"""
            local request = Engine.WebRequest.New("{{server.Url("echo")}}", "put")
            request:SetRequestHeader("X-Token", "t1")
            request.timeout = 30
            local upload = Engine.UploadHandlerRaw.New("a\0b")
            upload.contentType = "application/x-test"
            request.uploadHandler = upload
            request.downloadHandler = Engine.DownloadHandlerBuffer.New()
            built = { request.method, request.timeout, request:GetRequestHeader("x-token") }
            AppFramework.WebRequestManager.Instanse:Request(request, function(r)
                got = { r.responseCode, r.downloadHandler.data, r:GetResponseHeader("x-seen"), r.isDone, r.isHttpError, r.downloadProgress }
            end)
            """);
        // The answer arrives during later frames; got stays nil until the callback has run.
        Frames.StepUntil(() => _world.Run("return got")[0] is not null);

        Assert.Equal(["PUT", 30.0, "t1"], _world.Run("return built[1], built[2], built[3]"));
        // Lua numbers come back as doubles, hence 201.0. The zero byte must survive both
        // directions, and a 201 must not count as an HTTP error.
        Assert.Equal([201.0, "echo:a\0b", "PUT t1 application/x-test", true, false, 1.0],
            _world.Run("return got[1], got[2], got[3], got[4], got[5], got[6]"));
    }

    /// <summary>
    /// In the header row the doubled backslashes reach Lua as escapes, so the value really holds a
    /// carriage return and a line feed.
    /// </summary>
    [Theory]
    [InlineData("Engine.WebRequest.New(1, 2, 3)", "invalid arguments to ctor method: Engine.WebRequest.New")]
    [InlineData("Engine.WebRequest.New({})", "invalid arguments to ctor method: Engine.WebRequest.New")]
    [InlineData("Engine.DownloadHandlerBuffer.New(1)", "invalid arguments to ctor method: Engine.DownloadHandlerBuffer.New")]
    [InlineData("Engine.WebRequest.Get('http://127.0.0.1/'):SetRequestHeader('X-A', 'a\\r\\nX-B: b')", "line break")]
    [InlineData("local r = Engine.WebRequest.Get('http://127.0.0.1/') r.timeout = -1", "timeout")]
    [InlineData("local r = Engine.WebRequest.Get('http://127.0.0.1/') r:Dispose() return r.error", "disposed")]
    [InlineData("return Engine.WebRequest.url", "attempt to index url on a nil value")]
    public void Bad_requests_fail_with_clear_errors(string chunk, string error)
    {
        Assert.Contains(error, _world.ErrorOf(chunk));
    }

    private static async Task<byte[]> ReadAll(Stream stream)
    {
        using var copy = new MemoryStream();
        await stream.CopyToAsync(copy);
        return copy.ToArray();
    }
}
