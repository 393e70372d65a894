/*
 * Offers number-based accessors that forward to the engine, and Bezier tweens built in layers. The
 * To forms turn their points into offsets and call the By forms, which drive Progress with a curve
 * that begins at zero. The forms that chase another transform go through Following, which wraps
 * Progress and reads the destination at each step. The forms with a segment count take another
 * path: they sample the whole curve up front and hand the points to the path tweens.
 */
using Engine;
using Engine.Tweening;

/// <summary>
/// What scripts call on transforms: positions and rotations as plain numbers, space conversions
/// from three numbers, copying another transform's placement, and tweens along Bezier curves or
/// towards another transform. Every tween captures its start when it is made.
/// </summary>
public static class TransformExt
{
    /// <summary>
    /// Given to the path tweens as their own resolution; the number of waypoints comes from
    /// segmentNum instead.
    /// </summary>
    private const int PathResolution = 10;

    public static float getPositionX(this Transform transform) => transform.position.x;

    public static float getPositionY(this Transform transform) => transform.position.y;

    public static float getPositionZ(this Transform transform) => transform.position.z;

    public static float getLocalPositionX(this Transform transform) => transform.localPosition.x;

    public static float getLocalPositionY(this Transform transform) => transform.localPosition.y;

    public static float getLocalPositionZ(this Transform transform) => transform.localPosition.z;

    /// <summary>
    /// Replaces all three coordinates, so a script that wants to change one passes the other two
    /// back from the getters.
    /// </summary>
    public static void setPosition(this Transform transform, float x, float y, float z) => transform.position = new Vector3(x, y, z);

    public static void setLocalPosition(this Transform transform, float x, float y, float z) => transform.localPosition = new Vector3(x, y, z);

    public static float getRotationEulerAnglesX(this Transform transform) => transform.eulerAngles.x;

    public static float getRotationEulerAnglesY(this Transform transform) => transform.eulerAngles.y;

    public static float getRotationEulerAnglesZ(this Transform transform) => transform.eulerAngles.z;

    public static float getLocalRotationEulerAnglesX(this Transform transform) => transform.localEulerAngles.x;

    public static float getLocalRotationEulerAnglesY(this Transform transform) => transform.localEulerAngles.y;

    public static float getLocalRotationEulerAnglesZ(this Transform transform) => transform.localEulerAngles.z;

    /// <summary>
    /// Builds a whole new rotation from the three angles; an axis the caller wants to keep must be
    /// passed in again.
    /// </summary>
    public static void setRotationEulerAngles(this Transform transform, float x, float y, float z) => transform.rotation = Quaternion.Euler(x, y, z);

    public static void setLocalRotationEulerAngles(this Transform transform, float x, float y, float z) => transform.localRotation = Quaternion.Euler(x, y, z);

    public static Vector3 TransformPointLua(this Transform transform, float x, float y, float z) => transform.TransformPoint(x, y, z);

    public static Vector3 TransformVectorLua(this Transform transform, float x, float y, float z) => transform.TransformVector(x, y, z);

    public static Vector3 TransformDirectionLua(this Transform transform, float x, float y, float z) => transform.TransformDirection(x, y, z);

    public static Vector3 InverseTransformPointLua(this Transform transform, float x, float y, float z) => transform.InverseTransformPoint(x, y, z);

    public static Vector3 InverseTransformVectorLua(this Transform transform, float x, float y, float z) => transform.InverseTransformVector(x, y, z);

    public static Vector3 InverseTransformDirectionLua(this Transform transform, float x, float y, float z) => transform.InverseTransformDirection(x, y, z);

    /// <summary>
    /// With no new parent the transform ends at the root, not beside the reference.
    /// </summary>
    public static void keepTheSameTransform(this Transform transform, Transform reference) => keepTheSameTransform(transform, reference, null);

