using Engine;

namespace Extends;

/// <summary>Camera conversions from three plain numbers, and a ray cast that answers the scene object hit.</summary>
public static class CameraExt
{
    /// <summary>The object whose collider the 3D ray through the screen point hits within the distance; none on a miss.</summary>
    public static GameObject? rayCast(this Camera camera, Vector3 screenPoint, float maxDistance) =>
        Physics.Raycast(camera.ScreenPointToRay(screenPoint), out RaycastHit hit, maxDistance) ? hit.collider!.gameObject : null;

    public static GameObject? rayCast(this Camera camera, Vector3 screenPoint) =>
        Physics.Raycast(camera.ScreenPointToRay(screenPoint), out RaycastHit hit) ? hit.collider!.gameObject : null;

    public static Ray ScreenPointToRayLua(this Camera camera, float x, float y, float z) => camera.ScreenPointToRay(new Vector3(x, y, z));

    public static Ray ViewportPointToRayLua(this Camera camera, float x, float y, float z) => camera.ViewportPointToRay(new Vector3(x, y, z));

    public static Vector3 ScreenToWorldPointLua(this Camera camera, float x, float y, float z) => camera.ScreenToWorldPoint(new Vector3(x, y, z));

    public static Vector3 WorldToScreenPointLua(this Camera camera, float x, float y, float z) => camera.WorldToScreenPoint(new Vector3(x, y, z));

    public static Vector3 ScreenToViewportPointLua(this Camera camera, float x, float y, float z) => camera.ScreenToViewportPoint(new Vector3(x, y, z));

    public static Vector3 ViewportToWorldPointLua(this Camera camera, float x, float y, float z) => camera.ViewportToWorldPoint(new Vector3(x, y, z));

    public static Vector3 ViewportToScreenPointLua(this Camera camera, float x, float y, float z) => camera.ViewportToScreenPoint(new Vector3(x, y, z));

    public static Vector3 WorldToViewportPointLua(this Camera camera, float x, float y, float z) => camera.WorldToViewportPoint(new Vector3(x, y, z));
}
