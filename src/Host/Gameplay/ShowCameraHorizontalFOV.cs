using Engine;

/// <summary>A camera with the two fields of view designers read off it in the scene; no behaviour of its own.</summary>
public sealed class ShowCameraHorizontalFOV : MonoBehaviour
{
    public Camera? targetCamera;
    public float horizontalFOV;
    public float verticalFOV;
}
