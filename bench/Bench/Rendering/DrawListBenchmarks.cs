namespace Bench.Rendering;

/// <summary>The draw list of a scene that stays as it is from frame to frame.</summary>
public class DrawListBenchmarks : DrawListComparison
{
    protected override void BeforeFrame()
    {
    }
}
