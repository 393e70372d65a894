namespace Engine.Tweening;

/// <summary>
/// A running tween: after its delay it drives a progress from 0 to 1 over its duration, shaped by its
/// ease, loop after loop, then completes. Settings chain; the handle stays valid after the end.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private Action? _releaseOnComplete;
    // Double precision: a float sum of frame times stalls and drifts once an endless tween has run for hours.
    private double _elapsed;
    private bool _started;
    private bool _applying;

    protected Tween(float duration) => Duration = FiniteValue.Check(duration, "The tween's duration");

    public float Duration { get; }

    public float Delay { get; private set; }

    /// <summary>How many times the tween runs; -1 runs it for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>What the tween moves, so that <see cref="Tweens.Kill"/> of that object ends it.</summary>
    public object? Target { get; private set; }

    public bool IsSnapping { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float delay)
    {
        Delay = FiniteValue.Check(delay, "Tween.SetDelay");
        return this;
    }

    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        LoopType = loopType;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Rounds every value the tween applies to whole numbers.</summary>
    public Tween SetSnapping(bool snapping)
    {
        IsSnapping = snapping;
        return this;
    }

    /// <summary>
    /// Sets what runs when the tween completes. A callback that holds something of its own gives
    /// it back through <paramref name="release"/>, run once when the callback is replaced or the
    /// tween has ended, completed or not.
    /// </summary>
    public Tween OnComplete(Action? action, Action? release = null)
    {
        ReleaseOnComplete();
        _onComplete = action;
        _releaseOnComplete = release;
        return this;
    }

    /// <summary>
    /// Ends the tween. With completion it first takes its end value (unless it is being applied right
    /// now, as when its own step kills it) and runs the completion callback.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        IsActive = false;
        if (!complete)
        {
            ReleaseOnComplete();
            return;
        }
        if (!_applying) ApplyEnd();
        Complete();
    }

    /// <summary>Reads what the tween starts from, once, when its delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Applies a shaped progress; overshooting eases give values outside 0…1.</summary>
    protected abstract void Apply(float progress);

    internal void Advance(float deltaTime)
    {
        if (!IsActive) return;
        _elapsed += deltaTime;
        if (_elapsed < Delay) return;
        EnsureStarted();
        if (!IsActive) return;

        double running = _elapsed - Delay;
        long loop = Duration > 0f ? (long)(running / Duration) : long.MaxValue;
        if (Loops >= 0 && loop >= Loops)
        {
            ApplyEnd();
            if (!IsActive) return;
            IsActive = false;
            Complete();
            return;
        }
        if (Duration > 0f) ApplyAt(loop, (float)((running - loop * (double)Duration) / Duration));
        else ApplyEnd(); // endless loops of no length: every loop is over at once
    }

    private void Complete()
    {
        IsComplete = true;
        try
        {
            _onComplete?.Invoke();
        }
        finally
        {
            ReleaseOnComplete();
        }
    }

    private void ReleaseOnComplete()
    {
        Action? release = _releaseOnComplete;
        _releaseOnComplete = null;
        _onComplete = null;
        release?.Invoke();
    }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        Begin();
    }

    private void ApplyEnd()
    {
        EnsureStarted();
        // The end is applied unshaped: an ease reaches 0 or 1 only within rounding.
        ApplyProgress(IsBackwards(Loops > 0 ? Loops - 1 : 0) ? 0f : 1f);
    }

    private void ApplyAt(long loop, float fraction) =>
        ApplyProgress(EaseCurve.Evaluate(Ease, IsBackwards(loop) ? 1f - fraction : fraction));

    private bool IsBackwards(long loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;

    private void ApplyProgress(float progress)
    {
        _applying = true;
        try
        {
            Apply(progress);
        }
        finally
        {
            _applying = false;
        }
    }
}
