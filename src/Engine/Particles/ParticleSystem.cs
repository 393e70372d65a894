namespace Engine;

/// <summary>
/// Emits particles from its object's position and moves them in world space: each starts in a
/// random direction of the x–y plane at <see cref="startSpeed"/> and lives
/// <see cref="startLifetime"/> seconds of scaled time. While playing it emits
/// <see cref="emissionRate"/> particles a second for <see cref="duration"/> seconds, again and
/// again when looping. Its <see cref="ParticleSystemRenderer"/>, added with it, draws them as
/// tinted squares. With <see cref="collisionEnabled"/> or <see cref="triggerEnabled"/> the
/// particles meet 2D colliders. The draws come from its own generator seeded by
/// <see cref="randomSeed"/>, so a run repeats exactly.
/// </summary>
public class ParticleSystem : Component
{
    private static readonly List<ParticleSystem> s_systems = [];

    private List<Particle> _particles = [];
    private System.Random _random = new(0);
    private uint _randomSeed;
    private bool _playing;
    private bool _started;
    private float _emissionDebt;

    public ParticleSystem() => s_systems.Add(this);

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration { get; set; } = 5f;

    public bool loop { get; set; } = true;

    /// <summary>Whether it starts playing when its object first becomes active.</summary>
    public bool playOnAwake { get; set; } = true;

    public float startLifetime { get; set; } = 5f;

    public float startSpeed { get; set; } = 5f;

    /// <summary>Edge length of a particle in world units.</summary>
    public float startSize { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    /// <summary>Particles emitted per second of playback.</summary>
    public float emissionRate { get; set; } = 10f;

    /// <summary>The emission switch: off, no new particles come while the system plays on and those emitted live out their lives.</summary>
    public bool emissionEnabled { get; set; } = true;

    public int maxParticles { get; set; } = 1000;

    /// <summary>
    /// Whether a particle that comes into a solid 2D collider of another object, of the layers in
    /// <see cref="collidesWith"/>, dies there; each object hit in a frame hears OnParticleCollision
    /// once, and so does this one for it.
    /// </summary>
    public bool collisionEnabled { get; set; }

    /// <summary>The layers, one bit each, whose colliders particles hit or enter.</summary>
    public int collidesWith { get; set; } = -1;

    /// <summary>
    /// Whether a frame in which particles are inside 2D trigger colliders of other objects, of the
    /// layers in <see cref="collidesWith"/>, sends OnParticleTrigger to this object.
    /// </summary>
    public bool triggerEnabled { get; set; }

    /// <summary>Seeds the directions; setting it restarts the sequence of draws.</summary>
    public uint randomSeed
    {
        get => _randomSeed;
        set
        {
            _randomSeed = value;
            _random = new System.Random(unchecked((int)value));
        }
    }

    /// <summary>Seconds into the current emission cycle.</summary>
    public float time { get; private set; }

    /// <summary>Emitting, or, after a cycle that does not loop, still showing its particles.</summary>
    public bool isPlaying => _playing;

    public bool isStopped => !_playing && _particles.Count == 0;

    /// <summary>The particles alive now.</summary>
    public int particleCount => _particles.Count;

    internal IReadOnlyList<Particle> Particles => _particles;

    public void Play()
    {
        if (!_playing) time = 0f;
        _playing = true;
        _started = true;
    }

    /// <summary>Stops emitting; the particles alive go on until their lifetime ends.</summary>
    public void Stop()
    {
        _playing = false;
        _emissionDebt = 0f;
    }

    /// <summary>Removes every particle alive.</summary>
    public void Clear() => _particles.Clear();

    /// <summary>Emits that many particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _particles.Count < maxParticles; i++)
        {
            double angle = _random.NextDouble() * 2.0 * Math.PI;
            var direction = new Vector3((float)Math.Cos(angle), (float)Math.Sin(angle), 0f);
            _particles.Add(new Particle(transform.position, direction * startSpeed, startLifetime, startLifetime, startSize, startColor));
        }
    }

    /// <summary>
    /// Reports that one of its particles hit <paramref name="other"/>: OnParticleCollision goes
    /// to the behaviours of the other object with this system's object, and to this object's
    /// behaviours with the other object.
    /// </summary>
    public void SendCollisionMessage(GameObject other)
    {
        ArgumentNullException.ThrowIfNull(other);
        GameObject own = gameObject;
        MonoBehaviour.SendToAll(other, own, static (b, hitter) => b.RunParticleCollision(hitter));
        if (other != own) MonoBehaviour.SendToAll(own, other, static (b, hit) => b.RunParticleCollision(hit));
    }

    /// <summary>Reports particles inside its trigger volumes: OnParticleTrigger goes to the behaviours of its object.</summary>
    public void SendTriggerMessage() => MonoBehaviour.SendToAll(gameObject, 0, static (b, _) => b.RunParticleTrigger());

    internal override void OnHierarchyActivated()
    {
        if (GetComponent<ParticleSystemRenderer>() is null) gameObject.AddComponent<ParticleSystemRenderer>();
        if (playOnAwake && !_started) Play();
        _started = true;
    }

    // Solid colliders take the particles that reached them; triggers only report.
    private void TouchColliders()
    {
        GameObject own = gameObject;
        var hit = new List<GameObject>();
        bool inTrigger = false;
        _particles.RemoveAll(p =>
        {
            bool dies = false;
            foreach (Collider2D collider in Physics2D.OverlapPointAll(new Vector2(p.position.x, p.position.y), collidesWith))
            {
                GameObject other = collider.gameObject;
                if (other == own) continue;
                if (collider.isTrigger)
                {
                    inTrigger |= triggerEnabled;
                }
                else if (collisionEnabled)
                {
                    dies = true;
                    if (!hit.Contains(other)) hit.Add(other);
                }
            }
            return dies;
        });
        foreach (GameObject other in hit) SendCollisionMessage(other);
        if (inTrigger) SendTriggerMessage();
    }

    /// <summary>A copy made by Instantiate skips the constructor: it joins the systems with particles of its own.</summary>
    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _particles = [.. _particles];
        _random = new System.Random(unchecked((int)_randomSeed));
        _started = false;
        s_systems.Add(this);
    }

    private void Simulate(float deltaTime)
    {
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            Particle p = _particles[i];
            p.remainingLifetime -= deltaTime;
            if (p.remainingLifetime <= 0f)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.position += p.velocity * deltaTime;
            _particles[i] = p;
        }
        if ((collisionEnabled || triggerEnabled) && _particles.Count > 0) TouchColliders();
        if (!_playing) return;
        // a cycle that does not loop emits up to its end, then plays on until its particles are gone
        float emitting = loop ? deltaTime : Math.Clamp(duration - time, 0f, deltaTime);
        time = loop && duration > 0f ? (time + deltaTime) % duration : Math.Min(time + deltaTime, duration);
        if (emissionEnabled) _emissionDebt += emitting * emissionRate;
        // a hair of slack, so frame times that add up to a whole particle in decimal emit it
        int due = (int)(_emissionDebt + 1e-4f);
        _emissionDebt -= due;
        Emit(due);
        if (!loop && time >= duration && _particles.Count == 0) _playing = false;
    }

    /// <summary>The frame's particle step: each system on an active object simulates the scaled frame time.</summary>
    internal static void StepAll()
    {
        s_systems.RemoveAll(s => s.IsDestroyed);
        float deltaTime = Time.deltaTime;
        foreach (ParticleSystem system in s_systems.ToArray())
        {
            if (system.gameObject.activeInHierarchy) system.Simulate(deltaTime);
        }
    }

    internal static void ForgetAll() => s_systems.Clear();
}
