using System.Runtime.CompilerServices;
using AppFramework;

namespace TestSupport;

internal static class HostWorldReset
{
    /// <summary>Every fresh world of these tests is the host's, reset through its one owner.</summary>
    [ModuleInitializer]
    internal static void Install() => EngineWorld.WorldReset = HostWorld.Reset;
}
