using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>Conversions between the engine's vectors and the physics library's.</summary>
internal static class AetherVectors
{
    public static AetherVector2 ToAether(this Vector2 v) => new(v.x, v.y);

    public static Vector2 ToEngine(this AetherVector2 v) => new(v.X, v.Y);
}
