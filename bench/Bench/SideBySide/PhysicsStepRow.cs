using Bench.Measure;
using Engine;

namespace Bench.SideBySide;

/// <summary>The physics-step row side by side: the engine's frame of one fixed step against the library stepping the same bodies alone.</summary>
internal static class PhysicsStepRow
{
    private const int StepsPerRound = 20;

    public static void Run(TextWriter output, int rounds)
    {
        var world = new PhysicsStepWorld();
        try
        {
            Comparison step = Interleaved.Compare(PhysicsStepWorld.StepEngine, world.StepLibrary, rounds, StepsPerRound);
            output.WriteLine($"physics step, {PhysicsStepWorld.BodyCount} bodies, contacts reported, against the library alone: {step}");
        }
        finally
        {
            EngineLoop.Reset();
        }
    }
}
