using System.Diagnostics;

namespace Bench.Measure;

/// <summary>
/// Two subjects timed side by side in one process: each round times a batch of one and a batch
/// of the other, by turns first, so that a change in the machine's load falls on both; the figure
/// is the median of the per-round ratios, beside each one's median time per operation.
/// </summary>
internal static class Interleaved
{
    /// <param name="warmUpRounds">Rounds run first and not counted, for code that the runtime compiles again once it is hot.</param>
    public static Comparison Compare(Action subject, Action baseline, int rounds, int perRound, int warmUpRounds = 0)
    {
        subject();
        baseline();
        for (int round = 0; round < warmUpRounds; round++)
        {
            Time(subject, perRound);
            Time(baseline, perRound);
        }
        var subjectTimes = new double[rounds];
        var baselineTimes = new double[rounds];
        var ratios = new double[rounds];
        for (int round = 0; round < rounds; round++)
        {
            if (round % 2 == 0)
            {
                subjectTimes[round] = Time(subject, perRound);
                baselineTimes[round] = Time(baseline, perRound);
            }
            else
            {
                baselineTimes[round] = Time(baseline, perRound);
                subjectTimes[round] = Time(subject, perRound);
            }
            ratios[round] = subjectTimes[round] / baselineTimes[round];
        }
        Array.Sort(ratios);
        return new Comparison(Median(subjectTimes), Median(baselineTimes), Median(ratios), ratios[rounds / 4], ratios[rounds * 3 / 4]);
    }

    /// <summary>Seconds per operation over a batch.</summary>
    public static double Time(Action operation, int count)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++) operation();
        return Stopwatch.GetElapsedTime(start).TotalSeconds / count;
    }

    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values];
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
