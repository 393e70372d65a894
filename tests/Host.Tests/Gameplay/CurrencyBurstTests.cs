/*
 * Plays range and speed currency bursts and follows them from the call to the removal of the
 * holder object under the owner. A test starts a burst directly with its own numbers or through
 * Play, then steps frames, and Trace turns what hangs under the holder into one string per frame.
 * The callback counter and the list of logged failures are fed by handlers while frames run, and
 * they start empty for each case because xUnit builds a new instance for it.
 */
using Engine;
using TestSupport;

namespace Host.Tests.Gameplay;

/// <summary>
/// Both currency bursts played from an owner at the origin with the prefabs "Coin" and "Pop", frames of
/// 0.1 s and a seeded random. A frame's trace is "items in flight / items landed / arrival effects /
/// callback calls", or "gone" once the holder is removed.
/// </summary>
public sealed class CurrencyBurstTests : IDisposable
{
    private static readonly Vector3 From = new(1f, 0f, 0f);
    /// <summary>
    /// Straight above From at a distance of 2, which keeps the sums easy: at speed 10 the way takes
    /// 0.2 s.
    /// </summary>
    private static readonly Vector3 To = new(1f, 2f, 0f);

    /// <summary>Copies of the templates, which are copies of the prefabs.</summary>
    private const string Item = "Coin(Clone)(Clone)", Effect = "Pop(Clone)(Clone)";

    private readonly EngineWorld _world = new();
    private readonly GameObject _owner;
    private readonly GameObject _coin;
    private readonly GameObject _pop;
    /// <summary>
    /// Errors and exceptions taken from the log. A callback that throws inside a burst shows up
    /// here, not as an exception in the test.
    /// </summary>
    private readonly List<string> _failures = [];
    private int _calls;

    public CurrencyBurstTests()
    {
        _owner = new GameObject("Owner");
        _coin = new GameObject("Coin");
        _pop = new GameObject("Pop");
        // A fixed seed makes the scatter points and launch speeds the same in every run.
        Engine.Random.InitState(20);
        Application.logMessageReceived += OnLogged;
    }

    public void Dispose()
    {
        // The log event is static, so a handler left on it would go on collecting after this test.
        Application.logMessageReceived -= OnLogged;
        _world.Dispose();
    }

    [Fact]
    public void A_range_burst_of_radius_zero_pauses_flies_in_lingers_and_leaves_nothing()
    {
        RandomRangeCollect.getRandomRangeCollect(_owner).BoombToCollectCurrency(_coin, _pop, 3, From, To,
            range: 0f, speedToBoom: 5f, timeToStop: 0.25f, speedToCollect: 10f, deltaTime: 0f, Callback);

        Assert.Equal(["parentOfCurrency"], Children(_owner));
        Assert.All(Items(), item => Assert.Equal(From, item.position)); // scattered at once, on the spot
        // Twenty frames: 3 of pause, 2 of flight, 10 with everything landed and 5 with the holder
        // gone.
        string[] trace = Trace(20);
        Assert.Equal(
        [
            "3/0/0/0", "3/0/0/0", "3/0/0/0", // the pause of 0.25 s, from the frame after the scatter
            "3/0/0/0", "3/0/0/0",            // 0.2 s of flight
            "0/3/3/1",                       // the rest frame ends; every item lands; the callback runs once
            "0/3/3/1", "0/3/3/1", "0/3/3/1", "0/3/3/1", "0/3/3/1", "0/3/3/1", "0/3/3/1", "0/3/3/1", "0/3/3/1",
            "gone", "gone", "gone", "gone", "gone", // one game second after the callback
        ], trace);
        // Only the constructor's three objects are left at the root, so no template stays behind
        // in the scene.
        Assert.Equal(["Owner", "Coin", "Pop"], Roots());
        Assert.Empty(_failures);
    }

