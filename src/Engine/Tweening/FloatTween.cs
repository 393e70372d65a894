namespace Engine.Tweening;

/// <summary>A tween of one number from what its getter gives when it starts to an end value.</summary>
public sealed class FloatTween : Tween
{
    private readonly Func<float> _getter;
    private readonly Action<float> _setter;
    private readonly float _endValue;
    private float _startValue;

    internal FloatTween(Func<float> getter, Action<float> setter, float endValue, float duration) : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _endValue = FiniteValue.Check(endValue, "The tween's end value");
    }

    protected override void Begin() => _startValue = _getter();

    protected override void Apply(float progress)
    {
        // The interpolation lands on the end only within rounding; a finished tween must not.
        float value = progress == 1f ? _endValue : Mathf.LerpUnclamped(_startValue, _endValue, progress);
        _setter(IsSnapping ? MathF.Round(value) : value);
    }
}
