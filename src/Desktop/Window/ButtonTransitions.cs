namespace Desktop.Window;

/// <summary>
/// One key's or mouse button's changes between down and up, handed on one per frame: a press and
/// release between two polls becomes a press in one frame and a release in the next, and two
/// presses between two polls become four frames of changes.
/// </summary>
internal sealed class ButtonTransitions
{
    private readonly Queue<bool> _pending = new();
    private bool _down;

    /// <summary>Takes in what a poll saw.</summary>
    /// <param name="presses">the presses since the poll before</param>
    /// <param name="down">whether the key or button is held now</param>
    public void Observe(int presses, bool down)
    {
        if (_down && (presses > 0 || !down)) _pending.Enqueue(false);
        for (int i = 0; i < presses; i++)
        {
            _pending.Enqueue(true);
            if (i < presses - 1 || !down) _pending.Enqueue(false);
        }
        // a press that no queue recorded (a full one) still shows in the state
        if (presses == 0 && !_down && down) _pending.Enqueue(true);
        _down = down;
    }

    /// <summary>The change to hand on this frame: true for down, false for up; none when nothing changed.</summary>
    public bool TryNext(out bool down) => _pending.TryDequeue(out down);
}
