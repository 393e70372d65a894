namespace Engine;

/// <summary>One particle of a <see cref="ParticleSystem"/>, in world space.</summary>
internal record struct Particle(Vector3 position, Vector3 velocity, float remainingLifetime, float startLifetime, float startSize, Color startColor);
