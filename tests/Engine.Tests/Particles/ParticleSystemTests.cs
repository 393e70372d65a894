/*
 * Steps particle systems through fixed frames and checks counts, positions, drawing and messages
 * against numbers worked out from rate, lifetime and speed. The System helper builds a system on
 * an inactive object, so that settings are in place before activation starts it. Step then
 * advances the frames, and most tests use 0.1 s, in which the default rate yields one particle.
 * Listener records the collision and trigger messages an object receives.
 */
namespace Engine.Tests.Particles;

public class ParticleSystemTests : EngineTest
{
    public class Listener : MonoBehaviour
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// The listener's own object comes first in the text, so the entry shows who received the
        /// message and who was the other party.
        /// </summary>
        protected override void OnParticleCollision(GameObject other) => Heard.Add($"{name} hit by {other.name}");

        protected override void OnParticleTrigger() => Heard.Add($"{name} trigger");
    }

    /// <summary>
    /// The defaults make the sums easy: in a frame of 0.1 s one particle is emitted and a living
    /// one moves 0.2. The setUp callback runs last and can override them.
    /// </summary>
    private static ParticleSystem System(Action<ParticleSystem>? setUp = null)
    {
        var go = new GameObject("burst");
        // With playOnAwake the system begins as soon as it is active, so the object stays inactive
        // until rate, lifetime and the caller's settings have been applied.
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        system.emissionRate = 10f;
        system.startLifetime = 1f;
        system.startSpeed = 2f;
        setUp?.Invoke(system);
        go.SetActive(true);
        return system;
    }

    [Fact]
    public void Playing_emits_at_its_rate_and_particles_move_and_die()
    {
        ParticleSystem system = System();

        // The distances below are magnitudes, so the direction of each particle does not matter,
        // and the oldest particle is listed first.
        Step(5, 0.1f);
        Assert.True(system.isPlaying);
        Assert.Equal(5, system.particleCount);
        // one a frame, each emitted at the end of its frame and moving 0.2 in every later one
        Assert.Equal([0.8f, 0.6f, 0.4f, 0.2f, 0f], system.Particles.Select(p => MathF.Round(p.position.magnitude, 4)));

        Step(10, 0.1f);
        Assert.Equal(10, system.particleCount); // one second of life at ten a second
        Assert.NotNull(system.GetComponent<ParticleSystemRenderer>());
    }

    [Fact]
    public void With_emission_off_it_plays_on_and_its_particles_live_out_their_lives()
    {
        ParticleSystem system = System();
        Step(5, 0.1f);
        // The oldest particle is 0.4 s old at this point. Three more frames bring it to 0.7, so
        // all five remain; ten further frames take every one past its lifetime of 1 s.
        system.emissionEnabled = false;
        Step(3, 0.1f);
        Assert.Equal((true, 5), (system.isPlaying, system.particleCount));
        Step(10, 0.1f);
        Assert.Equal((true, 0), (system.isPlaying, system.particleCount));
        system.emissionEnabled = true;
        // Two frames give two particles: emission picks up at its normal rate and does not make up
        // for the time it was off.
        Step(2, 0.1f);
        Assert.Equal(2, system.particleCount);
    }

    [Fact]
    public void Stop_ends_emission_clear_removes_particles_and_emit_adds_at_once()
    {
        ParticleSystem system = System(s => s.playOnAwake = false);
        Step(3, 0.1f);
        Assert.Equal((false, 0), (system.isPlaying, system.particleCount));

        // Emit works on a system that is not playing, and the particles count at once, without a
        // frame.
        system.Emit(4);
        Assert.Equal(4, system.particleCount);
        system.Play();
        Step(2, 0.1f);
        system.Stop();
        Step(2, 0.1f);
        // The four emitted by hand and the two from playing are all younger than 1 s. Stopping
        // ends emission only, so all six are still there.
        Assert.Equal((false, 6), (system.isPlaying, system.particleCount));
        system.Clear();
        Assert.True(system.isStopped);
    }

    [Fact]
    public void A_cycle_without_loop_ends_after_its_duration_once_its_particles_are_gone()
    {
        // Emission fills the five frames of the 0.5 s duration, and a particle of 0.25 s outlives
        // two more frames but not a third.
        ParticleSystem system = System(s =>
        {
            s.loop = false;
            s.duration = 0.5f;
            s.startLifetime = 0.25f;
        });

        Step(5, 0.1f);
        Assert.True(system.isPlaying);
        Step(1, 0.1f);
        // After 0.6 s the five particles are 0.5, 0.4, 0.3, 0.2 and 0.1 s old, so two are left and
        // no sixth was added. The system counts as playing until they are gone.
        Assert.Equal((true, 2), (system.isPlaying, system.particleCount));
        Step(3, 0.1f);
        Assert.Equal((false, 0), (system.isPlaying, system.particleCount));
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_maxParticles_caps_them()
    {
        ParticleSystem a = System(s => s.randomSeed = 7);
        ParticleSystem b = System(s => s.randomSeed = 7);
        // Six frames at this rate would give six particles, none old enough to die, so a count of
        // 3 can only come from the cap.
        ParticleSystem capped = System(s => s.maxParticles = 3);

        Step(6, 0.1f);

        Assert.Equal(a.Particles.Select(p => p.velocity), b.Particles.Select(p => p.velocity));
        Assert.Equal(3, capped.particleCount);
    }

    [Fact]
    public void Particles_are_drawn_as_squares_in_sorting_order()
    {
        Screen.SetResolution(100, 100, false);
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.orthographic = true;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        sprite.sortingOrder = 2;
        ParticleSystem system = System(s => s.startColor = Color.red);
        // The sprite is created first but has the higher order, so the particles must be drawn
        // before it; creation order would give the opposite result.
        system.GetComponent<ParticleSystemRenderer>()!.sortingOrder = 1;

        Step(3, 0.1f);

        var triangles = RenderPipeline.lastFrame.commands.Where(c => c.kind == DrawKind.Triangles).ToList();
        Assert.Equal(2, triangles.Count);
        // Three particles are alive, and each square is two triangles, or six vertices.
        Assert.Equal(3 * 6, triangles[0].count);
        // The start colour arrives in the vertices: full red and no green.
        Assert.Equal(255, RenderPipeline.lastFrame.vertices[triangles[0].start].r);
        Assert.Equal(0, RenderPipeline.lastFrame.vertices[triangles[0].start].g);
        Assert.Same(sprite.sprite.texture, triangles[1].texture);
    }

    [Fact]
    public void Particles_die_on_solid_colliders_and_report_triggers_once_a_frame()
    {
        ParticleSystem system = System(s =>
        {
            s.collisionEnabled = true;
            s.triggerEnabled = true;
            // At 50 a second a frame of 0.1 s emits five particles, enough for several to reach
            // the areas at once.
            s.emissionRate = 50f;
        });
        var own = system.gameObject.AddComponent<Listener>();
        system.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(4f, 4f); // its own: never hit
        // Builds a box 19 wide and 40 high that reports to its own Listener. At x = 10.1 and -10.1
        // the boxes leave a gap from -0.6 to 0.6 around the emission point, so particles start
        // outside both.
        Listener Area(string name, float x, bool trigger, int layer = 0)
        {
            var go = new GameObject(name) { layer = layer };
            go.transform.position = new Vector3(x, 0f, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.size = new Vector2(19f, 40f);
            box.isTrigger = trigger;
            return go.AddComponent<Listener>();
        }
        Listener wall = Area("wall", 10.1f, trigger: false); // x from 0.6 to 19.6
        Listener mist = Area("mist", -10.1f, trigger: true);
        Area("ghost", 10.1f, trigger: false, layer: 5);
        // All layers except 5 take part. The ghost fills the same space as the wall, so only this
        // mask keeps it from being hit.
        system.collidesWith = ~(1 << 5);

        Step(5, 0.1f);

        Assert.All(system.Particles, p => Assert.True(p.position.x < 0.6f, $"a particle at {p.position} passed the wall"));
        int frames = wall.Heard.Count;
        // Particles emitted at the end of the first frame have not moved yet, so at most four of
        // the five frames can report a hit. One message per particle could exceed that.
        Assert.InRange(frames, 1, 4);
        Assert.All(wall.Heard, h => Assert.Equal("wall hit by burst", h));
        // The trigger area itself hears nothing; trigger messages go to the particle system's
        // object.
        Assert.Empty(mist.Heard);
        // A collision is told to both sides, so the two counts must agree.
        Assert.Equal(frames, own.Heard.Count(h => h == "burst hit by wall"));
        Assert.InRange(own.Heard.Count(h => h == "burst trigger"), 1, 4);
        Assert.DoesNotContain(own.Heard, h => h.Contains("ghost"));
    }

    [Fact]
    public void Collision_and_trigger_messages_reach_both_objects()
    {
        ParticleSystem system = System();
        var own = system.gameObject.AddComponent<Listener>();
        var wall = new GameObject("wall").AddComponent<Listener>();

        // The messages are sent directly, with no frames, colliders or particles, which tests the
        // delivery apart from the hit detection. The wall gets the collision only, the system's
        // object both messages.
        system.SendCollisionMessage(wall.gameObject);
        system.SendTriggerMessage();

        Assert.Equal(["wall hit by burst"], wall.Heard);
        Assert.Equal(["burst hit by wall", "burst trigger"], own.Heard);
    }
}
