/*
 * Tests the request objects that game code uses, on top of the engine's frame loop. A request is
 * sent from the main thread, the transfer runs in the background, and its outcome becomes visible
 * only while a frame is stepped, so the tests send first and then call Frames.StepUntil. The
 * properties, handlers and coroutines are checked after that. Loopback servers and temporary files
 * supply the answers.
 */
using TestSupport;

namespace Engine.Tests.Networking;

public sealed class WebRequestTests : EngineTest
{
    [Fact]
    public void The_answer_is_taken_over_on_the_main_thread_inside_a_frame()
    {
        // Set by the server after its reply, so the test can wait for the answer without running a
        // frame.
        using var answered = new ManualResetEventSlim();
        using var server = new LoopbackServer(async context =>
        {
            context.Response.AddHeader("X-Kind", "greeting");
            await LoopbackServer.Reply(context, 200, "héllo");
            answered.Set();
        });
        using WebRequest request = WebRequest.Get(server.Url("hello"));
        // Null means that the callback never ran, which Assert.True below rejects just like false.
        bool? completedOnMainThread = null;

        WebRequestAsyncOperation operation = request.SendWebRequest();
        // Subscribing after the send loses nothing here, because completion needs a frame and none
        // has been stepped yet.
        operation.completed += _ => completedOnMainThread = MainThread.IsMainThread;
        Assert.True(answered.Wait(TimeSpan.FromSeconds(10)));
#pragma warning disable RS0030 // gives the worker time to hand the answer over too early, were it to
        Thread.Sleep(50);
#pragma warning restore RS0030
        // The server has replied, yet nothing may change before a frame runs; game code would
        // otherwise see a request finish in the middle of its own update.
        Assert.False(request.isDone);
        Assert.Equal(WebRequestResult.InProgress, request.result);
        Frames.StepUntil(() => operation.isDone);

        Assert.Same(request, operation.webRequest);
        Assert.True(completedOnMainThread);
        Assert.Equal((WebRequestResult.Success, 200L, (string?)null), (request.result, request.responseCode, request.error));
        // The accented letter takes two bytes in UTF-8, so a wrong text encoding would show up
        // here.
        Assert.Equal("héllo", request.downloadHandler!.text);
        Assert.Equal("héllo", DownloadHandlerBuffer.GetContent(request));
        Assert.Equal("greeting", request.GetResponseHeader("x-kind"));
        Assert.Equal(1f, request.downloadProgress);
    }

    [Fact]
    public void Errors_end_the_operation_with_their_text_and_keep_the_body_of_an_error_page()
    {
        using var server = new LoopbackServer(context => LoopbackServer.Reply(context, 404, "no such page"));
        using WebRequest missing = WebRequest.Get(server.Url("missing"));
        using WebRequest refused = WebRequest.Get(LoopbackServer.UnusedUrl());

        WebRequestAsyncOperation first = missing.SendWebRequest();
        WebRequestAsyncOperation second = refused.SendWebRequest();
        // Both requests are under way before the first frame, and the loop runs until the slower
        // one is done.
        Frames.StepUntil(() => first.isDone && second.isDone);

        Assert.Equal((WebRequestResult.ProtocolError, 404L, "HTTP/1.1 404 Not Found"), (missing.result, missing.responseCode, missing.error));
        Assert.Equal("no such page", missing.downloadHandler!.text);
        Assert.True(missing.isHttpError);
        Assert.Equal((WebRequestResult.ConnectionError, 0L, WebRequestErrors.CannotConnect), (refused.result, refused.responseCode, refused.error));
        // The two flags separate the cases: isHttpError for a server that answered with 404,
        // isNetworkError for no answer at all, where the response code stays 0.
        Assert.True(refused.isNetworkError);
    }

    [Fact]
    public void A_request_is_sent_once_changed_only_before_and_unreadable_after_disposal()
    {
        using var server = new LoopbackServer(context => LoopbackServer.Reply(context, 200, "x"));
        var request = WebRequest.Get(server.Url("x"));
        // The handler is fetched while the request is still usable, so that its data can be
        // examined after the disposal.
        DownloadHandler handler = request.downloadHandler!;
        WebRequestAsyncOperation operation = request.SendWebRequest();

        // From the first send on the request is frozen: a second send, a new address and a late
        // header all throw, even while the transfer is still running.
        Assert.Throws<InvalidOperationException>(() => request.SendWebRequest());
        Assert.Throws<InvalidOperationException>(() => request.url = server.Url("y"));
        Assert.Throws<InvalidOperationException>(() => request.SetRequestHeader("X-Late", "1"));
        request.Dispose();
        // Disposing a request in flight must still finish its operation, or code waiting on it
        // would wait for ever.
        Frames.StepUntil(() => operation.isDone);

        Assert.Throws<ObjectDisposedException>(() => request.error);
        Assert.Throws<ObjectDisposedException>(() => request.responseCode);
        Assert.Null(handler.data);
        // A second Dispose must pass without an exception.
        request.Dispose();
    }

