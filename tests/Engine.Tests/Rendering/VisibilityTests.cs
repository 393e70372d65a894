/*
 * Checks when renderers count as seen by a camera, and the messages they send on a change. Scene
 * puts a one-unit sprite before a camera and adds a Watcher, which notes each message with its
 * frame number. Tests move, hide or mask things between steps and compare the whole list, so a
 * missing, repeated or late message fails. One test checks the bounds of lines instead.
 */
namespace Engine.Tests.Rendering;

public class VisibilityTests : EngineTest
{
    public class Watcher : MonoBehaviour
    {
        public List<string> Heard { get; } = [];

        protected override void OnBecameVisible() => Heard.Add($"visible {Time.frameCount}");

        protected override void OnBecameInvisible() => Heard.Add($"invisible {Time.frameCount}");
    }

    private static (Camera Camera, SpriteRenderer Sprite, Watcher Watcher) Scene(bool orthographic)
    {
        Screen.SetResolution(100, 100, false);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(new Texture2D(10, 10), new Rect(0, 0, 10, 10), new Vector2(0.5f, 0.5f), 10f);
        return (camera, sprite, sprite.gameObject.AddComponent<Watcher>());
    }

    /// <summary>
    /// The sprite's half width of 0.5 widens each limit: in perspective 5.77 + 0.5 = 6.27, so it is
    /// seen at 6.2 and gone at 6.4.
    /// </summary>
    [Theory]
    // orthographic, half height 5: the unit sprite at 0 is seen while the camera is within 5.5 of it
    [InlineData(true, new[] { 0f, 5.4f, 5.6f, 20f, 3f }, new[] { "visible 1", "invisible 3", "visible 5" })]
    // perspective at 60°: 10 in front the view reaches tan 30° × 10 ≈ 5.77 to each side
    [InlineData(false, new[] { 0f, 6.2f, 6.4f, 0f }, new[] { "visible 1", "invisible 3", "visible 4" })]
    public void Renderers_hear_when_they_enter_and_leave_the_view_as_the_camera_moves(bool orthographic, float[] cameraX, string[] heard)
    {
        var (camera, _, watcher) = Scene(orthographic);

        foreach (float x in cameraX)
        {
            camera.transform.position = new Vector3(x, 0f, -10f);
            // One step for each position ties the frame number to the array: the third position is
            // judged in frame 3.
            EngineLoop.Step(0.02f);
        }

        Assert.Equal(heard, watcher.Heard);
    }

    [Fact]
    public void Moves_made_in_late_update_count_in_the_same_frame()
    {
        var (camera, sprite, watcher) = Scene(true);
        Step();
        // Added after the first step so that frame 1 still sees the sprite. Its LateUpdate then
        // moves the sprite away in frame 2, and visibility must be judged after that.
        sprite.gameObject.AddComponent<MoveAway>();

        Step();

        Assert.Equal(["visible 1", "invisible 2"], watcher.Heard);
        Assert.False(sprite.isVisible);
        Assert.NotNull(camera);
    }

    public class MoveAway : MonoBehaviour
    {
        protected override void LateUpdate() => transform.position = new Vector3(50f, 0f, 0f);
    }

    [Fact]
    public void Disabled_renderers_culled_layers_and_cameras_behind_count_as_unseen()
    {
        var (camera, sprite, watcher) = Scene(true);
        Step();
        sprite.enabled = false;
        Step();
        sprite.enabled = true;
        // Clears bit 3 only, so the camera skips layer 3. The sprite was already unseen in frame
        // 2, so frames 3 and 4 add no second message.
        camera.cullingMask = ~(1 << 3);
        sprite.gameObject.layer = 3;
        Step();
        camera.cullingMask = -1;
        camera.transform.position = new Vector3(0f, 0f, 10f); // the sprite behind it
        Step();
        // The half turn makes the camera at z = 10 look back towards the sprite, which is seen
        // again in frame 5.
        camera.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
        Step();

        Assert.Equal(["visible 1", "invisible 2", "visible 5"], watcher.Heard);
    }

    [Fact]
    public void Line_bounds_cover_the_points_and_their_width_in_either_space()
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.transform.position = new Vector3(100f, 0f, 0f);
        line.startWidth = 0.5f;
        line.endWidth = 1f;
        line.SetPositions([new Vector3(-20f, 0f, 0f), new Vector3(20f, 2f, 0f)]);

        // The points span 40 by 2 by 0 around (0, 1, 0), and the larger width, 1, is added on each
        // axis. In world space the object's own position of 100 plays no part; in local space it
        // shifts the centre.
        Assert.Equal(new Bounds(new Vector3(0f, 1f, 0f), new Vector3(41f, 3f, 1f)), line.bounds);
        line.useWorldSpace = false;
        Assert.Equal(new Vector3(100f, 1f, 0f), line.bounds.center);
    }

    [Fact]
    public void A_second_camera_keeps_a_renderer_visible()
    {
        var (camera, _, watcher) = Scene(true);
        var other = new GameObject("other").AddComponent<Camera>();
        other.orthographic = true;
        other.transform.position = new Vector3(0f, 0f, -10f);
        Step();
        // At x = 30 the first camera has lost the sprite, but the other still sees it, so frame 2
        // brings no message.
        camera.transform.position = new Vector3(30f, 0f, -10f);
        Step();
        other.enabled = false;
        Step();

        Assert.Equal(["visible 1", "invisible 3"], watcher.Heard);
    }
}
