namespace Engine.Tests.Device;

public sealed class LocationServiceTests : EngineTest
{
    private static readonly LocationInfo s_first = new(1_700_000_000.5, 48.1f, 11.5f, 520f, 5f, 3f);
    private static readonly LocationInfo s_second = new(1_700_000_002.5, 48.2f, 11.6f, 521f, 4f, 2f);

    private static void Frames(float seconds, int count)
    {
        for (int i = 0; i < count; i++) EngineLoop.Step(seconds);
    }

    [Fact]
    public void A_started_service_plays_its_timeline_in_unscaled_time_and_keeps_the_last_reading_after_stopping()
    {
        LocationService.isEnabledByUser = true;
        LocationService.timeline = new LocationTimeline()
            .At(1, LocationServiceStatus.Running, s_first)
            .At(2, LocationServiceStatus.Running, s_second);
        Time.timeScale = 0f;
        Frames(0.5f, 3);

        Assert.Equal(LocationServiceStatus.Stopped, LocationService.status);
        LocationService.Start(25f, 5f);
        Assert.Equal((LocationServiceStatus.Initializing, 25f, 5f),
            (LocationService.status, LocationService.desiredAccuracyInMeters, LocationService.updateDistanceInMeters));
        Frames(0.5f, 2);
        Assert.Equal((LocationServiceStatus.Running, s_first), (LocationService.status, LocationService.lastData));
        Frames(0.5f, 2);
        Assert.Equal(s_second, LocationService.lastData);
        LocationService.Stop();
        Frames(0.5f, 2);

        Assert.Equal((LocationServiceStatus.Stopped, s_second), (LocationService.status, LocationService.lastData));
    }

    [Fact]
    public void A_service_the_user_switched_off_fails_and_a_device_without_one_fails_at_once()
    {
        LocationService.Start();
        Assert.Equal(LocationServiceStatus.Failed, LocationService.status);
        LocationService.Stop();

        LocationService.isEnabledByUser = true;
        LocationService.Start();
        Assert.Equal((LocationServiceStatus.Failed, default(LocationInfo)), (LocationService.status, LocationService.lastData));
    }

    [Fact]
    public void Timeline_entries_must_come_in_time_order()
    {
        var timeline = new LocationTimeline().At(2, LocationServiceStatus.Running);

        Assert.Throws<ArgumentException>(() => timeline.At(1, LocationServiceStatus.Failed));
        Assert.Throws<ArgumentOutOfRangeException>(() => new LocationTimeline().At(-1, LocationServiceStatus.Running));
    }
}
