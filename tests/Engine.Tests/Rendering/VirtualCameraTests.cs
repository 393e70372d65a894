/*
 * Checks how virtual camera rigs pass their lens and pose to a real camera. MainCamera sets up the
 * screen and the tagged camera; each test then adds rigs and steps the engine, since a rig's
 * values reach the camera only during a step. Rigs compete by priority, separately for each camera
 * they drive.
 */
namespace Engine.Tests.Rendering;

public class VirtualCameraTests : EngineTest
{
    private static Camera MainCamera()
    {
        Screen.SetResolution(720, 1280, false);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.tag = "MainCamera";
        return camera;
    }

    [Fact]
    public void The_lens_stored_back_reaches_the_bound_camera_after_the_late_updates()
    {
        Camera camera = MainCamera();
        var rig = new GameObject("rig").AddComponent<VirtualCamera>();
        rig.transform.position = new Vector3(1f, 2f, -10f);

        LensSettings lens = rig.lens;
        lens.fieldOfView = 91.5f;
        lens.orthographicSize = 6.4f;
        Assert.Equal(60f, rig.lens.fieldOfView); // a copy until stored back
        rig.lens = lens;
        // Storing the lens changes the rig at once, but the camera keeps its old value until the
        // step.
        Assert.Equal(60f, camera.fieldOfView);
        Step();

        Assert.Equal((91.5f, 6.4f), (camera.fieldOfView, camera.orthographicSize));
        Assert.Equal(new Vector3(1f, 2f, -10f), camera.transform.position);
        Assert.Equal(720f / 1280f, rig.lens.aspect, 5);
    }

    [Fact]
    public void The_rig_of_highest_priority_drives_its_camera_and_a_disabled_one_none()
    {
        Camera main = MainCamera();
        var other = new GameObject("other").AddComponent<Camera>();
        // A rig without a target drives the main camera.
        VirtualCamera Rig(int priority, float size, Camera? target = null)
        {
            var rig = new GameObject("rig").AddComponent<VirtualCamera>();
            rig.priority = priority;
            rig.targetCamera = target;
            rig.lens = new LensSettings(60f, size);
            return rig;
        }
        Rig(5, 1f);
        VirtualCamera high = Rig(20, 2f);
        // It has the same priority as high but another target, so the two do not compete.
        Rig(20, 3f, other);

        Step();
        Assert.Equal((2f, 3f), (main.orthographicSize, other.orthographicSize));

        high.enabled = false;
        Step();
        // With high disabled, the rig of priority 5 is the best one left for the main camera.
        Assert.Equal(1f, main.orthographicSize);
    }

    [Fact]
    public void A_rig_on_the_camera_object_leaves_its_pose_alone()
    {
        Camera camera = MainCamera();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        // Rig and camera share one transform here, so the lens is applied while the position must
        // stay as set.
        var rig = camera.gameObject.AddComponent<VirtualCamera>();
        rig.lens = new LensSettings(35.98f, 5f);

        Step();

        Assert.Equal(35.98f, camera.fieldOfView);
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.transform.position);
    }
}
