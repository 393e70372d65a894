namespace Engine;

/// <summary>What a quad of the draw list draws with besides its vertices: its texture and flash (0–1).</summary>
internal readonly record struct QuadLook(Texture2D? texture, float flash);
