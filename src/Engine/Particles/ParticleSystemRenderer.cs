namespace Engine;

/// <summary>
/// Draws the particles of the <see cref="ParticleSystem"/> on its object as squares facing the
/// camera, each tinted by its colour and the material's look; textured with the material's main
/// texture, or plain without one.
/// </summary>
public class ParticleSystemRenderer : Renderer
{
    public ParticleSystemRenderer()
    {
        sharedMaterial = SpriteRenderer.DefaultMaterial;
    }

    /// <summary>The world box around the particles alive; a point at the transform when there are none.</summary>
    public override Bounds bounds
    {
        get
        {
            if (GetComponent<ParticleSystem>() is not { particleCount: > 0 } system) return base.bounds;
            IReadOnlyList<Particle> particles = system.Particles;
            var box = new Bounds(particles[0].position, Vector3.one * particles[0].startSize);
            foreach (Particle p in particles) box.Encapsulate(new Bounds(p.position, Vector3.one * p.startSize));
            return box;
        }
    }

    internal override void Draw(in CameraProjection camera, DrawList list)
    {
        if (GetComponent<ParticleSystem>() is not { particleCount: > 0 } system) return;
        SpriteLook look = SpriteLook.Of(sharedMaterial);
        Texture2D? texture = sharedMaterial.Exists() ? sharedMaterial.mainTexture : null;
        Vector3 right = camera.right, up = camera.up;
        foreach (Particle p in system.Particles)
        {
            Vector3 halfRight = right * (p.startSize * 0.5f), halfUp = up * (p.startSize * 0.5f);
            var tint = Tint(p.startColor * look.tint, null);
            list.AddQuad(texture,
                camera.VertexAt(p.position - halfRight - halfUp, 0f, 0f, tint), camera.VertexAt(p.position - halfRight + halfUp, 0f, 1f, tint),
                camera.VertexAt(p.position + halfRight + halfUp, 1f, 1f, tint), camera.VertexAt(p.position + halfRight - halfUp, 1f, 0f, tint), look.flash);
        }
    }
}
