namespace Engine;

/// <summary>
/// Looks along its transform's forward axis. Screen points are pixels from the bottom-left
/// corner of the screen, viewport points run 0..1 over the camera's rectangle, and the z of
/// both is the distance in front of the camera in world units.
/// </summary>
public class Camera : Behaviour
{
    private static readonly List<Camera> s_cameras = [];

    private float? _aspect;

    public Camera() => s_cameras.Add(this);

    /// <summary>A copy made by Instantiate skips the constructor, so it joins the cameras here.</summary>
    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        s_cameras.Add(this);
    }

    public bool orthographic { get; set; }

    /// <summary>Half the height of the view in world units, for an orthographic camera.</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw in order of depth, lowest first.</summary>
    public float depth { get; set; }

    public Color backgroundColor { get; set; } = new(0.192156866f, 0.3019608f, 0.4745098f, 0f);

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;

    /// <summary>Layers the camera draws, one bit per layer.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>The camera's part of the screen, in viewport units.</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    public Rect pixelRect
    {
        get
        {
            Rect r = rect;
            return new Rect(r.x * Screen.width, r.y * Screen.height, r.width * Screen.width, r.height * Screen.height);
        }
        set => rect = new Rect(value.x / Screen.width, value.y / Screen.height, value.width / Screen.width, value.height / Screen.height);
    }

    public int pixelWidth => (int)MathF.Round(pixelRect.width);

    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    /// <summary>Width over height; follows the pixel rectangle until set.</summary>
    public float aspect
    {
        get
        {
            if (_aspect is float fixedAspect) return fixedAspect;
            Rect r = pixelRect;
            return r.height > 0 ? r.width / r.height : 1f;
        }
        set => _aspect = value;
    }

    public void ResetAspect() => _aspect = null;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? main => s_cameras.FirstOrDefault(c => c.isActiveAndEnabled && c.CompareTag("MainCamera"));

    public static Camera[] allCameras => [.. InDrawingOrder()];

    public static int allCamerasCount => InDrawingOrder().Count;

    /// <summary>World to camera space: x right, y up, looking down negative z; scale is ignored.</summary>
    public Matrix4x4 worldToCameraMatrix => Matrix4x4.Scale(new Vector3(1f, 1f, -1f)) * Matrix4x4.TRS(transform.position, transform.rotation, Vector3.one).inverse;

    public Matrix4x4 cameraToWorldMatrix => worldToCameraMatrix.inverse;

    public Matrix4x4 projectionMatrix
    {
        get
        {
            if (!orthographic) return Matrix4x4.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);
            float h = orthographicSize, w = orthographicSize * aspect;
            return Matrix4x4.Ortho(-w, w, -h, h, nearClipPlane, farClipPlane);
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 position) => new CameraProjection(this).WorldToViewportPoint(position);

    public Vector3 ViewportToWorldPoint(Vector3 position) => new CameraProjection(this).ViewportToWorldPoint(position);

    public Vector3 ViewportToScreenPoint(Vector3 position) => CameraProjection.ViewportToScreenPoint(pixelRect, position);

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        Rect r = pixelRect;
        return new Vector3((position.x - r.x) / r.width, (position.y - r.y) / r.height, position.z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => new CameraProjection(this).WorldToScreenPoint(position);

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>The ray from the near plane through the viewport point; the point's z is ignored.</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        Vector3 origin = ViewportToWorldPoint(new Vector3(position.x, position.y, nearClipPlane));
        Vector3 direction = orthographic ? transform.forward : (origin - transform.position).normalized;
        return new Ray(origin, direction);
    }

    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    /// <summary>Whether any part of the world box may lie in the camera's view: no side of the view has all its corners outside.</summary>
    internal bool Sees(Bounds box)
    {
        Quaternion toLocal = Quaternion.Inverse(transform.rotation);
        Vector3 origin = transform.position, min = box.min, max = box.max;
        float slopeY = orthographic ? 0f : MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad), slopeX = slopeY * aspect;
        float halfY = orthographic ? orthographicSize : 0f, halfX = halfY * aspect;
        bool near = true, far = true, right = true, left = true, top = true, bottom = true;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.x : max.x, (i & 2) == 0 ? min.y : max.y, (i & 4) == 0 ? min.z : max.z);
            Vector3 c = toLocal * (corner - origin);
            float reachX = halfX + c.z * slopeX, reachY = halfY + c.z * slopeY;
            near &= c.z < nearClipPlane;
            far &= c.z > farClipPlane;
            right &= c.x > reachX;
            left &= c.x < -reachX;
            top &= c.y > reachY;
            bottom &= c.y < -reachY;
        }
        return !(near || far || right || left || top || bottom);
    }

    internal static List<Camera> InDrawingOrder()
    {
        var cameras = new List<Camera>();
        InDrawingOrder(cameras);
        return cameras;
    }

    /// <summary>Fills the list with the enabled cameras by depth, equal depths in the order they were made; allocates nothing once the list has grown.</summary>
    internal static void InDrawingOrder(List<Camera> into)
    {
        s_cameras.RemoveAll(static c => c.IsDestroyed);
        into.Clear();
        foreach (Camera camera in s_cameras)
        {
            if (!camera.isActiveAndEnabled) continue;
            int at = into.Count;
            while (at > 0 && into[at - 1].depth > camera.depth) at--;
            into.Insert(at, camera);
        }
    }

    internal static void ForgetAll() => s_cameras.Clear();

}
