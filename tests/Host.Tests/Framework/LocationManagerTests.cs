/*
 * Checks LocationManager as Lua scripts use it: a request starts the location service, waits up to
 * a limit, answers a Lua function and gives the service up. WebWorld supplies the Lua state and
 * the Managers object, and the constructor defines an ask function whose answers collect in a Lua
 * table. A test sets the static LocationService state and its timeline first, then asks, lets game
 * time pass with Seconds and reads the table through Answer and Answers.
 */
using AppFramework;
using Engine;
using Lua;

namespace Host.Tests.Framework;

public sealed class LocationManagerTests : IDisposable
{
    private static readonly LocationInfo s_fix = new(1_700_000_123.25, 52.5f, 13.25f, 34f, 8f, 4f);

    private readonly WebWorld _world = new();

    public LocationManagerTests()
    {
        _world.Managers.AddComponent<LocationManager>();
        // The callback copies the fields it needs into a table, so tests can read them after the
        // call; without a fix both fields stay nil.
        _world.Run("""
            answers = {}
            function answer(ok, text, fix)
                answers[#answers + 1] = { ok = ok, text = text, lat = fix and fix.latitude, time = fix and fix.timestamp }
            end
            function ask(seconds) AppFramework.LocationManager.Instanse:locationRequest(seconds, answer) end
            """);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Counts from 1 as Lua does; an answer that has not come yet returns no values.
    /// </summary>
    private object?[] Answer(int n) => _world.Run($"local a = answers[{n}] if a then return a.ok, a.text, a.lat, a.time end");

    private long Answers() => Convert.ToInt64(_world.Run("return #answers")[0]);

    /// <summary>Runs frames of a quarter second until <paramref name="seconds"/> of game time have passed.</summary>
    private static void Seconds(float seconds)
    {
        // Parts of a quarter second are cut off: 2.75 gives 11 frames.
        for (int i = 0; i < (int)(seconds * 4); i++) EngineLoop.Step(0.25f);
    }

    [Fact]
    public void Location_switched_off_answers_at_once_without_starting_the_service()
    {
        LocationService.isEnabledByUser = false;

        _world.Run("ask(10)");

        Assert.Equal([false, LocationManager.Disabled, null, null], Answer(1));
        Assert.Equal(LocationServiceStatus.Stopped, LocationService.status);
    }

    [Fact]
    public void A_service_ready_within_the_limit_answers_with_its_reading_and_is_stopped()
    {
        LocationService.isEnabledByUser = true;
        // The service becomes ready 2.5 seconds after its start, between two of the manager's
        // checks.
        LocationService.timeline = new LocationTimeline().At(2.5f, LocationServiceStatus.Running, s_fix);

        _world.Run("ask(10)");
        Assert.Equal((10f, 10f), (LocationService.desiredAccuracyInMeters, LocationService.updateDistanceInMeters));
        Seconds(2.75f);
        // Ready since 2.5 seconds but still unanswered at 2.75: the status is looked at after
        // whole seconds, so the answer comes at about 3.
        Assert.Equal(0, Answers());
        Seconds(0.5f);

        // Lua numbers are doubles, so the float latitude is widened before comparing.
        Assert.Equal([true, LocationManager.Success, (double)s_fix.latitude, s_fix.timestamp], Answer(1));
        Assert.Equal(LocationServiceStatus.Stopped, LocationService.status);
    }

    /// <summary>
    /// A limit of 0 still looks at the status once: a service ready at once succeeds, and one that
    /// needs 60 seconds times out.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, LocationServiceStatus.Running, LocationManager.Success)]
    [InlineData(0, 0f, LocationServiceStatus.Running, LocationManager.Success)]
    [InlineData(3, 0f, LocationServiceStatus.Failed, LocationManager.Unavailable)]
    [InlineData(3, 60f, LocationServiceStatus.Running, LocationManager.TimedOut)]
    [InlineData(0, 60f, LocationServiceStatus.Running, LocationManager.TimedOut)]
    public void The_status_after_the_last_wait_decides_and_the_service_is_stopped_on_every_outcome(
        int seconds, float readyAfter, LocationServiceStatus state, string text)
    {
        LocationService.isEnabledByUser = true;
        LocationService.timeline = new LocationTimeline().At(readyAfter, state, s_fix);

        _world.Run($"ask({seconds})");
        // One second beyond the limit leaves room for the last check and the answer.
        Seconds(seconds + 1);

        Assert.Equal(1, Answers());
        Assert.Equal(text, Answer(1)[1]);
        Assert.Equal(text == LocationManager.Success, Answer(1)[0]);
        Assert.Equal(LocationServiceStatus.Stopped, LocationService.status);
    }

    [Fact]
    public void Requests_share_the_service_until_the_last_ends_and_a_failing_function_is_logged_and_released()
    {
        LocationService.isEnabledByUser = true;
        // With nothing on the timeline the service stays initializing, so both requests can only
        // time out.
        LocationService.timeline = new LocationTimeline();
        var failing = (LuaFunction)_world.Run("return function() error('script broke') end")[0]!;

        _world.Run("ask(2.9)");
        LocationManager.Instanse!.locationRequest(0, failing);
        // The first request still holds the service, so the second one, with its limit of 0, must
        // not stop it.
        Assert.Equal(LocationServiceStatus.Initializing, LocationService.status);
        // The limit of 2.9 counts as 2 whole seconds, so 2.5 seconds are enough for its time-out.
        Seconds(2.5f);

        Assert.Equal(LocationManager.TimedOut, Answer(1)[1]);
        Assert.Equal(LocationServiceStatus.Stopped, LocationService.status);
        // The function is released although it threw, and its error reaches the log.
        Assert.False(failing.IsAlive);
        Assert.Contains(_world.Errors, e => e.Contains("script broke"));
    }

    [Fact]
    public void A_destroyed_manager_answers_nothing()
    {
        LocationService.isEnabledByUser = true;
        LocationService.timeline = new LocationTimeline();

        _world.Run("ask(5)");
        Engine.Object.DestroyImmediate(LocationManager.Instanse!);
        // Runs past the limit of 5 seconds, when a surviving request would have answered.
        Seconds(6);

        Assert.Equal(0, Answers());
        Assert.Null(_world.Run("return AppFramework.LocationManager.Instanse")[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Requests_stopped_with_their_manager_give_up_the_service(bool destroy)
    {
        LocationService.isEnabledByUser = true;
        LocationService.timeline = new LocationTimeline();

        _world.Run("ask(5)");
        Seconds(1);
        if (destroy)
        {
            Engine.Object.DestroyImmediate(LocationManager.Instanse!);
        }
        else
        {
            // Deactivating the object ends its running requests; activating it again lets the same
            // manager take new ones.
            _world.Managers.SetActive(false);
            _world.Managers.SetActive(true);
        }
        // No frame has run since, so the service is given up at the moment the request is cut off.
        Assert.Equal(LocationServiceStatus.Stopped, LocationService.status);

        if (destroy) _world.Managers.AddComponent<LocationManager>();
        _world.Run("ask(1)");
        Seconds(2);

        // The first entry is the new request's time-out, so the request cut off earlier left no
        // answer.
        Assert.Equal(LocationManager.TimedOut, Answer(1)[1]);
        Assert.Equal(LocationServiceStatus.Stopped, LocationService.status);
    }

    /// <summary>
    /// The colon passes the manager as the first argument, so the first call counts as two; the dot
    /// calls choose that argument themselves, to try a wrong type and nil.
    /// </summary>
    [Theory]
    [InlineData("m:locationRequest(1)", "no overload for method takes '2' arguments")]
    [InlineData("m.locationRequest(Engine.WebRequest.New(), 1, nil)", "AppFramework.LocationManager expected, got Engine.WebRequest")]
    [InlineData("m.locationRequest(7, 1, nil)", "AppFramework.LocationManager expected, got number")]
    [InlineData("m:locationRequest({}, nil)", "number expected, got table")]
    [InlineData("m:locationRequest(1, {})", "function expected, got table")]
    [InlineData("m.locationRequest(nil, 1, nil)", "Object reference not set to an instance of an object")]
    public void locationRequest_checks_its_count_and_arguments(string call, string error)
    {
        string message = _world.ErrorOf($"local m = AppFramework.LocationManager.Instanse {call}");

        Assert.Contains(error, message);
    }
}
