namespace Engine;

/// <summary>A component that narrows where the graphics on its object and below it can be hit.</summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 sp, Camera? eventCamera);
}
