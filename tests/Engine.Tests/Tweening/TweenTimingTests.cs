/*
 * Checks the timing of value tweens by advancing the engine in frames of known length. The tweens
 * read and write _value through delegates, and ToTen builds the usual one, which runs towards 10
 * and counts its completions. The first frame only starts a tween and its time is not counted, so
 * many tests spend Step(1, 0f) on it. After that the expected value is the start plus the eased
 * share of the distance.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTimingTests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the value and the completion count begin
    /// at zero.
    /// </summary>
    private float _value;
    private int _completions;

    private FloatTween ToTen(float duration = 1f)
    {
        FloatTween tween = Tweens.To(() => _value, v => _value = v, 10f, duration);
        tween.OnComplete(() => _completions++);
        return tween;
    }

    [Fact]
    public void A_tween_starts_on_the_next_frame_and_runs_its_duration_on_scaled_time()
    {
        Tween tween = ToTen();
        // This 0.25 is not counted, as the frame only starts the tween; the next one brings it to
        // a quarter, 2.5.
        Step(1, 0.25f);
        Assert.Equal(0f, _value);
        Step(1, 0.25f);
        Assert.Equal(2.5f, _value, 4);
        Time.timeScale = 0f;
        Step(10, 0.25f);
        Assert.Equal(2.5f, _value, 4);
        Time.timeScale = 1f;
        Step(3, 0.25f);
        Assert.Equal(10f, _value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(1, _completions);
        // Further frames after the end must not report the completion again.
        Step(4, 0.25f);
        Assert.Equal(1, _completions);
    }

    [Theory]
    [InlineData("completed", 1)]
    [InlineData("killed", 0)]
    [InlineData("killed completing", 1)]
    [InlineData("replaced", 0)]
    public void A_completion_callback_gives_back_what_it_holds_once_however_the_tween_ends(string end, int completions)
    {
        int runs = 0, releases = 0;
        FloatTween tween = Tweens.To(() => _value, v => _value = v, 10f, 1f);
        // The second action releases what the callback holds. It has to run exactly once, whether
        // the callback was called, skipped by a kill or replaced by null.
        tween.OnComplete(() => runs++, () => releases++);
        Step(1, 0.25f);

        switch (end)
        {
            case "completed": Step(6, 0.25f); break;
            case "killed": tween.Kill(); break;
            case "killed completing": tween.Kill(complete: true); break;
            case "replaced": tween.OnComplete(null); break;
        }
        Step(6, 0.25f);
        // By now the tween is over in all four cases, so this late kill must add neither a run nor
        // a release.
        tween.Kill(complete: true);

        Assert.Equal((completions, 1), (runs, releases));
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        ToTen().SetDelay(0.5f);
        Step(1, 0.25f);
        Step(1, 0.25f);
        Assert.Equal(0f, _value);
        // The delay is still running: the first frame is not counted, the second brings it to 0.25
        // and the third ends it and reads 5 as the start. The fourth covers a quarter of the way,
        // 5 + 0.25 × 5 = 6.25.
        _value = 5f;
        Step(1, 0.25f);
        Step(1, 0.25f);
        Assert.Equal(6.25f, _value, 3);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 5f)]
    [InlineData(Ease.InQuad, 0.5f, 2.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 7.5f)]
    [InlineData(Ease.InOutCubic, 0.5f, 5f)]
    [InlineData(Ease.OutBack, 1f, 10f)]
    public void Eases_shape_the_progress(Ease ease, float at, float expected)
    {
        ToTen().SetEase(ease);
        Step(1, 0f);
        // Eight frames make up the duration, so 0.5 means four of them. InQuad then gives 0.5² =
        // 0.25, or 2.5, and OutQuad 1 − 0.25 = 0.75, or 7.5.
        Step((int)(at * 8), 0.125f);
        Assert.Equal(expected, _value, 3);
    }

    [Fact]
    public void Overshooting_eases_go_beyond_the_end_value()
    {
        ToTen().SetEase(Ease.OutBack);
        Step(1, 0f);
        // Five eighths of the duration is enough for OutBack to pass the end. InBack does the
        // reverse and dips below zero near its start.
        Step(5, 0.125f);
        Assert.True(_value > 10f, $"value {_value}");
        Assert.True(EaseCurve.Evaluate(Ease.InBack, 0.3f) < 0f);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    public void Loops_restart_or_run_backwards(LoopType type, float at, float expected)
    {
        ToTen().SetLoops(3, type);
        Step(1, 0f);
        // Ten frames make 1.25 seconds, a quarter into the second pass: Restart is at 2.5 again,
        // while Yoyo has come back from 10 to 7.5.
        Step((int)(at * 8), 0.125f);
        Assert.Equal(expected, _value, 3);
        Assert.Equal(0, _completions);
        // Two more seconds exceed the three passes. The third Yoyo pass runs forwards, so both
        // types end at 10, with one completion for the whole run and none for each pass.
        Step(8, 0.25f);
        Assert.Equal(10f, _value);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        Tween tween = ToTen().SetLoops(-1);
        // A loop count of -1 has no last pass, so about 37 one-second passes bring no completion.
        Step(100, 0.37f);
        Assert.True(tween.IsActive);
        Assert.Equal(0, _completions);
    }

    [Fact]
    public void An_endless_tween_keeps_its_pace_through_a_run_of_hours()
    {
        ToTen().SetLoops(-1);
        Step(1, 0f);
        // Ten hours of frames plus half a second, which should leave the tween halfway, at 5. A
        // running total in one float would drift: near 36000 neighbouring floats are about 0.004
        // apart, against a frame of 0.0167, and the rounding adds up.
        Step(10 * 3600 * 60 + 30, 1f / 60f);
        Assert.Equal(5f, _value, 0.2f);
    }

    [Fact]
    public void Kill_stops_where_it_is_or_completes_to_the_end()
    {
        Tween stopped = ToTen();
        Step(1, 0f);
        Step(2, 0.25f);
        stopped.Kill();
        Step(1, 0.2f);
        Assert.Equal(5f, _value, 3);
        Assert.Equal(0, _completions);

        Tween completed = ToTen();
        // Killed before its first frame, the tween still writes its end value and reports
        // completion at once; killing it again adds nothing.
        completed.Kill(true);
        Assert.Equal(10f, _value);
        Assert.Equal(1, _completions);
        completed.Kill(true);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Killing_by_target_ends_only_that_targets_tweens()
    {
        var mover = new GameObject("mover");
        Tween mine = ToTen().SetTarget(mover.transform);
        // Has no target, so it has to survive the kill and stay out of the returned count.
        Tween other = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        Assert.Equal(1, Tweens.Kill(mover.transform, complete: true));
        Assert.False(mine.IsActive);
        Assert.Equal(1, _completions);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void Snapping_rounds_the_values()
    {
        ToTen().SetSnapping(true);
        Step(1, 0f);
        // Three eighths of the way is 3.75, which is rounded to 4.
        Step(3, 0.125f);
        Assert.Equal(4f, _value);
    }
    [Theory]
    [InlineData(0.7f, 0.1f, 1, LoopType.Restart, Ease.Linear)]
    [InlineData(100.7f, 0.2f, 1, LoopType.Restart, Ease.InBack)]
    [InlineData(-3.3f, 7.1f, 3, LoopType.Restart, Ease.OutQuad)]
    [InlineData(0.2f, 5.3f, 2, LoopType.Yoyo, Ease.OutBack)]
    public void A_finished_tween_lands_exactly_on_its_last_value(float start, float end, int loops, LoopType type, Ease ease)
    {
        _value = start;
        Tweens.To(() => _value, v => _value = v, end, 0.5f).SetLoops(loops, type).SetEase(ease);
        Step(1, 0f);
        Step(loops * 4, 0.125f);
        Step(1, 0.125f);
        // An even number of Yoyo passes ends with a backward one, so two passes from 0.2 to 5.3
        // finish at 0.2. The comparison is exact, which rules out a result left slightly off by
        // rounding.
        Assert.Equal(type == LoopType.Yoyo && loops % 2 == 0 ? start : end, _value);
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void An_endless_tween_without_length_rests_on_a_finite_end(LoopType type)
    {
        // With a duration of zero, dividing elapsed time by it would give NaN or infinity. The
        // value has to rest at 10 for both loop types, and the tween stays active because its
        // loops do not run out.
        Tween tween = ToTen(duration: 0f).SetLoops(-1, type);
        Step(1, 0f);
        Step(3, 0.1f);
        Assert.Equal(10f, _value);
        Assert.True(tween.IsActive);
    }
}
