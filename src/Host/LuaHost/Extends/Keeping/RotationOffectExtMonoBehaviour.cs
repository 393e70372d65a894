using Engine;

namespace Extends;

/// <summary>
/// Turns its object every frame so that one of its axes points at the target or away from it,
/// copies the target's rotation, or holds a fixed rotation. Nothing is applied before the next refresh.
/// </summary>
public sealed class RotationOffectExtMonoBehaviour : MonoBehaviour
{
    // Below this squared distance the two count as one place and no direction is taken.
    private const float SamePlace = 9.99999944E-11f;

    public bool mRefresh_inLateUpdate;
    public Transform? mTargetDes;
    public RotationOffectType mOt;
    public bool mLocalFollow = true;
    public Quaternion mStaticRotation;

    public static RotationOffectExtMonoBehaviour getRotationOffectExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<RotationOffectExtMonoBehaviour>(gameObject);

    public void KeepRotationOffest_Forward(Transform? target) => Keep(target, RotationOffectType.Forward);

    public void KeepRotationOffest_Up(Transform? target) => Keep(target, RotationOffectType.Up);

    public void KeepRotationOffest_Right(Transform? target) => Keep(target, RotationOffectType.Right);

    public void KeepRotationOffest_Back(Transform? target) => Keep(target, RotationOffectType.Back);

    public void KeepRotationOffest_Down(Transform? target) => Keep(target, RotationOffectType.Down);

    public void KeepRotationOffest_Left(Transform? target) => Keep(target, RotationOffectType.Left);

    /// <summary>Copies the target's local rotation (<paramref name="local"/> true) or its world rotation.</summary>
    public void KeepSameRotation(Transform? target, bool local)
    {
        mTargetDes = target;
        mLocalFollow = local;
        mOt = RotationOffectType.KeepSameRotation;
    }

    /// <summary>Holds the world rotation of these Euler angles, given in radians.</summary>
    public void KeepStaticRotationEuler(float x, float y, float z)
    {
        mTargetDes = null;
        mOt = RotationOffectType.KeepStaticRotation;
        mStaticRotation = Quaternion.Euler(x * Mathf.Rad2Deg, y * Mathf.Rad2Deg, z * Mathf.Rad2Deg);
    }

    public void StopRotationAction() => mOt = RotationOffectType.Null;

    public void RefreshInLateUpdate(bool inLateUpdate) => mRefresh_inLateUpdate = inLateUpdate;

    protected override void Update()
    {
        if (!mRefresh_inLateUpdate) ApplyRotationAction();
    }

    protected override void LateUpdate()
    {
        if (mRefresh_inLateUpdate) ApplyRotationAction();
    }

    private void Keep(Transform? target, RotationOffectType action)
    {
        mTargetDes = target;
        mOt = action;
    }

    private void ApplyRotationAction()
    {
        if (!mTargetDes.Exists())
        {
            if (mOt == RotationOffectType.KeepStaticRotation) transform.rotation = mStaticRotation;
            else mOt = RotationOffectType.Null;
            return;
        }
        if (mOt == RotationOffectType.KeepSameRotation)
        {
            if (mLocalFollow) transform.localRotation = mTargetDes.localRotation;
            else transform.rotation = mTargetDes.rotation;
            return;
        }
        Vector3 toTarget = mTargetDes.position - transform.position;
        if (toTarget.sqrMagnitude < SamePlace) return;
        switch (mOt)
        {
            case RotationOffectType.Forward: transform.forward = toTarget; break;
            case RotationOffectType.Up: transform.up = toTarget; break;
            case RotationOffectType.Right: transform.right = toTarget; break;
            case RotationOffectType.Back: transform.forward = -toTarget; break;
            case RotationOffectType.Down: transform.up = -toTarget; break;
            case RotationOffectType.Left: transform.right = -toTarget; break;
        }
    }
}
