/*
 * Ties one object's scale to another's. KeepScaleOffest stores the target and the offset, and from
 * then on either Update or LateUpdate, picked by one flag, writes the scale again until the action
 * is stopped or the target is gone.
 */
using Engine;

namespace Extends;

/// <summary>Keeps its object's local scale at the target's local scale minus an offset, every frame.</summary>
public sealed class ScaleOffectExtMonoBehaviour : MonoBehaviour
{
    public bool mRefresh_inLateUpdate;
    public Transform? mTargetDes;
    public ScaleOffectType mOt;
    public Vector3 mOffest;

    public static ScaleOffectExtMonoBehaviour getScaleOffectExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<ScaleOffectExtMonoBehaviour>(gameObject);

    /// <summary>Applies at once and then at every refresh.</summary>
    public void KeepScaleOffest(Transform? target, float x, float y, float z)
    {
        mTargetDes = target;
        mOt = ScaleOffectType.KeppScaleOffset;
        mOffest = new Vector3(x, y, z);
        ApplyScaleAction();
    }

    public void StopScaleAction() => mOt = ScaleOffectType.Null;

    public void RefreshInLateUpdate(bool inLateUpdate) => mRefresh_inLateUpdate = inLateUpdate;

    protected override void Update()
    {
        if (!mRefresh_inLateUpdate) ApplyScaleAction();
    }

    protected override void LateUpdate()
    {
        if (mRefresh_inLateUpdate) ApplyScaleAction();
    }

    private void ApplyScaleAction()
    {
        // A missing target ends the action for good: assigning mTargetDes later does not resume
        // it, only a new KeepScaleOffest does.
        if (!mTargetDes.Exists())
        {
            mOt = ScaleOffectType.Null;
            return;
        }
        // Per axis, a target scale of 2 with an offset of 0.5 gives 1.5.
        if (mOt == ScaleOffectType.KeppScaleOffset) transform.localScale = mTargetDes.localScale - mOffest;
    }
}