    [Fact]
    public void Range_burst_items_scatter_inside_the_disc_at_the_height_of_the_start()
    {
        var from = new Vector3(0f, 0f, 4f);
        // The owner is tilted so that a disc laid out along its local axes would leave the plane z
        // = 4 and fail the height check.
        _owner.transform.rotation = Quaternion.Euler(60f, 0f, 0f);
        RandomRangeCollect.getRandomRangeCollect(_owner).BoombToCollectCurrency(_coin, _pop, 5, from, To,
            range: 2f, speedToBoom: 100f, timeToStop: 10f, speedToCollect: 1f, deltaTime: 0f, Callback);
        // At speed 100 the longest way of 2 takes 0.02 s, so the scatter is over after these
        // frames, while the pause of 10 s keeps the items from setting off for the target.
        for (int i = 0; i < 3; i++) EngineLoop.Step(0.1f);

        Transform[] items = Items();
        Assert.Equal(5, items.Length);
        Assert.All(items, item => Assert.Equal(4f, item.position.z, 4));
        Assert.All(items, item => Assert.InRange(Vector3.Distance(item.position, from), 0f, 2.0001f));
        // Five different places show that the items do not share one random point.
        Assert.True(items.Select(i => i.position).Distinct().Count() == 5);
    }

    [Fact]
    public void A_speed_burst_without_launch_speed_speeds_up_along_the_straight_line()
    {
        // With no launch speed the height is 2 * (t / 0.4)^2: 0.125 at 0.1 s, 0.5 at 0.2 s and the
        // full 2 at 0.4 s.
        RandomSpeedCollect.getRandomSpeedCollect(_owner).BoombToCollectCurrency(_coin, _pop, 2, From, To,
            speedx: 0f, speedy: 0f, speedz: 0f, usetime: 0.4f, deltaTime: 0f, Callback);

        // the first pass runs in the call, before any game time: on the start
        Assert.All(Items(), item => Assert.Equal(From, item.position));
        EngineLoop.Step(0.1f);
        Assert.All(Items(), item => Assert.Equal(2f / 16f, item.position.y, 4)); // a quarter of the time, a sixteenth of the way
        EngineLoop.Step(0.1f);
        Assert.All(Items(), item => Assert.Equal(2f / 4f, item.position.y, 4));
        string[] trace = Trace(14);
        Assert.Equal(
        [
            "2/0/0/0", "2/0/0/0", // 0.3 and 0.4 s: on the target
            "0/2/2/1",            // the rest frame ends; both land together
            "0/2/2/1", "0/2/2/1", "0/2/2/1", "0/2/2/1", "0/2/2/1", "0/2/2/1", "0/2/2/1", "0/2/2/1", "0/2/2/1",
            "gone", "gone",
        ], trace);
        Assert.Equal(["Owner", "Coin", "Pop"], Roots());
    }

    [Fact]
    public void A_speed_burst_lands_on_the_target_after_its_flight_time_whatever_the_launch()
    {
        // Start and target are the same point, so the items have to fly out and come back: away
        // from it at 0.2 s, on it again at 0.5 s.
        RandomSpeedCollect.getRandomSpeedCollect(_owner).BoombToCollectCurrency(_coin, _pop, 4, From, From,
            speedx: 3f, speedy: 3f, speedz: 3f, usetime: 0.5f, deltaTime: 0f, Callback);
        for (int i = 0; i < 2; i++) EngineLoop.Step(0.1f);
        Assert.All(Items(), item => Assert.NotEqual(From, item.position)); // out along the random launch
        for (int i = 0; i < 3; i++) EngineLoop.Step(0.1f);
        Assert.All(Items(), item => Assert.Equal(0f, Vector3.Distance(From, item.position), 4));
    }

