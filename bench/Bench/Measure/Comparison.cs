namespace Bench.Measure;

/// <summary>
/// Two subjects measured side by side: each one's median seconds per operation, and the median
/// of the per-round ratios of subject to baseline with its quartiles.
/// </summary>
internal readonly record struct Comparison(double Subject, double Baseline, double Ratio, double RatioLow, double RatioHigh)
{
    public override string ToString() =>
        FormattableString.Invariant($"{Format(Subject)} against {Format(Baseline)}: {Ratio:0.00} × (quartiles {RatioLow:0.00}–{RatioHigh:0.00})");

    public static string Format(double seconds) => seconds switch
    {
        >= 1e-3 => FormattableString.Invariant($"{seconds * 1e3:0.00} ms"),
        >= 1e-6 => FormattableString.Invariant($"{seconds * 1e6:0.0} µs"),
        _ => FormattableString.Invariant($"{seconds * 1e9:0.0} ns"),
    };
}
