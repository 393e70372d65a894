/*
 * Binds a particle system's state and start values as Lua properties and its playback controls as
 * functions. The properties come from the attribute lists, while the functions below forward
 * straight to the engine object. The particle system itself is stack argument 1, so Count = 1
 * means that a script passes nothing more.
 */
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.ParticleSystem</c>: playing, stopping and clearing, emission, the particles' start values and their 2D contacts.</summary>
[LuaClass(typeof(ParticleSystem), "ParticleSystem", Base = typeof(Component), EngineEquality = true)]
[LuaReadOnly(nameof(ParticleSystem.isPlaying), nameof(ParticleSystem.isStopped), nameof(ParticleSystem.particleCount), nameof(ParticleSystem.time))]
[LuaReadWrite(nameof(ParticleSystem.duration), nameof(ParticleSystem.loop), nameof(ParticleSystem.playOnAwake),
    nameof(ParticleSystem.startLifetime), nameof(ParticleSystem.startSpeed), nameof(ParticleSystem.startSize),
    nameof(ParticleSystem.startColor), nameof(ParticleSystem.emissionRate), nameof(ParticleSystem.maxParticles),
    nameof(ParticleSystem.collisionEnabled), nameof(ParticleSystem.collidesWith), nameof(ParticleSystem.triggerEnabled))]
internal static partial class ParticleSystemWrap
{
    [LuaFunction(Count = 1)]
    private static void Play(ParticleSystem self) => self.Play();

    [LuaFunction(Count = 1)]
    private static void Stop(ParticleSystem self) => self.Stop();

    [LuaFunction(Count = 1)]
    private static void Clear(ParticleSystem self) => self.Clear();

    /// <summary>
    /// Count = 2 is the particle system plus the number of particles, which is therefore read from
    /// position 2.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static void Emit(ParticleSystem self, in LuaStack s) => self.Emit(s.CheckInt(2));
}
