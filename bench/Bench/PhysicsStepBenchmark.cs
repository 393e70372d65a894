using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// One fixed step of 500 moving dynamic bodies whose trigger circles make 1,990 contacts: the
/// engine's frame of one step, with every contact reported to a behaviour on both objects,
/// against the physics library stepping the same world by itself (<see cref="PhysicsStepWorld"/>).
/// Run: <c>dotnet run -c Release --project bench/Bench -- --filter '*PhysicsStep*'</c>
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private PhysicsStepWorld _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new PhysicsStepWorld();
        int before = _world.Stays;
        PhysicsStepWorld.StepEngine();
        Console.WriteLine($"// stay messages per step: {_world.Stays - before} (two per contact)");
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark(Description = "engine fixed step, contacts reported")]
    public void EngineStep() => PhysicsStepWorld.StepEngine();

    [Benchmark(Baseline = true, Description = "Aether step of the same world")]
    public void AetherStep() => _world.StepLibrary();
}
