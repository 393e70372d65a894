using System.Globalization;
using Bench.Measure;
using Engine;

namespace Bench.SideBySide;

/// <summary>
/// Managed bytes allocated per steady frame of the host run headless: the packed sample game once
/// its level is up and has run a while, and a game whose "Main" is empty. Both should allocate
/// nothing; beside the mean, the row counts the frames that allocated at all.
/// </summary>
internal static class FrameAllocationRows
{
    private const int SettleFrames = 600, MeasuredFrames = 600;

    // The level is up once the objects of its last bundles are.
    private static readonly string[] s_level = ["Star(Clone)", "Critter(Clone)", "Pet(Clone)"];

    public static void Run(TextWriter output)
    {
        using (HostGame game = HostGame.StartSampleGame())
        {
            for (int frame = 0; !s_level.All(name => GameObject.Find(name) is not null); frame++)
            {
                if (frame == SettleFrames) throw new InvalidOperationException("the sample game's level did not come up");
                game.Step(1);
            }
            Report(output, "sample game, steady frame", game);
        }
        using (HostGame game = HostGame.StartScript("-- nothing"))
            Report(output, "empty Main, idle frame", game);
    }

    private static void Report(TextWriter output, string row, HostGame game)
    {
        game.Step(SettleFrames);
        long process = GC.GetTotalAllocatedBytes(precise: true), thread = 0, most = 0;
        int allocating = 0;
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(1);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            thread += bytes;
            most = Math.Max(most, bytes);
            if (bytes > 0) allocating++;
        }
        double processPerFrame = (GC.GetTotalAllocatedBytes(precise: true) - process) / (double)MeasuredFrames;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{row}: {thread / (double)MeasuredFrames:0.#} B per frame on the main thread ({allocating} of {MeasuredFrames} frames allocate, at most {most} B), {processPerFrame:0.#} B in the whole process"));
        if (thread == 0) return;
        // Where they come from, sampled over as many frames again (the sampler allocates itself).
        using var sampler = new AllocationSampler();
        game.Step(MeasuredFrames * 10);
        foreach (var (type, share) in sampler.Top(8)) output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {share:P0} of the samples: {type}"));
    }
}
