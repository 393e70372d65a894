/*
 * Records the order in which the subsystems of one frame run, by letting a probe in each of them
 * add a word to the shared s_journal. Driver supplies the recurring work, and the static piece
 * methods (Particles, Animator, Contacts2D and so on) each add one subsystem to the world.
 * FrameAfterBringingIn resets the engine, adds the pieces in the order given, runs two warm-up
 * frames and returns the entries of the third. The tests compare that list with s_frame for two
 * opposite orders of creation, and check that a throwing renderer doesn't cut the frame short.
 */
using System.Collections;
using Engine.Tests.Rendering;
using Engine.Tweening;

namespace Engine.Tests.Core;

/// <summary>
/// One frame seen from every subsystem that takes part in it, each writing into one journal when
/// its step reaches it. The order is the loop's own, whichever subsystem a world touched first.
/// </summary>
public class FrameOrderTests : EngineTest
{
    private static readonly List<string> s_journal = [];

    /// <summary>
    /// The comparison is exact, so each probe has to write exactly once per frame; a probe that
    /// fires twice or skips a frame breaks the test even when the order is right.
    /// </summary>
    private static readonly string[] s_frame =
    [
        "posted", "start, input applied",
        "fixed update", "2D contact", "3D contact", "after fixed step",
        "update", "routine", "tween", "animator", "particles", "late update",
        "mesh", "visibility", "render", "end of frame", "destroyed",
    ];

    private static void Write(string entry) => s_journal.Add(entry);

    protected override void Cleanup() => s_journal.Clear();

    /// <summary>Each frame posts the next frame's work, feeds a key, dirties the mesh, flips the sprite and destroys an object.</summary>
    private sealed class Driver : MonoBehaviour
    {
        public MeshProbe? Mesh { get; set; }

        public SpriteRenderer? Sprite { get; set; }

        protected override void Start()
        {
            // The three routines differ only in what they wait for, and so show where in the frame
            // each kind of wait resumes.
            StartCoroutine(Every(null, "routine"));
            StartCoroutine(Every(new WaitForFixedUpdate(), "after fixed step"));
            StartCoroutine(Every(new WaitForEndOfFrame(), "end of frame"));
        }

        private static IEnumerator Every(object? wait, string entry)
        {
            while (true)
            {
                // Yielding before writing keeps the call to StartCoroutine itself from leaving an
                // entry.
                yield return wait;
                Write(entry);
            }
        }

        protected override void FixedUpdate() => Write("fixed update");

        protected override void Update()
        {
            Write("update");
            // Runs in the next frame, which is why "posted" leads the journal although it is
            // queued here, in the middle of a frame.
            MainThread.Post(() =>
            {
                Write("posted");
                // Press and release arrive together, so the key is up again for the next frame's
                // press, and GetKeyDown still has to report the press within this frame.
                InputFeed.Key(KeyCode.A, true);
                InputFeed.Key(KeyCode.A, false);
                // A fresh object each frame is needed because Start runs once per behaviour.
                new GameObject("starter").AddComponent<Starter>();
            });
            // Both probes are null when a test leaves out Layout or Drawing, as the failing-step
            // test does.
            Mesh?.SetVerticesDirty();
            // A sprite that stayed on would become visible just once; flipping it gives one
            // visibility message per frame, alternately visible and invisible.
            if (Sprite is { } sprite) sprite.enabled = !sprite.enabled;
            Destroy(new GameObject("doomed").AddComponent<Doomed>().gameObject);
        }

        protected override void LateUpdate() => Write("late update");
    }

    private sealed class Starter : MonoBehaviour
    {
        /// <summary>
        /// The text itself tells whether the key posted earlier in the frame had reached Input by
        /// the time Start ran.
        /// </summary>
        protected override void Start() => Write(Engine.Input.GetKeyDown(KeyCode.A) ? "start, input applied" : "start, input not yet applied");
    }

    private sealed class Doomed : MonoBehaviour
    {
        protected override void OnDestroy() => Write("destroyed");
    }

    private sealed class ContactListener : MonoBehaviour
    {
        protected override void OnTriggerStay2D(Collider2D other) => Write("2D contact");

        protected override void OnTriggerStay(Collider other) => Write("3D contact");
    }

    private sealed class ParticleListener : MonoBehaviour
    {
        protected override void OnParticleTrigger() => Write("particles");
    }

    public sealed class AnimationListener : MonoBehaviour
    {
        /// <summary>
        /// Called through the functionName "Beat" in the clip's events, so the two names must
        /// change together.
        /// </summary>
        public void Beat() => Write("animator");
    }

    private sealed class VisibilityListener : MonoBehaviour
    {
        protected override void OnBecameVisible() => Write("visibility");

        protected override void OnBecameInvisible() => Write("visibility");
    }

    internal sealed class MeshProbe : Graphic
    {
        protected override void OnPopulateMesh(VertexHelper vh)
        {
            vh.Clear();
            Write("mesh");
        }
    }

