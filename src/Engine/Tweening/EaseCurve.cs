/*
 * Maps a tween's linear progress to eased progress with stateless formulas; Linear and undefined
 * values return the input unchanged.
 */
namespace Engine.Tweening;

/// <summary>The ease functions: progress 0…1 in, shaped progress out (not clamped).</summary>
public static class EaseCurve
{
    private const float Back = 1.70158f;
    /// <summary>
    /// InOutBack's halves meet at 0.5 whatever this value is, since it cancels out at x = 0.5.
    /// </summary>
    private const float BackInOut = Back * 1.525f;

    /// <summary>
    /// The back eases leave 0…1: InBack at 0.5 gives 2.70158 * 0.125 - 1.70158 * 0.25, about
    /// -0.088, so callers must interpolate unclamped.
    /// </summary>
    public static float Evaluate(Ease ease, float x) => ease switch
    {
        Ease.InQuad => x * x,
        Ease.OutQuad => 1f - (1f - x) * (1f - x),
        Ease.InOutQuad => x < 0.5f ? 2f * x * x : 1f - 2f * (1f - x) * (1f - x),
        Ease.InCubic => x * x * x,
        Ease.OutCubic => 1f - MathF.Pow(1f - x, 3f),
        Ease.InOutCubic => x < 0.5f ? 4f * x * x * x : 1f - 4f * MathF.Pow(1f - x, 3f),
        Ease.InSine => 1f - MathF.Cos(x * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(x * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * x) - 1f) / 2f,
        Ease.InBack => (Back + 1f) * x * x * x - Back * x * x,
        Ease.OutBack => 1f + (Back + 1f) * MathF.Pow(x - 1f, 3f) + Back * (x - 1f) * (x - 1f),
        Ease.InOutBack => x < 0.5f
            ? 2f * x * x * ((BackInOut + 1f) * 2f * x - BackInOut)
            : (MathF.Pow(2f * x - 2f, 2f) * ((BackInOut + 1f) * (2f * x - 2f) + BackInOut) + 2f) / 2f,
        _ => x,
    };
}
