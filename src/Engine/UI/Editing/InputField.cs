namespace Engine;

/// <summary>
/// A one-line text box. A click focuses it (it takes the selection); while focused it takes
/// the frame's typed text (UTF-16 code units; a surrogate pair goes in or out whole), backspace,
/// enter (which ends the edit) and the left and right arrows (which move the caret). Every change
/// of the text tells the value-changed listeners at once, whoever made it; writing the text it
/// already holds tells nobody. The end of an edit (enter, losing the selection, being switched
/// off) tells the end-edit listeners. The text is kept to the character limit and the content
/// kind, for typing and for writes from code alike.
/// </summary>
public class InputField : Selectable, IUpdateSelectedHandler
{
    private string _text = "";
    private Text? _textComponent;
    private Graphic? _placeholder;
    private int _characterLimit;
    private int _caretPosition;
    private InputFieldCaret? _caret;
    private float _blinkStart;

    public enum ContentType
    {
        Standard = 0,
        IntegerNumber = 2,
        DecimalNumber = 3,
        Alphanumeric = 4,
    }

    public enum CharacterValidation
    {
        None = 0,
        Integer = 1,
        Decimal = 2,
        Alphanumeric = 3,
    }

    public class OnChangeEvent : PersistentEvent<string>
    {
    }

    public class SubmitEvent : PersistentEvent<string>
    {
    }

