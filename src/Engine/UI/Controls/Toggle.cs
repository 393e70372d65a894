namespace Engine;

/// <summary>
/// An on/off control: a click flips <see cref="isOn"/>, which shows or hides <see cref="graphic"/>
/// (the check mark) and tells the value-changed listeners the new value.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;

    public enum ToggleTransition
    {
        None = 0,
        Fade = 1,
    }

    public class ToggleEvent : PersistentEvent<bool>
    {
    }

    /// <summary>None shows and hides the check mark at once; fade takes a tenth of a second.</summary>
    public ToggleTransition toggleTransition { get; set; } = ToggleTransition.Fade;

    public Graphic? graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            PlayEffect(instant: true);
        }
    }

    public ToggleEvent onValueChanged { get; set; } = new();

    public bool isOn
    {
        get => _isOn;
        set => Set(value, sendCallback: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayEffect(instant: true);
    }

    private void Set(bool value, bool sendCallback)
    {
        if (_isOn == value) return;
        _isOn = value;
        PlayEffect(instant: toggleTransition == ToggleTransition.None);
        if (sendCallback) onValueChanged.Invoke(value);
    }

    private void PlayEffect(bool instant)
    {
        if (!_graphic.Exists()) return;
        _graphic.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : 0.1f, ignoreTimeScale: true);
    }
}
