/*
 * Passes a rect transform's vector properties as single floats: each getter reads the whole pair
 * and returns one component, each setter assigns a new pair, and nothing is cached between calls.
 */
using Engine;

namespace Extends;

/// <summary>A rect transform's anchored position, size and pivot as plain numbers; a setter writes the pair whole.</summary>
public static class RectTransformExt
{
    public static float getAnchoredPositionX(this RectTransform rectTransform) => rectTransform.anchoredPosition.x;

    public static float getAnchoredPositionY(this RectTransform rectTransform) => rectTransform.anchoredPosition.y;

    /// <summary>
    /// To move along x only, pass the current y back, as in setAnchoredPosition(10,
    /// getAnchoredPositionY()); a 0 there would overwrite it.
    /// </summary>
    public static void setAnchoredPosition(this RectTransform rectTransform, float x, float y) => rectTransform.anchoredPosition = new Vector2(x, y);

    public static float getSizeDeltaX(this RectTransform rectTransform) => rectTransform.sizeDelta.x;

    public static float getSizeDeltaY(this RectTransform rectTransform) => rectTransform.sizeDelta.y;

    public static void setSizeDelta(this RectTransform rectTransform, float x, float y) => rectTransform.sizeDelta = new Vector2(x, y);

    public static float getPivotX(this RectTransform rectTransform) => rectTransform.pivot.x;

    public static float getPivotY(this RectTransform rectTransform) => rectTransform.pivot.y;

    /// <summary>
    /// Both numbers reach the pivot as given, with no clamping here.
    /// </summary>
    public static void setPivot(this RectTransform rectTransform, float x, float y) => rectTransform.pivot = new Vector2(x, y);
}
