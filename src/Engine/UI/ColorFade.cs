namespace Engine;

/// <summary>A colour moving linearly from one value to another over a span of game or real time.</summary>
internal readonly struct ColorFade(Color from, Color to, float startTime, float duration, bool realTime)
{
    public static ColorFade Still(Color color) => new(color, color, 0f, 0f, true);

    public Color target => to;

    public Color Current
    {
        get
        {
            if (duration <= 0f) return to;
            float now = realTime ? Time.unscaledTime : Time.time;
            return Color.Lerp(from, to, Mathf.Clamp01((now - startTime) / duration));
        }
    }

    /// <summary>A fade from where this one stands now to <paramref name="next"/>.</summary>
    public ColorFade Toward(Color next, float seconds, bool ignoreTimeScale) =>
        new(Current, next, ignoreTimeScale ? Time.unscaledTime : Time.time, seconds, ignoreTimeScale);
}
