using Engine;
using Lua;

namespace Extends;

/// <summary>
/// Moves its object relative to a target every frame: at a fixed world offset from it, at its
/// screen place when the two are seen by different cameras, or toward it at a fixed speed,
/// calling a Lua function on arrival (every frame while arrived) or once when the target is lost.
/// </summary>
public sealed class PositionOffectExtMonoBehaviour : MonoBehaviour
{
    public bool mRefresh_inLateUpdate;
    public Transform? mTargetDes;
    public Vector3 mOffest;
    public PositionOffectType mOt;
    public float mFollowSpeed;
    public float mArriveDistance;
    private LuaFunction? _arrived;
    private LuaFunction? _lost;
    public Camera? mSelfCamera;
    public Camera? mTargetCamera;

    public LuaFunction? Successfollow_Lua { get => _arrived; set => LuaRefSlot.Replace(ref _arrived, value); }

    public LuaFunction? Missdes_Lua { get => _lost; set => LuaRefSlot.Replace(ref _lost, value); }

    public static PositionOffectExtMonoBehaviour getPositionOffectExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<PositionOffectExtMonoBehaviour>(gameObject);

    /// <summary>Keeps the object at the target's world position minus the offset, from now on.</summary>
    public void KeepPositionOffest(Transform? target, float x, float y, float z)
    {
        mTargetDes = target;
        mOffest = new Vector3(x, y, z);
        mOt = PositionOffectType.KeepOffset;
        ApplyPositionAction();
    }

    /// <summary>Keeps the object where the target's camera shows the target plus the offset, as its own camera sees that screen point.</summary>
    public void KeepScreenPositionOffest(Transform? target, Camera? selfCamera, Camera? targetCamera, float x, float y, float z)
    {
        mTargetDes = target;
        mSelfCamera = selfCamera;
        mTargetCamera = targetCamera;
        mOffest = new Vector3(x, y, z);
        mOt = PositionOffectType.ScreenKeepOffset;
        ApplyPositionAction();
    }

    /// <summary>Moves toward the target from the next refresh on; the functions may be none.</summary>
    public void KeepPositionFollow(Transform? target, float speed, float arriveDistance, LuaFunction? arrived, LuaFunction? lost)
    {
        mTargetDes = target;
        mFollowSpeed = speed;
        mArriveDistance = arriveDistance;
        removeSuccessfollow_Lua();
        Successfollow_Lua = arrived;
        removeMissdes_Lua();
        Missdes_Lua = lost;
        mOt = PositionOffectType.Follow;
    }

    public void StopPositionAction() => mOt = PositionOffectType.Null;

    public void RefreshInLateUpdate(bool inLateUpdate) => mRefresh_inLateUpdate = inLateUpdate;

    public void removeSuccessfollow_Lua()
    {
        if (_arrived is { IsAlive: true }) Successfollow_Lua = null;
    }

    public void removeMissdes_Lua()
    {
        if (_lost is { IsAlive: true }) Missdes_Lua = null;
    }

    protected override void Update()
    {
        if (!mRefresh_inLateUpdate) ApplyPositionAction();
    }

    protected override void LateUpdate()
    {
        if (mRefresh_inLateUpdate) ApplyPositionAction();
    }

    protected override void OnDestroy()
    {
        removeSuccessfollow_Lua();
        removeMissdes_Lua();
    }

    private void ApplyPositionAction()
    {
        if (!mTargetDes.Exists())
        {
            bool wasFollowing = mOt == PositionOffectType.Follow;
            mOt = PositionOffectType.Null;
            if (wasFollowing) LuaRefSlot.Call(_lost);
            return;
        }
        switch (mOt)
        {
            case PositionOffectType.KeepOffset:
                transform.position = mTargetDes.position - mOffest;
                break;
            case PositionOffectType.ScreenKeepOffset:
                KeepOnScreen(mTargetDes);
                break;
            case PositionOffectType.Follow:
                Follow(mTargetDes);
                break;
        }
    }

    private void KeepOnScreen(Transform target)
    {
        if (!mTargetCamera.Exists() || !mSelfCamera.Exists())
        {
            mOt = PositionOffectType.Null;
            return;
        }
        Vector3 screen = mTargetCamera.WorldToScreenPoint(target.position + mOffest);
        transform.position = mSelfCamera.ScreenToWorldPoint(screen);
    }

    private void Follow(Transform target)
    {
        Vector3 toTarget = target.position - transform.position;
        if (toTarget.magnitude <= mArriveDistance)
        {
            LuaRefSlot.Call(_arrived);
            return;
        }
        Vector3 candidate = transform.position + toTarget.normalized * Time.deltaTime * mFollowSpeed;
        if (Vector3.Dot(toTarget, target.position - candidate) > 0f)
        {
            transform.position = candidate;
            return;
        }
        transform.position = target.position;
        LuaRefSlot.Call(_arrived);
    }
}
