/*
 * Exercises Transport.SendAsync directly, without frames or the engine loop, against a loopback
 * HTTP server, a bare TCP listener and files in a temporary folder. The failures tested here come
 * back as a TransferResponse with a result, a status and an error text, so the tests compare those
 * fields and expect no exceptions. The Get and Send helpers cover the plain case; tests that need
 * headers, a body or progress figures build the request themselves. Servers, folders and
 * certificates belong to the test that makes them and are disposed with it.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using TestSupport;

namespace Engine.Tests.Networking;

public sealed class TransportTests
{
    /// <summary>
    /// Builds a request with no headers and no body. The two nulls stand where the PUT test passes
    /// the body bytes and their default content type.
    /// </summary>
    private static TransferRequest Get(string url, int timeout = 0) =>
        new(url, HttpMethod.Get.Method, [], null, null, timeout);

    /// <summary>
    /// The progress object is thrown away here, so a test that checks byte counts has to call the
    /// transport itself.
    /// </summary>
    private static Task<TransferResponse> Send(TransferRequest request, CancellationToken token = default) =>
        Transport.SendAsync(request, new TransferProgress(), token);

    [Fact]
    public async Task Sends_method_headers_and_body_and_reads_the_answer()
    {
        // The server copies what it received into response headers and body, so the assertions on
        // the answer also show what was really sent.
        using var server = new LoopbackServer(async context =>
        {
            HttpListenerRequest r = context.Request;
            context.Response.AddHeader("X-Echo-Method", r.HttpMethod);
            context.Response.AddHeader("X-Echo-Token", r.Headers["X-Token"] ?? "");
            context.Response.AddHeader("X-Echo-Type", r.ContentType ?? "");
            await LoopbackServer.Reply(context, 201, "got " + await LoopbackServer.ReadBody(r));
        });
        // Two content types are given on purpose: the one in the header list must win over the
        // application/octet-stream argument, as the X-Echo-Type check shows.
        var request = new TransferRequest(server.Url("/items"), "PUT",
            [new("X-Token", "abc"), new("Content-Type", "application/json")],
            Encoding.UTF8.GetBytes("{\"a\":1}"), "application/octet-stream", 0);
        var progress = new TransferProgress();

        TransferResponse response = await Transport.SendAsync(request, progress, default);

        Assert.Equal((WebRequestResult.Success, 201L, (string?)null), (response.Result, response.StatusCode, response.Error));
        Assert.Equal("got {\"a\":1}", Encoding.UTF8.GetString(response.Body));
        // The lookup uses lower case although the server sent X-Echo-Method, since header names
        // are compared without regard to case.
        Assert.Equal("PUT", response.Headers["x-echo-method"]);
        Assert.Equal("abc", response.Headers["X-Echo-Token"]);
        Assert.Equal("application/json", response.Headers["X-Echo-Type"]);
        // Progress counts body bytes, here 11 for the echoed text, and must have reached the full
        // amount by the time the call returns.
        Assert.Equal(response.Body.Length, progress.Received);
        Assert.Equal(progress.ToSend, progress.Sent);
    }

    /// <summary>
    /// The server did answer, so this counts as a protocol error and not a connection error. The
    /// error text is the status line, and the page sent with it stays readable.
    /// </summary>
    [Theory]
    [InlineData(404, "HTTP/1.1 404 Not Found")]
    [InlineData(500, "HTTP/1.1 500 Internal Server Error")]
    public async Task An_error_status_is_a_protocol_error_whose_body_is_kept(int status, string error)
    {
        using var server = new LoopbackServer(context => LoopbackServer.Reply(context, status, "page"));

        TransferResponse response = await Send(Get(server.Url("x")));

        Assert.Equal((WebRequestResult.ProtocolError, (long)status, error), (response.Result, response.StatusCode, response.Error));
        Assert.Equal("page", Encoding.UTF8.GetString(response.Body));
    }

    /// <summary>
    /// Both addresses are turned down before any server replies, which is why the status is 0. One
    /// cannot be parsed, the other parses but has a scheme the transport does not handle.
    /// </summary>
    [Theory]
    [InlineData("not an address", WebRequestErrors.MalformedUrl)]
    [InlineData("ftp://127.0.0.1/x", WebRequestErrors.UnsupportedProtocol)]
    public async Task Addresses_that_cannot_be_sent_fail_without_a_status(string url, string error)
    {
        TransferResponse response = await Send(Get(url));

        Assert.Equal((WebRequestResult.ConnectionError, 0L, error), (response.Result, response.StatusCode, response.Error));
    }

    [Fact]
    public async Task Nothing_listening_is_a_connection_error()
    {
        TransferResponse response = await Send(Get(LoopbackServer.UnusedUrl()));

        Assert.Equal((WebRequestResult.ConnectionError, 0L, WebRequestErrors.CannotConnect), (response.Result, response.StatusCode, response.Error));
    }

    [Fact]
    public async Task A_server_whose_certificate_is_not_trusted_is_refused()
    {
        using X509Certificate2 certificate = SelfSigned();
        // Port 0 lets the system choose a free port, which is known only after Start.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // The handshake needs both sides at once, so the server side runs as a task of its own
        // while the client sends. It accepts a single connection.
        Task serve = Task.Run(async () =>
        {
            using TcpClient client = await listener.AcceptTcpClientAsync();
            using var tls = new SslStream(client.GetStream());
            // When the client refuses the certificate, the server side may see a broken stream or
            // a failed handshake. Those two are expected and swallowed; any other exception
            // reaches the test when the task is awaited.
            try { await tls.AuthenticateAsServerAsync(certificate); }
            catch (Exception ex) when (ex is IOException or System.Security.Authentication.AuthenticationException) { }
        });

        TransferResponse response = await Send(Get($"https://127.0.0.1:{port}/"));
        // The limit keeps the test from hanging if the client never connects.
        await serve.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal((WebRequestResult.ConnectionError, WebRequestErrors.SecureConnection), (response.Result, response.Error));
    }

    [Fact]
    public async Task A_slow_answer_ends_with_the_time_out_and_an_abort_with_its_own_text()
    {
        using var release = new CancellationTokenSource();
        using var server = new LoopbackServer(async context =>
        {
            // The handler waits until release is cancelled. ContinueWith turns the cancelled delay
            // into a normally finished task; awaiting the delay itself would throw and the reply
            // below would be skipped.
            await Task.Delay(Timeout.Infinite, release.Token).ContinueWith(_ => { });
            await LoopbackServer.Reply(context, 200, "late");
        });

        TransferResponse timedOut = await Send(Get(server.Url("slow"), timeout: 1));
        // The second request carries no time-out of its own, so only this token ends it and the
        // two error texts can be told apart.
        using var abort = new CancellationTokenSource(TimeSpan.FromMilliseconds(200));
        TransferResponse aborted = await Send(Get(server.Url("slow")), abort.Token);
        // Lets both waiting handlers finish before the server is disposed. Since release is
        // declared before the server, it is disposed after it.
        release.Cancel();

        Assert.Equal((WebRequestResult.ConnectionError, WebRequestErrors.Timeout), (timedOut.Result, timedOut.Error));
        Assert.Equal((WebRequestResult.ConnectionError, WebRequestErrors.Aborted), (aborted.Result, aborted.Error));
    }

    /// <summary>
    /// Makes a certificate whose address and dates both fit the request, so that the missing
    /// trusted issuer is what remains to refuse. The caller owns the result and disposes it.
    /// </summary>
    private static X509Certificate2 SelfSigned()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using X509Certificate2 made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The PFX round trip carries the private key into a separate object, which the server side
        // needs and which outlives the disposal of made.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    [Fact]
    public async Task Local_files_are_read_from_a_folder_a_zip_archive_or_a_folder_standing_for_one()
    {
        using var folder = new TempFolder();
        // The space in the folder name lets the cases below try both the raw and the %20 spelling
        // of the same entry.
        string assets = Directory.CreateDirectory(Path.Combine(folder.Path, "apk", "assets", "sub dir")).FullName;
        File.WriteAllText(Path.Combine(assets, "a.txt"), "in folder");
        // This file must really exist beside the apk folder: otherwise the case with "../" would
        // fail just because nothing is there, and would not show that leaving the folder is
        // refused.
        File.WriteAllText(Path.Combine(folder.Path, "outside.txt"), "secret");
        string apkFolder = Path.Combine(folder.Path, "apk");
        string apk = Path.Combine(folder.Path, "game.apk");
        // The archive holds the content of the folder without the folder's own name, so entries
        // start with assets/ and the same inner path fits both the archive and the folder.
        ZipFile.CreateFromDirectory(apkFolder, apk);
        string fileUrl = new Uri(Path.Combine(assets, "a.txt")).AbsoluteUri;

        (string Url, string? Body)[] cases =
        [
            (fileUrl, "in folder"),
            ("jar:file://" + apk + "!/assets/sub dir/a.txt", "in folder"),
            ("jar:file://" + apk + "!/assets/sub%20dir/a.txt", "in folder"),
            ("jar:file://" + apkFolder + "!/assets/sub dir/a.txt", "in folder"),
            ("jar:file://" + apkFolder + "!/../outside.txt", null),
            ("jar:file://" + apk + "!/assets/missing.txt", null),
            ("jar:file://" + apk + "/assets/a.txt", null),
            (new Uri(Path.Combine(folder.Path, "missing.txt")).AbsoluteUri, null),
        ];
        // A null body marks a case that must fail: a path out of the folder, a missing entry, an
        // archive address without the "!" separator and a missing file.
        foreach ((string url, string? body) in cases)
        {
            TransferResponse response = await Send(Get(url));
            if (body is null)
            {
                Assert.Equal(WebRequestResult.ConnectionError, response.Result);
                // Only the start is compared, so the error may go on with details after the fixed
                // text.
                Assert.StartsWith(WebRequestErrors.FileNotFound, response.Error);
            }
            else
            {
                Assert.True(response.Result == WebRequestResult.Success, $"{url}: {response.Error}");
                Assert.Equal(body, Encoding.UTF8.GetString(response.Body));
            }
        }
    }
}
