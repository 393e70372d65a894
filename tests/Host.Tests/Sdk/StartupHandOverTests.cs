/*
 * Checks that the start-up creates the bridge singleton only on the first start of a process.
 */
using BrevintaNS;

namespace Host.Tests.Sdk;

public sealed class StartupHandOverTests : IDisposable
{
    private readonly StartupWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_first_start_of_a_process_makes_the_bridge_object_and_with_it_the_callback_receiver()
    {
        BrevintaSDK.ForgetInstance();
        _world.Start();
        Assert.True(BrevintaSDK.isCreated());

        // Forgotten again, or the instance from the first start would still count as created.
        BrevintaSDK.ForgetInstance();
        _world.Start(firstOfProcess: false);
        Assert.False(BrevintaSDK.isCreated());
    }
}
