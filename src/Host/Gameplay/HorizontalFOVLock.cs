using Engine;

/// <summary>
/// Keeps the horizontal field of view on every screen shape: at creation it sets the vertical field of
/// view of this object's virtual camera lens and of its camera from <see cref="fixedHorizontalFOV"/>
/// and their aspect.
/// </summary>
public sealed class HorizontalFOVLock : MonoBehaviour
{
    private const float DegreesToRadians = 0.017453292f;
    private const float RadiansToDegrees = 57.29578f;

    public float fixedHorizontalFOV = 60f;

    /// <summary>The vertical field of view, in degrees, that shows this horizontal one at the aspect.</summary>
    public static float VerticalFieldOfView(float horizontalFOV, float aspect) =>
        2f * MathF.Atan(MathF.Tan(horizontalFOV * DegreesToRadians * 0.5f) / aspect) * RadiansToDegrees;

    protected override void Awake()
    {
        if (GetComponent<VirtualCamera>() is { } rig && rig.Exists())
        {
            LensSettings lens = rig.lens;
            lens.fieldOfView = VerticalFieldOfView(fixedHorizontalFOV, lens.aspect);
            rig.lens = lens;
        }
        if (GetComponent<Camera>() is { } camera && camera.Exists())
            camera.fieldOfView = VerticalFieldOfView(fixedHorizontalFOV, camera.aspect);
    }
}
