/*
 * Checks the Util members for network state, logging and random numbers against the engine state
 * behind them, with a HostState made for each test and disposed after it.
 */
using AppFramework;
using Engine;

namespace Host.Tests.Framework;

public sealed class DeviceAndLogTests : IDisposable
{
    private readonly HostState _state = new();

    public void Dispose() => _state.Dispose();

    [Theory]
    [InlineData(NetworkReachability.NotReachable, false, false)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true, false)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true, true)]
    public void Network_state_follows_the_engine(NetworkReachability reachability, bool available, bool wifi)
    {
        Application.internetReachability = reachability;

        // Carrier data counts as available but not as wifi, so the two flags differ only in that
        // row.
        Assert.Equal((available, wifi), (Util.NetAvailable, Util.IsWifi));
    }

    [Fact]
    public void Log_members_write_the_text_unchanged_at_their_level()
    {
        var lines = new List<(string, LogType)>();
        void Listen(string condition, string stack, LogType type) => lines.Add((condition, type));
        Application.logMessageReceived += Listen;
        try
        {
            Util.Log("info");
            Util.LogWarning("careful");
            Util.LogError("broken");
        }
        finally
        {
            // The event is static and would keep calling this listener in later tests, even after
            // a failed call above.
            Application.logMessageReceived -= Listen;
        }

        Assert.Equal([("info", LogType.Log), ("careful", LogType.Warning), ("broken", LogType.Error)], lines);
    }

    [Fact]
    public void Random_stays_in_its_ranges()
    {
        for (int i = 0; i < 1000; i++)
        {
            // The integer upper bound is exclusive: 1 and 4 give 1 to 3.
            Assert.InRange(Util.Random(1, 4), 1, 3);
            Assert.InRange(Util.Random(0.5f, 0.75f), 0.5f, 0.75f);
        }
        // Equal bounds form an empty range, which gives the bound itself instead of failing.
        Assert.Equal(5, Util.Random(5, 5));
    }
}
