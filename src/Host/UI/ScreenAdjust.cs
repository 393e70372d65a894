using Engine;

/// <summary>
/// Fits its camera's orthographic view (and that of a camera rig on the same object) to the
/// screen: the design width <see cref="devWidth"/> stays visible on any screen shape, or, with
/// <see cref="adjustwidth"/> off, the design height <see cref="devHeight"/>. It fits once when
/// created and again at each <see cref="adjust"/>; it does not watch the screen.
/// </summary>
public sealed class ScreenAdjust : MonoBehaviour
{
    public float devHeight = 12.8f;
    public float devWidth = 7.2f;
    public bool adjustwidth = true;

    public void adjust() => Fit(Screen.width, Screen.height);

    /// <summary>
    /// Fits for a screen of the given pixels. A screen without area (a minimised window) leaves
    /// the cameras as they are rather than giving them a size of zero.
    /// </summary>
    internal void Fit(int screenWidth, int screenHeight)
    {
        float size;
        if (adjustwidth)
        {
            if (screenWidth <= 0 || screenHeight <= 0) return;
            float aspect = (float)screenWidth / screenHeight;
            size = devWidth / aspect * 0.5f;
        }
        else
        {
            size = devHeight * 0.5f;
        }

        if (GetComponent<VirtualCamera>() is { } rig)
        {
            LensSettings lens = rig.lens;
            lens.orthographicSize = size;
            rig.lens = lens;
        }
        if (GetComponent<Camera>() is { } camera) camera.orthographicSize = size;
    }

    protected override void Awake() => adjust();
}
