/*
 * Checks how an atlas request travels through the static events of SpriteAtlasManager: a listener
 * gets the tag and a callback, and the requester receives an atlas once a listener calls that
 * callback. Since the events are static, Listen records what it subscribes and Cleanup removes it
 * again, so that later tests do not inherit these listeners.
 */
namespace Engine.Tests.ResourceFolder;

public sealed class SpriteAtlasManagerTests : EngineTest
{
    private readonly List<Action<string, Action<SpriteAtlas>>> _added = [];

    protected override void Cleanup()
    {
        foreach (var listener in _added) SpriteAtlasManager.atlasRequested -= listener;
    }

    private void Listen(Action<string, Action<SpriteAtlas>> listener)
    {
        _added.Add(listener);
        SpriteAtlasManager.atlasRequested += listener;
    }

    [Fact]
    public void Listeners_hand_the_atlas_back_and_a_failing_one_does_not_stop_the_others()
    {
        var received = new List<string>();
        Assert.False(SpriteAtlasManager.RequestAtlas("hud", a => received.Add(a.tag)));

        // Subscribed first, so the second listener can answer only if the manager carries on after
        // the exception.
        Listen((_, _) => throw new InvalidOperationException("listener failed"));
        Listen((tag, answer) => answer(new SpriteAtlas(tag, [])));
        Action<SpriteAtlas> registered = a => received.Add("registered " + a.tag);
        SpriteAtlasManager.atlasRegistered += registered;
        try
        {
            Assert.True(SpriteAtlasManager.RequestAtlas("hud", a => received.Add(a.tag)));
        }
        finally
        {
            SpriteAtlasManager.atlasRegistered -= registered;
        }

        // The order shows that atlasRegistered is raised before the requester gets its atlas.
        Assert.Equal(["registered hud", "hud"], received);
        Assert.Contains(LoggedOf(LogType.Exception), m => m.Contains("listener failed"));
    }
}
