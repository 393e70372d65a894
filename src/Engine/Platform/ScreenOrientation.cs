/*
 * Numbers the screen orientations that Screen.orientation holds.
 */
namespace Engine;

public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    /// <summary>
    /// Also 3, so a switch cannot list both names.
    /// </summary>
    Landscape = LandscapeLeft,
    LandscapeRight = 4,
    AutoRotation = 5,
}
