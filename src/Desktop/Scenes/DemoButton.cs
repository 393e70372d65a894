/*
 * Pointer handlers that recolour the Image on the same object and keep a click count, which goes
 * to the label and the log.
 */
using Engine;

namespace Desktop.Scenes;

/// <summary>Lights up under the pointer and counts its clicks on its label.</summary>
internal sealed class DemoButton : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    private int _clicks;

    public Text? Label { get; set; }

    public void OnPointerEnter(PointerEventData eventData) => SetColor(DemoScene.ButtonHoverColor);

    public void OnPointerExit(PointerEventData eventData) => SetColor(DemoScene.ButtonColor);

    public void OnPointerClick(PointerEventData eventData)
    {
        _clicks++;
        // The count has already gone up, so clicks made without a label still show in the next
        // text written.
        if (Label.Exists()) Label.text = _clicks == 1 ? "Clicked once" : $"Clicked {_clicks} times";
        Debug.Log($"Button clicked at {eventData.position}");
    }

    private void SetColor(Color32 color)
    {
        // Without an Image on this object hovering changes nothing.
        if (TryGetComponent(out Image image)) image.color = color;
    }
}
