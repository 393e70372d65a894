namespace Engine;

/// <summary>A component that sets rectangle sizes and places during the layout pass, width first, then height.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