    /// <summary>
    /// Line breaks in a value would start a new header line, and a name that is empty or holds a
    /// space or colon is not a valid header name.
    /// </summary>
    [Theory]
    [InlineData("X-Ok", "a\r\nX-Injected: 1")]
    [InlineData("X-Ok", "a\nb")]
    [InlineData("Bad Name", "v")]
    [InlineData("", "v")]
    [InlineData("X:Colon", "v")]
    public void Headers_that_could_forge_other_headers_are_refused(string name, string value)
    {
        using var request = new WebRequest("http://127.0.0.1/");

        Assert.Throws<ArgumentException>(() => request.SetRequestHeader(name, value));
        // The refused header must not have been stored before the exception. Asking for the
        // invalid name gives null and does not throw.
        Assert.Null(request.GetRequestHeader(name));
    }

    [Fact]
    public void Texture_requests_decode_png_and_jpeg_and_report_other_data()
    {
        using var folder = new TempFolder();
        var source = new Texture2D(3, 2, TextureFormat.RGBA32, false);
        // The 24 bytes run from 0 to 23 × 9 = 207 without wrapping, so the six pixels all differ.
        // The loop below then sets every fourth byte, the alpha, to 255.
        byte[] pixels = Enumerable.Range(0, 3 * 2 * 4).Select(i => (byte)(i * 9)).ToArray();
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        source.LoadRawTextureData(pixels);
        string png = Path.Combine(folder.Path, "a.png");
        string jpg = Path.Combine(folder.Path, "a.jpg");
        string txt = Path.Combine(folder.Path, "a.txt");
        File.WriteAllBytes(png, source.EncodeToPNG());
        File.WriteAllBytes(jpg, source.EncodeToJPG());
        File.WriteAllText(txt, "not an image");
        using WebRequest pngRequest = WebRequestTexture.GetTexture(new Uri(png).AbsoluteUri);
        using WebRequest jpgRequest = WebRequestTexture.GetTexture(new Uri(jpg).AbsoluteUri, nonReadable: true);
        using WebRequest txtRequest = WebRequestTexture.GetTexture(new Uri(txt).AbsoluteUri);

        var operations = new[] { pngRequest.SendWebRequest(), jpgRequest.SendWebRequest(), txtRequest.SendWebRequest() };
        // The three results are handled in whichever order they finish, as the loop waits for all
        // of them.
        Frames.StepUntil(() => operations.All(o => o.isDone));

        Texture2D decoded = DownloadHandlerTexture.GetContent(pngRequest)!;
        Assert.Equal((3, 2), (decoded.width, decoded.height));
        // PNG is lossless, so the raw bytes must match. JPEG is not, so only its size is compared
        // below, together with the readable flag that nonReadable: true turned off.
        Assert.Equal(source.GetRawTextureData(), decoded.GetRawTextureData());
        Texture2D jpeg = DownloadHandlerTexture.GetContent(jpgRequest)!;
        Assert.Equal((3, 2, false), (jpeg.width, jpeg.height, jpeg.isReadable));
        // Reading the text file succeeded and only the decoding failed, which has a result of its
        // own, and no texture is handed out.
        Assert.Equal((WebRequestResult.DataProcessingError, DownloadHandlerTexture.DecodeError), (txtRequest.result, txtRequest.error));
        Assert.Null(DownloadHandlerTexture.GetContent(txtRequest));
    }

    [Fact]
    public void The_older_download_object_is_waited_for_by_yielding_it()
    {
        // One server plays both parts: /ok gets a body, and any other path a 404 with a body.
        using var server = new LoopbackServer(context => context.Request.Url!.AbsolutePath == "/ok"
            ? LoopbackServer.Reply(context, 200, "body")
            : LoopbackServer.Reply(context, 404, "gone"));
        // A coroutine has to run on a component, and RoutineHost is an empty one made for that.
        var host = new GameObject("host").AddComponent<RoutineHost>();
        using var ok = new WWW(server.Url("ok"));
        using var gone = new WWW(server.Url("gone"));
        var seen = new List<string>();

        host.StartCoroutine(Wait(ok, seen));
        host.StartCoroutine(Wait(gone, seen));
        Frames.StepUntil(() => seen.Count == 2);

        // The two coroutines may finish in either order, so the texts are sorted before comparing.
        // The page of the failed request counts as its text too.
        Assert.Equal(["body", "gone"], seen.Order());
        Assert.Null(ok.error);
        // This older object reports the code and phrase alone, without the HTTP/1.1 that
        // WebRequest puts in front.
        Assert.Equal("404 Not Found", gone.error);
    }

    private static System.Collections.IEnumerator Wait(WWW www, List<string> seen)
    {
        // Yielding the object suspends the coroutine until the download has finished, so the text
        // is read only after that.
        yield return www;
        seen.Add(www.text);
    }

    private sealed class RoutineHost : MonoBehaviour;
}
