/*
 * Covers the simulated location from the command line to the service. HostOptions.Parse turns the
 * option text into a DesktopLocation, Apply hands that to LocationService, and stepping the engine
 * takes the service through its start-up time. The last test goes through DesktopHost and reads
 * the service's state in the scene callback.
 */
using Engine;
using TestSupport;

namespace Desktop.Tests;

public sealed class DesktopLocationTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Two numbers leave the accuracy at 10, a third one sets it, and "fail" gives zero coordinates
    /// with the failure flag.
    /// </summary>
    [Theory]
    [InlineData("52.52,13.405", 52.52f, 13.405f, 10f, false)]
    [InlineData("-33.9,151.2,25", -33.9f, 151.2f, 25f, false)]
    [InlineData("fail", 0f, 0f, 10f, true)]
    public void The_location_option_is_read(string text, float latitude, float longitude, float accuracy, bool fails)
    {
        HostOptions options = HostOptions.Parse(["--location", text, "--location-delay", "2.5"]);
        Assert.Equal(new DesktopLocation(latitude, longitude, accuracy, fails), options.Location);
        Assert.Equal(2.5f, options.LocationStartupSeconds);
        Assert.Equal(DesktopLocation.DefaultStartupSeconds, HostOptions.Parse([]).LocationStartupSeconds);
        Assert.Null(HostOptions.Parse([]).Location);
    }

    /// <summary>
    /// In order: no number, latitude above 90, longitude above 180, accuracy of zero, a fourth
    /// part, a wrong separator, a negative delay and a delay that is no number.
    /// </summary>
    [Theory]
    [InlineData("--location", "north")]
    [InlineData("--location", "91,0")]
    [InlineData("--location", "0,181")]
    [InlineData("--location", "1,2,0")]
    [InlineData("--location", "1,2,3,4")]
    [InlineData("--location", "1;5,2")]
    [InlineData("--location-delay", "-1")]
    [InlineData("--location-delay", "soon")]
    public void Bad_location_values_are_refused_with_the_expected_form(string option, string value)
    {
        var error = Assert.Throws<ArgumentException>(() => HostOptions.Parse([option, value]));
        Assert.StartsWith($"{option} needs ", error.Message);
        Assert.EndsWith($"got '{value}'", error.Message);
    }

    [Theory]
    [InlineData(false, LocationServiceStatus.Running)]
    [InlineData(true, LocationServiceStatus.Failed)]
    public void A_switched_on_service_initialises_for_the_start_up_time_then_answers(bool fails, LocationServiceStatus answer)
    {
        new DesktopLocation(48.85f, 2.35f, 5f, fails).Apply(startupSeconds: 0.5f);
        LocationService.Start();

        // 0.3 s is short of the 0.5 s start-up time; the second step brings the total to 0.6 s and
        // passes it.
        EngineLoop.Step(0.3f);
        Assert.Equal(LocationServiceStatus.Initializing, LocationService.status);
        EngineLoop.Step(0.3f);

        Assert.Equal(answer, LocationService.status);
        if (!fails) Assert.Equal((48.85f, 2.35f, 5f), (LocationService.lastData.latitude, LocationService.lastData.longitude, LocationService.lastData.horizontalAccuracy));
    }

    [Fact]
    public void The_host_switches_the_service_on_only_when_asked()
    {
        // Starts as null, which Assert.False rejects, so a callback that never ran cannot pass as
        // "off".
        bool? enabledAtStart = null;
        new DesktopHost(new HostOptions { Headless = true, Frames = 1, Width = 8, Height = 8 }, () => enabledAtStart = LocationService.isEnabledByUser).Run();
        Assert.False(enabledAtStart);

        // A location set to fail still counts as switched on.
        new DesktopHost(new HostOptions { Headless = true, Frames = 1, Width = 8, Height = 8, Location = DesktopLocation.Failing }, () => enabledAtStart = LocationService.isEnabledByUser).Run();
        Assert.True(enabledAtStart);
    }
}
