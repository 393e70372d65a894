namespace Engine;

/// <summary>
/// A camera rig: while enabled on an active object it drives the camera it is bound to (the main
/// camera when none is set) once per frame, after the late updates, giving it the rig's position,
/// rotation, field of view and orthographic size. Of several rigs bound to one camera the one of
/// highest priority drives it, the latest enabled among equals.
/// </summary>
public class VirtualCamera : Behaviour
{
    private static readonly List<VirtualCamera> s_rigs = [];
    // The winning rig of each camera: filled and emptied again by each DriveAll.
    private static readonly Dictionary<Camera, VirtualCamera> s_winners = [];

    private LensSettings _lens = new(60f, 5f);

    public VirtualCamera() => s_rigs.Add(this);

    public LensSettings lens
    {
        get
        {
            LensSettings copy = _lens;
            copy.aspect = BoundCamera() is { } camera ? camera.aspect : 1f;
            return copy;
        }
        set => _lens = value;
    }

    public int priority { get; set; } = 10;

    /// <summary>The camera driven; none means the main camera.</summary>
    public Camera? targetCamera { get; set; }

    /// <summary>A copy made by Instantiate skips the constructor, so it joins the rigs here.</summary>
    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        s_rigs.Add(this);
    }

    internal override void OnEnabledChanged()
    {
        // the latest enabled wins among equal priorities
        if (!enabled || !s_rigs.Remove(this)) return;
        s_rigs.Add(this);
    }

    internal static void DriveAll()
    {
        s_rigs.RemoveAll(r => r.IsDestroyed);
        Dictionary<Camera, VirtualCamera> winners = s_winners;
        try
        {
            foreach (VirtualCamera rig in s_rigs)
            {
                if (!rig.isActiveAndEnabled || rig.BoundCamera() is not { } camera) continue;
                if (!winners.TryGetValue(camera, out VirtualCamera? best) || rig.priority >= best.priority) winners[camera] = rig;
            }
            foreach (var (camera, rig) in winners)
            {
                if (camera.transform != rig.transform) camera.transform.SetPositionAndRotation(rig.transform.position, rig.transform.rotation);
                camera.fieldOfView = rig._lens.fieldOfView;
                camera.orthographicSize = rig._lens.orthographicSize;
            }
        }
        finally
        {
            winners.Clear();
        }
    }

    internal static void ForgetAll() => s_rigs.Clear();

    private Camera? BoundCamera() => targetCamera.Exists() ? targetCamera : Camera.main;
}
