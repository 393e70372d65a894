namespace Engine;

/// <summary>Where a renderer stood in the order of one sort of a <see cref="RendererQueue"/>.</summary>
/// <param name="sort">the sort, numbered across every queue so that none mistakes another's places for its own</param>
/// <param name="rank">the renderer's position in that sort's order</param>
internal readonly record struct DrawPlace(int sort, int rank);