    /// <summary>Takes the reference's world placement, then ends as a child of the new parent (the root when none).</summary>
    public static void keepTheSameTransform(this Transform transform, Transform reference, Transform? newParent)
    {
        Transform? referenceParent = reference.parent;
        // Becoming a sibling of the reference first gives both the same parent space, so the local
        // values copied below mean the same placement. Keeping the world placement here would be
        // pointless, as those copies overwrite it.
        transform.SetParent(referenceParent, false);
        transform.localPosition = reference.localPosition;
        transform.localScale = reference.localScale;
        transform.localRotation = reference.localRotation;
        // Passing true keeps the world placement just taken; with false the copied local values
        // would be read in the new parent's space and the transform would jump.
        transform.SetParent(newParent.Exists() ? newParent : null, true);
    }

    /// <summary>
    /// Both points are offsets from the current world position: from x = 5, an endValue of x = 10
    /// ends at x = 15, and c1 is measured from 5 as well.
    /// </summary>
    public static Tween DoBezierBy(this Transform transform, Vector3 endValue, Vector3 c1, float duration)
    {
        Vector3 start = transform.position;
        return Progress(transform, duration, t => transform.position = start + Bezier.Quadratic(t, Vector3.zero, c1, endValue));
    }

    /// <summary>
    /// The cubic form; c1 and c2 are both offsets from the start, not from each other.
    /// </summary>
    public static Tween DoBezierBy(this Transform transform, Vector3 endValue, Vector3 c1, Vector3 c2, float duration)
    {
        Vector3 start = transform.position;
        return Progress(transform, duration, t => transform.position = start + Bezier.Cubic(t, Vector3.zero, c1, c2, endValue));
    }

    /// <summary>
    /// Takes world points and subtracts the start: from x = 5, an end of 15 and a control of 8
    /// become offsets 10 and 3. DoBezierBy reads the same position again within this call, so
    /// adding its start restores the given points.
    /// </summary>
    public static Tween DoBezierTo(this Transform transform, Vector3 endValue, Vector3 c1, float duration)
    {
        Vector3 start = transform.position;
        return transform.DoBezierBy(endValue - start, c1 - start, duration);
    }

    /// <summary>
    /// Shifting the points this way does not change the curve's shape, because the Bezier weights
    /// add up to 1 at any t.
    /// </summary>
    public static Tween DoBezierTo(this Transform transform, Vector3 endValue, Vector3 c1, Vector3 c2, float duration)
    {
        Vector3 start = transform.position;
        return transform.DoBezierBy(endValue - start, c1 - start, c2 - start, duration);
    }

    /// <summary>
    /// Works in the parent's space, so a parent that moves during the tween carries the whole curve
    /// with it.
    /// </summary>
    public static Tween DoLocalBezierBy(this Transform transform, Vector3 endValue, Vector3 c1, float duration)
    {
        Vector3 start = transform.localPosition;
        return Progress(transform, duration, t => transform.localPosition = start + Bezier.Quadratic(t, Vector3.zero, c1, endValue));
    }

    public static Tween DoLocalBezierBy(this Transform transform, Vector3 endValue, Vector3 c1, Vector3 c2, float duration)
    {
        Vector3 start = transform.localPosition;
        return Progress(transform, duration, t => transform.localPosition = start + Bezier.Cubic(t, Vector3.zero, c1, c2, endValue));
    }

    /// <summary>
    /// The end and the control are points in the parent's space; world points belong in DoBezierTo.
    /// </summary>
    public static Tween DoLocalBezierTo(this Transform transform, Vector3 endValue, Vector3 c1, float duration)
    {
        Vector3 start = transform.localPosition;
        return transform.DoLocalBezierBy(endValue - start, c1 - start, duration);
    }

    public static Tween DoLocalBezierTo(this Transform transform, Vector3 endValue, Vector3 c1, Vector3 c2, float duration)
    {
        Vector3 start = transform.localPosition;
        return transform.DoLocalBezierBy(endValue - start, c1 - start, c2 - start, duration);
    }

    /// <summary>
    /// The start and the control stay fixed in world space and only the end follows endTran. At t =
    /// 0.5 the end has weight 0.25, so a destination that moves 4 units shifts the item by 1; its
    /// pull grows until the curve ends on it.
    /// </summary>
    public static Tween DoBezierToTransform(this Transform transform, Transform? endTran, Vector3 control, float duration)
    {
        Vector3 start = transform.position;
        return Following(transform, endTran, duration, (t, end) => Bezier.Quadratic(t, start, control, end));
    }