    /// <summary>The text shown; the field writes its text there.</summary>
    public Text? textComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            UpdateLabel();
        }
    }

    /// <summary>Shown instead while the text is empty.</summary>
    public Graphic? placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            UpdateLabel();
        }
    }

    public string text
    {
        get => _text;
        set => SetText(value, sendCallback: true);
    }

    /// <summary>Which characters the text may hold; a new kind applies to later changes.</summary>
    public ContentType contentType { get; set; }

    public CharacterValidation characterValidation => contentType switch
    {
        ContentType.IntegerNumber => CharacterValidation.Integer,
        ContentType.DecimalNumber => CharacterValidation.Decimal,
        ContentType.Alphanumeric => CharacterValidation.Alphanumeric,
        _ => CharacterValidation.None,
    };

    /// <summary>The most UTF-16 code units the text may hold; 0 sets no limit. A new limit applies to later changes.</summary>
    public int characterLimit
    {
        get => _characterLimit;
        set => _characterLimit = Math.Max(0, value);
    }

    /// <summary>The caret's place, in UTF-16 code units from the start; never between the halves of a surrogate pair.</summary>
    public int caretPosition
    {
        get => _caretPosition;
        set => MoveCaret(value);
    }

    /// <summary>Blinks a second; 0 keeps the caret on.</summary>
    public float caretBlinkRate { get; set; } = 0.85f;

    public int caretWidth { get; set; } = 1;

    public Color caretColor { get; set; } = new Color32(50, 50, 50, 255);

    public bool isFocused { get; private set; }

    public OnChangeEvent onValueChanged { get; set; } = new();

    public SubmitEvent onEndEdit { get; set; } = new();

    public void SetTextWithoutNotify(string input) => SetText(input, sendCallback: false);

    /// <summary>Focuses the field with the caret at the end of the text.</summary>
    public void ActivateInputField()
    {
        if (isFocused || !isActiveAndEnabled || !IsInteractable() || !_textComponent.Exists()) return;
        isFocused = true;
        _caretPosition = _text.Length;
        ShowCaret();
    }

    /// <summary>Ends the edit under way, telling the end-edit listeners.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        if (_caret.Exists()) _caret.enabled = false;
        onEndEdit.Invoke(_text);
    }

    /// <summary>A press puts the caret at the nearest stop; on the selected field whose edit ended it starts a new edit.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (hasSelection) ActivateInputField();
        if (isFocused) MoveCaret(CaretStopAt(eventData.position, eventData.pressEventCamera));
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    /// <summary>Takes this frame's keys and typed text while focused.</summary>
    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!isFocused) return;
        if (Input.GetKeyDown(KeyCode.LeftArrow)) MoveCaret(TextUnits.PreviousStop(_text, _caretPosition));
        if (Input.GetKeyDown(KeyCode.RightArrow)) MoveCaret(TextUnits.NextStop(_text, _caretPosition));
        string typed = Input.inputString;
        for (int i = 0; i < typed.Length && isFocused; i++)
        {
            char unit = typed[i];
            if (unit == '\b') Backspace();
            else if (unit is '\n' or '\r') DeactivateInputField();
            else if (char.IsHighSurrogate(unit) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1])) Insert(typed.Substring(i++, 2));
            else if (!char.IsControl(unit) || char.IsSurrogate(unit)) Insert(unit.ToString());
        }
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    /// <summary>Where the caret stands and how tall it is, in the text component's local units: at its stop's pen, as high as that stop's line.</summary>
    internal Rect CaretRect()
    {
        Text? label = _textComponent;
        if (!label.Exists()) return Rect.zero;
        TextGenerator layout = label.cachedTextGenerator;
        IList<UICharInfo> stops = layout.characters;
        IList<UILineInfo> lines = layout.lines;
        Rect box = label.rectTransform.rect;
        if (stops.Count == 0 || lines.Count == 0) return new Rect(box.xMin, box.yMin, caretWidth, box.height);
        int index = Math.Min(_caretPosition, stops.Count - 1);
        UILineInfo line = lines[0];
        foreach (UILineInfo l in lines)
            if (l.startCharIdx <= index) line = l;
        float unitsPerPixel = 1f / label.pixelsPerUnit;
        Vector2 pen = stops[index].cursorPos * unitsPerPixel;
        return new Rect(pen.x, pen.y - line.height * unitsPerPixel, caretWidth, line.height * unitsPerPixel);
    }

    /// <summary>The caret stop nearest a screen point: before the first character whose middle lies right of it.</summary>
    internal int CaretStopAt(Vector2 screenPoint, Camera? cam)
    {
        Text? label = _textComponent;
        if (!label.Exists() || !RectTransformUtility.ScreenPointToLocalPointInRectangle(label.rectTransform, screenPoint, cam, out Vector2 local))
            return _text.Length;
        IList<UICharInfo> stops = label.cachedTextGenerator.characters;
        float unitsPerPixel = 1f / label.pixelsPerUnit;
        int laidOut = Math.Clamp(stops.Count - 1, 0, _text.Length);
        for (int i = 0; i < laidOut; i++)
        {
            float middle = (stops[i].cursorPos.x + stops[i].charWidth * 0.5f) * unitsPerPixel;
            if (local.x < middle) return TextUnits.Stop(_text, i);
        }
        return laidOut;
    }

    /// <summary>Whether the blinking caret shows at this moment.</summary>
    internal bool CaretVisible()
    {
        if (!isFocused) return false;
        if (caretBlinkRate <= 0f) return true;
        float period = 1f / caretBlinkRate;
        return (Time.unscaledTime - _blinkStart) % period < period * 0.5f;
    }

    private void Insert(string units)
    {
        if (_characterLimit > 0 && _text.Length + units.Length > _characterLimit) return;
        if (!Accepts(_text, _caretPosition, units[0])) return;
        Replace(_text.Insert(_caretPosition, units), _caretPosition + units.Length);
    }

    private void Backspace()
    {
        if (_caretPosition == 0) return;
        int from = TextUnits.PreviousStop(_text, _caretPosition);
        Replace(_text.Remove(from, _caretPosition - from), from);
    }

    private void Replace(string newText, int newCaret)
    {
        _text = newText;
        _caretPosition = newCaret;
        UpdateLabel();
        onValueChanged.Invoke(_text);
    }

    private void SetText(string? input, bool sendCallback)
    {
        string kept = Keep(input ?? "");
        if (kept == _text) return;
        _text = kept;
        _caretPosition = TextUnits.Stop(_text, _caretPosition);
        UpdateLabel();
        if (sendCallback) onValueChanged.Invoke(_text);
    }

    // What of a written text the field keeps: the units its content kind accepts, up to the limit, no half pair at the cut.
    private string Keep(string input)
    {
        var kept = new System.Text.StringBuilder(input.Length);
        foreach (char unit in input)
            if (characterValidation == CharacterValidation.None || Accepts(kept.ToString(), kept.Length, unit)) kept.Append(unit);
        if (_characterLimit > 0 && kept.Length > _characterLimit)
        {
            kept.Length = _characterLimit;
            if (char.IsHighSurrogate(kept[^1])) kept.Length--;
        }
        return kept.ToString();
    }

    // A number's minus stays its first character: nothing goes in front of it.
    private bool Accepts(string current, int position, char unit) => characterValidation switch
    {
        CharacterValidation.Integer => !IsBeforeMinus(current, position) && (char.IsAsciiDigit(unit) || IsLeadingMinus(current, position, unit)),
        CharacterValidation.Decimal => !IsBeforeMinus(current, position)
            && (char.IsAsciiDigit(unit) || IsLeadingMinus(current, position, unit) || (unit == '.' && !current.Contains('.'))),
        CharacterValidation.Alphanumeric => char.IsAsciiLetterOrDigit(unit),
        _ => true,
    };

    private static bool IsBeforeMinus(string current, int position) => position == 0 && current.StartsWith('-');

    private static bool IsLeadingMinus(string current, int position, char unit) =>
        unit == '-' && position == 0 && !current.StartsWith('-');

    private void MoveCaret(int position)
    {
        _caretPosition = TextUnits.Stop(_text, position);
        ShowCaret();
    }

    private void UpdateLabel()
    {
        if (_textComponent.Exists()) _textComponent.text = _text;
        if (_placeholder.Exists()) _placeholder.enabled = _text.Length == 0;
        ShowCaret();
    }

    // The caret restarts its blink where it moved to, so it is seen at once.
    private void ShowCaret()
    {
        if (!isFocused || !_textComponent.Exists()) return;
        if (!_caret.Exists()) _caret = InputFieldCaret.Create(this, _textComponent);
        _caret.enabled = true;
        _caret.SetVerticesDirty();
        _blinkStart = Time.unscaledTime;
    }
}