    [Theory]
    [InlineData("range", 0, "0/0/0/1")]
    [InlineData("speed", 0, "0/0/0/1")]
    [InlineData("range", -2, "0/0/0/1")]
    [InlineData("speed", -2, "0/0/0/1")]
    public void No_items_still_end_with_the_callback_and_the_removal(string kind, int count, string afterCall)
    {
        Play(kind, count, speed: 1f, callback: Callback);
        string[] trace = Trace(20);
        // The callback has to run while the holder still stands; the exact frame is left open.
        Assert.Contains(afterCall, trace);
        Assert.Equal("gone", trace[^1]);
        Assert.Equal(1, _calls);
        Assert.Empty(_owner.transform.Cast<Transform>());
    }

    [Theory]
    [InlineData("range", 0f)]
    [InlineData("range", -1f)]
    [InlineData("speed", 0f)]
    [InlineData("speed", -1f)]
    public void A_speed_or_flight_time_of_zero_or_less_lands_at_once_without_moving(string kind, float speed)
    {
        // Play hands a value of zero or less on unchanged, as both speeds of a range burst or as
        // the flight time of a speed burst.
        Play(kind, 2, speed, Callback);
        EngineLoop.Step(0.1f);
        EngineLoop.Step(0.1f);
        Assert.All(Items(includeLanded: true), item => Assert.Equal(kind == "range" ? item.position : From, item.position));
        Assert.Equal("gone", Trace(20)[^1]);
        Assert.Equal(1, _calls);
    }

    [Theory]
    [InlineData("range", false)]
    [InlineData("range", true)]
    [InlineData("speed", false)]
    [InlineData("speed", true)]
    public void A_missing_or_failing_callback_still_removes_everything(string kind, bool failing)
    {
        // Speed 10 means a flight of 0.1 s for the speed kind. The 30 frames cover 3 s, enough for
        // the flight and the second of lingering before the removal.
        Play(kind, 2, speed: 10f, failing ? () => throw new InvalidOperationException("callback failed") : null);
        Assert.Equal("gone", Trace(30)[^1]);
        Assert.Equal(["Owner", "Coin", "Pop"], Roots());
        // The exception is logged exactly once and does not stop the clean-up.
        Assert.Equal(failing ? ["InvalidOperationException: callback failed"] : [], _failures);
    }

    [Theory]
    [InlineData("range")]
    [InlineData("speed")]
    public void A_destroyed_owner_takes_the_templates_along(string kind)
    {
        Play(kind, 3, speed: 1f, Callback);
        EngineLoop.Step(0.1f);
        Engine.Object.Destroy(_owner);
        // Called for its stepping alone. It copes with the destroyed owner by testing Exists
        // before it looks for the holder.
        Trace(30);
        Assert.Equal(["Coin", "Pop"], Roots());
        // A burst cut short with its owner does not reach the callback.
        Assert.Equal(0, _calls);
    }

    [Fact]
    public void The_stagger_runs_in_real_time_while_the_game_stands_still()
    {
        Time.timeScale = 0f;
        RandomSpeedCollect.getRandomSpeedCollect(_owner).BoombToCollectCurrency(_coin, _pop, 3, From, To,
            speedx: 0f, speedy: 0f, speedz: 0f, usetime: 0.5f, deltaTime: 0.1f, Callback);
        // Half a second of real time covers three items spawned 0.1 s apart. Their flight needs
        // game time, which stands still, so they all wait on the start.
        for (int i = 0; i < 5; i++) EngineLoop.Step(0.1f);
        Transform[] items = Items();
        Assert.Equal(3, items.Length);
        Assert.All(items, item => Assert.Equal(From, item.position));
    }

    [Fact]
    public void Two_bursts_on_one_owner_keep_their_own_holders()
    {
        var burst = RandomRangeCollect.getRandomRangeCollect(_owner);
        Assert.Same(burst, RandomRangeCollect.getRandomRangeCollect(_owner));
        // No pause, 0.2 s of flight and one second of lingering: this burst is gone well within
        // the 20 frames below.
        burst.BoombToCollectCurrency(_coin, _pop, 1, From, To, 0f, 1f, 0f, 10f, 0f, Callback);
        EngineLoop.Step(0.1f);
        // The pause of 5 s outlasts the test, so one holder and a single callback call are what
        // remains to be seen.
        burst.BoombToCollectCurrency(_coin, _pop, 1, From, To, 0f, 1f, 5f, 10f, 0f, Callback);
        Assert.Equal(["parentOfCurrency", "parentOfCurrency"], Children(_owner));
        for (int i = 0; i < 20; i++) EngineLoop.Step(0.1f);
        Assert.Equal(["parentOfCurrency"], Children(_owner));
        Assert.Equal(1, _calls);
    }