    // Each piece brings one subsystem into the world; the tests bring them in different orders.
    private static void Particles()
    {
        // away from the contact sensors, which would hear the mist too
        var go = new GameObject("particles");
        go.transform.position = new Vector3(10f, 0f, 0f);
        // Inactive while it is being set up, so the system first wakes with its settings and its
        // listener in place.
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        (system.startSpeed, system.startLifetime, system.emissionRate, system.triggerEnabled) = (0f, 1000f, 100f, true);
        go.AddComponent<ParticleListener>();
        go.SetActive(true);
        var mist = new GameObject("mist");
        mist.transform.position = go.transform.position;
        mist.AddComponent<BoxCollider2D>().isTrigger = true;
    }

    private static void Animator()
    {
        // The two events lie half a loop apart, so each 0.02 step passes exactly one: 0 to 0.02
        // passes 0.01, and 0.02 to 0.04 passes 0.03.
        var clip = new AnimationClip { length = 0.04f, isLooping = true };
        clip.AddEvent(new AnimationEvent { time = 0.01f, functionName = "Beat" });
        clip.AddEvent(new AnimationEvent { time = 0.03f, functionName = "Beat" });
        var controller = new AnimatorController();
        controller.AddState("Beating").motion = clip;
        var go = new GameObject("animated");
        go.AddComponent<Engine.Animator>().runtimeAnimatorController = controller;
        go.AddComponent<AnimationListener>();
    }

    private static void Contacts2D()
    {
        // Sensor and ground both sit at the origin and overlap from the start. Only the sensor
        // carries a listener, so the pair gives one entry per fixed step.
        var sensor = new GameObject("sensor 2D");
        sensor.AddComponent<Rigidbody2D>();
        sensor.AddComponent<BoxCollider2D>().isTrigger = true;
        sensor.AddComponent<ContactListener>();
        new GameObject("ground 2D").AddComponent<BoxCollider2D>();
    }

    private static void Contacts3D()
    {
        var sensor = new GameObject("sensor 3D");
        sensor.AddComponent<Rigidbody>();
        sensor.AddComponent<BoxCollider>().isTrigger = true;
        sensor.AddComponent<ContactListener>();
        new GameObject("ground 3D").AddComponent<BoxCollider>();
    }

    private static void Tween()
    {
        float value = 0f;
        // At 1000 seconds the tween is still running in the recorded frame and calls its setter
        // there.
        Tweens.To(() => value, v =>
        {
            value = v;
            Write("tween");
        }, 1f, 1000f);
    }

    private static void Drawing(Driver driver)
    {
        RenderPipeline.backend = new ProbeBackend(() => Write("render"));
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        // Four pixels at 4 pixels per unit make a sprite one unit wide at the origin, in front of
        // the camera.
        sprite.sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 4f);
        sprite.gameObject.AddComponent<VisibilityListener>();
        driver.Sprite = sprite;
    }

    private static void Layout(Driver driver)
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var mesh = new GameObject("mesh").AddComponent<MeshProbe>();
        mesh.transform.SetParent(canvas.transform, false);
        driver.Mesh = mesh;
    }

    private static List<string> FrameAfterBringingIn(params Action<Driver>[] pieces)
    {
        // The test calls this twice, so the second world must not inherit the subsystems, or their
        // order, from the first.
        EngineLoop.Reset();
        s_journal.Clear();
        Screen.SetResolution(64, 64, false);
        var driver = new GameObject("driver").AddComponent<Driver>();
        foreach (Action<Driver> piece in pieces) piece(driver);
        EngineLoop.Step(0.02f);
        EngineLoop.Step(0.02f); // the first frame starts things; the ones after run steady
        s_journal.Clear();
        EngineLoop.Step(0.02f);
        // Returns a copy, since the next call clears the shared list.
        return [.. s_journal];
    }

    [Fact]
    public void The_steps_of_a_frame_come_in_the_loops_order_whichever_subsystem_came_first()
    {
        List<string> forward = FrameAfterBringingIn(_ => Particles(), _ => Animator(), _ => Contacts3D(), _ => Contacts2D(), Layout, Drawing, _ => Tween());
        // The same pieces in exactly the reverse order; only the driver comes first in both
        // worlds.
        List<string> backward = FrameAfterBringingIn(_ => Tween(), Drawing, Layout, _ => Contacts2D(), _ => Contacts3D(), _ => Animator(), _ => Particles());

        Assert.Equal(s_frame, forward);
        Assert.Equal(s_frame, backward);
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_frame_goes_on_with_the_next()
    {
        // Throws each time the frame is rendered, in the place where the other test's backend
        // writes "render".
        RenderPipeline.backend = new ProbeBackend(() => throw new InvalidOperationException("the screen is gone"));
        var driver = new GameObject("driver").AddComponent<Driver>();
        EngineLoop.Step(0.02f);
        s_journal.Clear();

        EngineLoop.Step(0.02f);

        // Looks only at what follows "late update": the entries of the steps after rendering must
        // still be there.
        Assert.Equal(["end of frame", "destroyed"], s_journal.SkipWhile(e => e != "late update").Skip(1));
        Assert.Contains(LoggedOf(LogType.Exception), m => m.Contains("the screen is gone"));
    }
}