    /// <summary>
    /// As with one control point, both controls stay where they were given and do not travel with
    /// the destination.
    /// </summary>
    public static Tween DoBezierToTransform(this Transform transform, Transform? endTran, Vector3 control1, Vector3 control2, float duration)
    {
        Vector3 start = transform.position;
        return Following(transform, endTran, duration, (t, end) => Bezier.Cubic(t, start, control1, control2, end));
    }

    /// <summary>
    /// Interpolates from the fixed start, not from the last position. With start 0 and t = 0.5, a
    /// destination that moves from 10 to 20 moves the item's place from 5 to 10.
    /// </summary>
    public static Tween DoMoveToTransform(this Transform transform, Transform? endTran, float duration)
    {
        Vector3 start = transform.position;
        return Following(transform, endTran, duration, (t, end) => start + (end - start) * t);
    }

    /// <summary>
    /// The startPoint shapes the curve but is not a waypoint, since Bezier.Sample leaves it out: a
    /// segmentNum of 4 gives the points at t = 0.25, 0.5, 0.75 and 1. A negative segmentNum throws,
    /// and zero yields an empty array.
    /// </summary>
    public static Tween DoBezier(this Transform transform, Vector3 startPoint, Vector3 endPoint, Vector3 control, int segmentNum, float duration, PathType pathType, PathMode pathMode, int unused) =>
        Tweens.DoPath(transform, Bezier.Sample(segmentNum, t => Bezier.Quadratic(t, startPoint, control, endPoint)), duration, pathType, pathMode, PathResolution);

    public static Tween DoBezier(this Transform transform, Vector3 startPoint, Vector3 endPoint, Vector3 control1, Vector3 control2, int segmentNum, float duration, PathType pathType, PathMode pathMode, int unused) =>
        Tweens.DoPath(transform, Bezier.Sample(segmentNum, t => Bezier.Cubic(t, startPoint, control1, control2, endPoint)), duration, pathType, pathMode, PathResolution);

    /// <summary>
    /// The given points go unchanged to the local path tween, so they must be in the parent's
    /// space.
    /// </summary>
    public static Tween DoLocalBezier(this Transform transform, Vector3 startPoint, Vector3 endPoint, Vector3 control, int segmentNum, float duration, PathType pathType, PathMode pathMode, int unused) =>
        Tweens.DoLocalPath(transform, Bezier.Sample(segmentNum, t => Bezier.Quadratic(t, startPoint, control, endPoint)), duration, pathType, pathMode, PathResolution);

    public static Tween DoLocalBezier(this Transform transform, Vector3 startPoint, Vector3 endPoint, Vector3 control1, Vector3 control2, int segmentNum, float duration, PathType pathType, PathMode pathMode, int unused) =>
        Tweens.DoLocalPath(transform, Bezier.Sample(segmentNum, t => Bezier.Cubic(t, startPoint, control1, control2, endPoint)), duration, pathType, pathMode, PathResolution);

    /// <summary>The progress tween 0 → 1 the curve forms share: snapping off, the moved transform as target.</summary>
    private static Tween Progress(Transform transform, float duration, Action<float> place)
    {
        // Captured by both lambdas below, so each tween has its own progress: the getter reports 0
        // at first, and each step stores the new value before placing the transform.
        float delta = 0f;
        return Tweens.To(() => delta, t => place(delta = t), 1f, duration).SetSnapping(false).SetTarget(transform);
    }

    /// <summary>A progress tween towards a destination read afresh each step; a destination gone completes it untouched.</summary>
    private static Tween Following(Transform transform, Transform? endTran, float duration, Func<float, Vector3, Vector3> curve)
    {
        // Declared before it is assigned because the lambda must refer to the very tween it
        // drives; the lambda relies on its first step coming after Progress has returned.
        Tween? tween = null;
        tween = Progress(transform, duration, t =>
        {
            // Tested at every step because the destination can disappear in mid-flight. This
            // branch writes no position, so the transform stays where the previous step left it.
            if (!endTran.Exists()) tween!.Kill(true);
            else transform.position = curve(t, endTran.position);
        });
        return tween;
    }
}
