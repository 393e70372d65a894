using System.Runtime.CompilerServices;
using BrevintaNS;
using Engine;
using TestSupport;

namespace Host.Tests.Sdk;

/// <summary>
/// A fresh engine world with the SDK as a new process on the desktop has it: the simulated plugin
/// attached as the Java machine, the callback manager and the bridge singleton new, the callback
/// receiver alive. Disposing resets the world (the SDK with it) and puts the previous Java machine back.
/// </summary>
internal sealed class FreshSdk : IDisposable
{
    private readonly IJavaVM? _previousVM = JavaVM.Current;
    private readonly EngineWorld _world;

    public FreshSdk()
    {
        // The facade's one-time start-up runs now, in the world that is reset next, never inside a test.
        RuntimeHelpers.RunClassConstructor(typeof(BrevintaAndroid).TypeHandle);
        _world = new EngineWorld();
        Plugin = SimulatedBrevintaPlugin.Attach();
        BrevintaCallbackBase.initCallback();
    }

    public SimulatedBrevintaPlugin Plugin { get; }

    public void Dispose()
    {
        _world.Dispose();
        JavaVM.Current = _previousVM;
    }
}
