/*
 * Counts the managed bytes this thread allocates over twenty frames of a scene that keeps canvas,
 * ray cast, camera rig, tween and animator busy together. The scene is built and run for some
 * frames first, so that one-time allocations fall outside the count. Checks after the count show
 * that the ray cast found its targets and that something was drawn, since an idle scene would also
 * allocate nothing.
 */
using Engine.Tests.UI;
using Engine.Tweening;

namespace Engine.Tests.Core;

/// <summary>Once a scene stands, its frames allocate nothing: every per-frame walk refills buffers it keeps.</summary>
public class SteadyFrameAllocationTests : EngineTest
{
    private sealed class LeftHalfOnly : MonoBehaviour, ICanvasRaycastFilter
    {
        /// <summary>
        /// The pointer rests at x = 80, so the filter is asked and lets the hit through.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 sp, Camera? eventCamera) => sp.x < 150f;
    }

    [Fact]
    public void A_frame_of_a_standing_scene_with_a_canvas_a_ray_cast_a_camera_rig_a_tween_and_an_animator_with_events_allocates_nothing()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.gameObject.tag = "MainCamera";
        new GameObject("rig").AddComponent<VirtualCamera>();
        var ui = new UiScene();
        Image panel = ui.Add<Image>("panel", 0f, 0f, 300f, 200f);
        panel.gameObject.AddComponent<RectMask2D>();
        panel.gameObject.AddComponent<LeftHalfOnly>();
        ui.Add<Image>("button", 50f, 50f, 100f, 50f, panel.transform);
        Text label = ui.Add<Text>("label", 50f, 120f, 200f, 40f, panel.transform);
        label.font = Font.GetDefault();
        label.text = "Steady";
        float tweened = 0f;
        // Long enough to be still running in all the measured frames.
        Tweens.To(() => tweened, v => tweened = v, 1f, 1000f);
        var animator = new GameObject("animated").AddComponent<Animator>();
        var controller = new AnimatorController();
        controller.AddParameter("speed", AnimatorControllerParameterType.Float);
        var clip = new AnimationClip { length = 1000f };
        clip.AddEvent(new AnimationEvent { time = 999f, functionName = "Later" }); // due long after these frames
        controller.AddState("Idle").motion = clip;
        animator.runtimeAnimatorController = controller;
        // Hashed once here, so that the measured loop sets the parameter by number.
        int speed = Animator.StringToHash("speed");
        UiScene.MoveTo(80f, 70f); // over the button, inside the mask and the filter
        // These frames let the kept buffers grow to the size the scene needs.
        Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // A new value in each frame keeps the parameter changing while the frames are
            // measured.
            animator.SetFloat(speed, i);
            Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Comes after the count because the query itself allocates. The button lies over its
        // parent panel and is listed first; the label starts at y = 120, below the pointer's 70.
        Assert.Equal(["button", "panel"], ui.HitsAt(80f, 70f).Select(g => g.name));
        Assert.NotEmpty(RenderPipeline.lastFrame.vertices);
    }
}
