/*
 * Checks how WebRequestManager sends requests, hands finished ones to Lua functions and cleans up
 * after them. A loopback server supplies the answers, and gates hold some back so that the order
 * of arrival is fixed. Since callbacks run while frames are stepped, the tests use
 * Frames.StepUntil and do not sleep. The last tests cover a manager destroyed while a request is
 * open and the argument checks seen by scripts.
 */
using AppFramework;
using Engine;
using Lua;
using TestSupport;

namespace Host.Tests.Framework;

public sealed class WebRequestManagerTests : IDisposable
{
    private readonly WebWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Evaluates a Lua expression such as "#calls"; Convert accepts whichever number type the
    /// script returns.
    /// </summary>
    private long Count(string global) => Convert.ToInt64(_world.Run($"return {global}")[0]);

    [Fact]
    public void Each_answer_calls_its_function_once_in_the_order_answers_arrive_and_then_the_request_is_spent()
    {
        // Keeps the answer to "slow" back although it is requested first, so order of sending and
        // order of arrival differ. The ten-second limit lets the server handler end if the test
        // fails early.
        using var slowGate = new ManualResetEventSlim();
        using var server = new LoopbackServer(async context =>
        {
            if (context.Request.Url!.AbsolutePath == "/slow")
            {
                slowGate.Wait(TimeSpan.FromSeconds(10));
                await LoopbackServer.Reply(context, 200, "slow body");
            }
            else
            {
                await LoopbackServer.Reply(context, 404, "no page");
            }
        });
        _world.Managers.AddComponent<WebRequestManager>();
        // record compares its argument with the object stored under the same URL, proving that
        // scripts get back the very request they sent. It also returns two values, which the
        // manager must tolerate. In this string single braces belong to Lua and doubled ones
        // insert C# values.
        _world.Run($$"""
            calls = {}
            local function record(r)
                calls[#calls + 1] = { code = tostring(r.responseCode), body = r.downloadHandler.text, err = r.error, same = (r == pending[r.url]) }
                spent = r
                return "ignored", 1
            end
            pending = {}
            local manager = AppFramework.WebRequestManager.Instanse
            for _, path in ipairs({ "slow", "missing" }) do
                local request = Engine.WebRequest.Get("{{server.Url("")}}" .. path)
                pending[request.url] = request
                manager:Request(request, record)
            end
            """);

        // The gate opens after the first answer has been recorded, which makes "missing" come
        // first for certain.
        Frames.StepUntil(() => Count("#calls") == 1);
        slowGate.Set();
        Frames.StepUntil(() => Count("#calls") == 2);

        object?[] first = _world.Run("local c = calls[1] return c.code, c.body, c.err, c.same");
        object?[] second = _world.Run("local c = calls[2] return c.code, c.body, c.err, c.same");
        // A 404 counts as an answer: the function gets the code and body together with the error
        // text, while a 200 leaves the error nil.
        Assert.Equal(["404", "no page", "HTTP/1.1 404 Not Found", true], first);
        Assert.Equal(["200", "slow body", null, true], second);
        // spent still refers to the last request, which was readable inside the callback and must
        // be disposed once it has returned.
        Assert.Contains("disposed", _world.ErrorOf("return spent.responseCode"));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Without_a_function_the_request_is_still_sent_and_disposed()
    {
        int hits = 0;
        using var server = new LoopbackServer(context =>
        {
            // The handler can run on a thread other than the test's, hence the interlocked
            // increment.
            Interlocked.Increment(ref hits);
            return LoopbackServer.Reply(context, 200, "x");
        });
        var manager = _world.Managers.AddComponent<WebRequestManager>();
        var request = WebRequest.Get(server.Url("x"));

        manager.Request(request, null);
        // Without a callback, disposal is the sign that the request has finished.
        Frames.StepUntil(() => IsDisposed(request));

        Assert.Equal(1, hits);
    }

    [Fact]
    public void A_function_that_fails_is_logged_released_and_its_request_disposed()
    {
        using var server = new LoopbackServer(context => LoopbackServer.Reply(context, 200, "x"));
        var manager = _world.Managers.AddComponent<WebRequestManager>();
        var failing = (LuaFunction)_world.Run("return function(r) error('script broke') end")[0]!;
        var request = WebRequest.Get(server.Url("x"));

        manager.Request(request, failing);
        // The script error must not stop the cleanup: the request is disposed and the function
        // released, and the error turns up in the world's list.
        Frames.StepUntil(() => IsDisposed(request));

        Assert.False(failing.IsAlive);
        Assert.Contains(_world.Errors, e => e.Contains("script broke"));
    }

    [Fact]
    public void A_destroyed_manager_calls_nothing_back_and_clears_only_its_own_instance()
    {
        using var gate = new ManualResetEventSlim();
        using var server = new LoopbackServer(async context =>
        {
            gate.Wait(TimeSpan.FromSeconds(10));
            await LoopbackServer.Reply(context, 200, "late");
        });
        Assert.Null(_world.Run("return AppFramework.WebRequestManager.Instanse")[0]);
        var first = _world.Managers.AddComponent<WebRequestManager>();
        // The gate is still closed, so this request is in flight when its manager is destroyed
        // below.
        _world.Run($$"""
            called = false
            AppFramework.WebRequestManager.Instanse:Request(Engine.WebRequest.Get("{{server.Url("late")}}"), function() called = true end)
            """);
        // Creating a second manager makes it the current Instanse while the first still exists.
        var second = new GameObject("other").AddComponent<WebRequestManager>();

        // The first manager is no longer the current one, so its destruction must leave Instanse
        // pointing at the second.
        Engine.Object.DestroyImmediate(first);
        Assert.Same(second, WebRequestManager.Instanse);
        // A second request behind the same gate. Its callback shows that frames ran and answers
        // were delivered, which gives the later check that called is still false its meaning.
        _world.Run($$"""
            AppFramework.WebRequestManager.Instanse:Request(Engine.WebRequest.Get("{{server.Url("late")}}"), function() witness = true end)
            """);
        gate.Set();
        Frames.StepUntil(() => _world.Run("return witness")[0] is true);
        // This time the current manager goes, so Instanse must become null for both C# and Lua.
        Engine.Object.DestroyImmediate(second);

        Assert.Equal(false, _world.Run("return called")[0]);
        Assert.Null(WebRequestManager.Instanse);
        Assert.Null(_world.Run("return AppFramework.WebRequestManager.Instanse")[0]);
    }

    /// <summary>
    /// A colon call passes the manager as a hidden first argument, so m:Request(r) counts as two
    /// arguments and m:Request(r, nil, nil) as four; three is the right number. The dot forms
    /// replace that first argument to test its type check.
    /// </summary>
    [Theory]
    [InlineData("m:Request(r)", "no overload for method takes '2' arguments")]
    [InlineData("m:Request(r, nil, nil)", "no overload for method takes '4' arguments")]
    [InlineData("m.Request(r, r, nil)", "AppFramework.WebRequestManager expected, got Engine.WebRequest")]
    [InlineData("m.Request({}, r, nil)", "AppFramework.WebRequestManager expected, got table")]
    [InlineData("m:Request(5, nil)", "Engine.WebRequest expected, got number")]
    [InlineData("m:Request(m, nil)", "Engine.WebRequest expected, got AppFramework.WebRequestManager")]
    [InlineData("m:Request(r, 'f')", "function expected, got string")]
    [InlineData("m.Request(nil, r, nil)", "Object reference not set to an instance of an object")]
    [InlineData("m:Request(nil, function() end)", "Request needs a web request")]
    [InlineData("r:Dispose() m:Request(r, nil)", "Request needs a web request that has not been sent or disposed")]
    public void Request_checks_its_count_and_arguments(string call, string error)
    {
        _world.Managers.AddComponent<WebRequestManager>();

        // The URL just serves to build a request; each call is refused before anything is sent.
        string message = _world.ErrorOf($"local m = AppFramework.WebRequestManager.Instanse local r = Engine.WebRequest.Get('http://127.0.0.1:1/') {call}");

        Assert.Contains(error, message);
    }

    /// <summary>
    /// Reading a property of a disposed request throws, and the discard is there to force that
    /// read.
    /// </summary>
    private static bool IsDisposed(WebRequest request)
    {
        try
        {
            _ = request.error;
            return false;
        }
        catch (ObjectDisposedException)
        {
            return true;
        }
    }
}
