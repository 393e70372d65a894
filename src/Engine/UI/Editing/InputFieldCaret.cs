namespace Engine;

/// <summary>The blinking caret of a focused input field, drawn over the field's text in the text's own rectangle.</summary>
internal sealed class InputFieldCaret : MaskableGraphic
{
    private InputField? _field;

    public static InputFieldCaret Create(InputField field, Text label)
    {
        var go = new GameObject(field.name + " Caret");
        go.transform.SetParent(label.transform, false);
        var caret = go.AddComponent<InputFieldCaret>();
        caret._field = field;
        caret.raycastTarget = false;
        RectTransform rt = caret.rectTransform;
        rt.pivot = label.rectTransform.pivot;
        RectTransformUtility.StretchOver(rt, Vector2.zero, Vector2.one);
        return caret;
    }

    // Blinking shows and hides the caret by its tint, which needs no new mesh.
    protected override void LateUpdate() =>
        CrossFadeAlpha(_field.Exists() && _field.CaretVisible() ? 1f : 0f, 0f, ignoreTimeScale: true);

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        ArgumentNullException.ThrowIfNull(vh);
        vh.Clear();
        if (!_field.Exists()) return;
        ImageMesh.AddRect(vh, _field.CaretRect(), new Rect(0f, 0f, 1f, 1f), _field.caretColor, 0f, 0f, 1f, 1f);
    }
}
