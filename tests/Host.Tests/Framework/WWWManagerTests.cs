/*
 * Follows one WWW download from WWWManager.Download to its Lua callback. A loopback server
 * answers, frames are stepped until the script has counted a call, and then the callback and the
 * WWW object must both have been released.
 */
using AppFramework;
using Engine;
using Lua;
using TestSupport;

namespace Host.Tests.Framework;

public sealed class WWWManagerTests : IDisposable
{
    private readonly WebWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_finished_download_is_handed_to_its_function_once_and_then_disposed()
    {
        using var server = new LoopbackServer(context => LoopbackServer.Reply(context, 200, "payload"));
        var manager = _world.Managers.AddComponent<WWWManager>();
        var www = new WWW(server.Url("file"));
        // The global calls stays nil until the first call, which is what the wait below looks for;
        // seen shows that an argument arrived.
        var callback = (LuaFunction)_world.Run("return function(w) calls = (calls or 0) + 1 seen = w end")[0]!;

        manager.Download(www, callback);
        Frames.StepUntil(() => _world.Run("return calls")[0] is not null);

        Assert.Same(manager, WWWManager.Instanse);
        Assert.Equal(1L, Convert.ToInt64(_world.Run("return calls")[0]));
        // The manager takes over both objects, so a caller must not use them after the callback
        // has run.
        Assert.False(callback.IsAlive);
        Assert.Throws<ObjectDisposedException>(() => www.text);
        Assert.Equal(true, _world.Run("return seen ~= nil")[0]);
        Assert.Throws<ArgumentNullException>(() => manager.Download(null, null));
    }
}
