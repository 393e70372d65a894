namespace Engine;

/// <summary>
/// Sets the layout sizes of its object by hand: values of 0 or more override the other elements
/// of the object with lower priority (the object's graphic has priority 0); negative values
/// leave them alone. With <see cref="ignoreLayout"/> the parent's layout group skips the object.
/// </summary>
public class LayoutElement : MonoBehaviour, ILayoutElement, ILayoutIgnorer
{
    public virtual bool ignoreLayout { get; set; }

    public virtual float minWidth { get; set; } = -1f;

    public virtual float minHeight { get; set; } = -1f;

    public virtual float preferredWidth { get; set; } = -1f;

    public virtual float preferredHeight { get; set; } = -1f;

    public virtual float flexibleWidth { get; set; } = -1f;

    public virtual float flexibleHeight { get; set; } = -1f;

    public virtual int layoutPriority { get; set; } = 1;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }
}
