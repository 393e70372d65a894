namespace Engine;

/// <summary>
/// What a rectangle asks of the layout: minimum, preferred and flexible sizes (negative: no
/// opinion) and the priority among the elements of one object. The inputs are computed,
/// children first, before a layout group reads them.
/// </summary>
public interface ILayoutElement
{
    float minWidth { get; }

    float preferredWidth { get; }

    float flexibleWidth { get; }

    float minHeight { get; }

    float preferredHeight { get; }

    float flexibleHeight { get; }

    int layoutPriority { get; }

    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();
}