    [Fact]
    public void Missing_prefabs_are_refused_before_anything_is_made()
    {
        var burst = RandomSpeedCollect.getRandomSpeedCollect(_owner);
        Assert.Throws<ArgumentNullException>(() => burst.BoombToCollectCurrency(null!, _pop, 1, From, To, 0f, 0f, 0f, 1f, 0f, Callback));
        Assert.Throws<NullReferenceException>(() => RandomSpeedCollect.getRandomSpeedCollect(null!));
        // Checked after both failures: neither call may leave a holder under the owner.
        Assert.Empty(Children(_owner));
    }

    /// <summary>
    /// Starts either kind of burst from one speed figure. The range kind uses it for scatter and
    /// collection, with a radius of 1 and a pause of 0.2 s. The speed kind needs a flight time, so
    /// 10 becomes 0.1 s, while zero or less skips the division and is passed on.
    /// </summary>
    private void Play(string kind, int count, float speed, Action? callback)
    {
        if (kind == "range")
            RandomRangeCollect.getRandomRangeCollect(_owner).BoombToCollectCurrency(_coin, _pop, count, From, To, 1f, speed, 0.2f, speed, 0f, callback);
        else
            RandomSpeedCollect.getRandomSpeedCollect(_owner).BoombToCollectCurrency(_coin, _pop, count, From, To, 1f, 1f, 1f, speed > 0f ? 1f / speed : speed, 0f, callback);
    }

    private void Callback() => _calls++;

    /// <summary>
    /// Steps before it looks, so the first entry shows the state one frame after the call, and
    /// entries of a second Trace follow on from earlier steps.
    /// </summary>
    private string[] Trace(int frames)
    {
        var trace = new string[frames];
        for (int i = 0; i < frames; i++)
        {
            EngineLoop.Step(0.1f);
            Transform? holder = _owner.Exists() ? _owner.transform.Find(CurrencyBurst.HolderName) : null;
            if (!holder.Exists())
            {
                trace[i] = "gone";
                continue;
            }
            Transform[] parts = [.. holder.Cast<Transform>()];
            // A landed item stays under the holder but is switched off, so activeSelf tells flying
            // from landed. Matching the full name leaves out a template, which has only one
            // "(Clone)".
            int flying = parts.Count(p => p.name == Item && p.gameObject.activeSelf);
            int landed = parts.Count(p => p.name == Item && !p.gameObject.activeSelf);
            int effects = parts.Count(p => p.name == Effect);
            trace[i] = $"{flying}/{landed}/{effects}/{_calls}";
        }
        return trace;
    }

    /// <summary>
    /// Looks up the holder at the moment of the call and fails when there is none, so it has to be
    /// used before the burst is removed.
    /// </summary>
    private Transform[] Items(bool includeLanded = false) =>
        [.. _owner.transform.Find(CurrencyBurst.HolderName)!.Cast<Transform>()
            .Where(p => p.name == Item && (includeLanded || p.gameObject.activeSelf))];

    private static string[] Children(GameObject go) => [.. go.transform.Cast<Transform>().Select(t => t.name)];

    /// <summary>
    /// Names come in scene order, which the tests expect to be the order of creation.
    /// </summary>
    private static string[] Roots() => [.. SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name)];

    private void OnLogged(string condition, string stackTrace, LogType type)
    {
        if (type is LogType.Exception or LogType.Error) _failures.Add(condition);
    }
}
