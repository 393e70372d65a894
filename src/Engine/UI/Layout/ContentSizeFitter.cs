/*
 * Resizes the object's own rectangle to the size LayoutUtility reports for it, one axis per call:
 * both SetLayout methods go through FitAlongAxis, with 0 for width and 1 for height. The component
 * is registered with LayoutRebuilder only while it is enabled.
 */
namespace Engine;

/// <summary>Sizes its own rectangle, per axis, to the minimum or preferred size of its object's layout elements.</summary>
public class ContentSizeFitter : MonoBehaviour, ILayoutSelfController
{
    public enum FitMode
    {
        Unconstrained = 0,
        MinSize = 1,
        PreferredSize = 2,
    }

    public FitMode horizontalFit { get; set; }

    public FitMode verticalFit { get; set; }

    public virtual void SetLayoutHorizontal() => FitAlongAxis(0);

    public virtual void SetLayoutVertical() => FitAlongAxis(1);

    protected override void OnEnable() => LayoutRebuilder.Register(this);

    protected override void OnDisable() => LayoutRebuilder.Unregister(this);

    private void FitAlongAxis(int axis)
    {
        FitMode fit = axis == 0 ? horizontalFit : verticalFit;
        // An unconstrained axis keeps its size, as does an object whose transform is not a
        // RectTransform.
        if (fit == FitMode.Unconstrained || transform is not RectTransform rect) return;
        float size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }
}
