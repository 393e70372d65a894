/*
 * Gives a small convex outline one polygon shape and any other outline one per convex part,
 * appending them to the caller's list.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Engine;

/// <summary>Turns an outline into the library's convex shapes, cutting a concave or many-cornered one into convex parts.</summary>
internal static class PolygonShapes
{
    private const float Density = 1f;
    private const float SmallestArea = 1e-6f;

    public static void Add(Vertices outline, List<Shape> into)
    {
        // Too few corners or almost no area adds nothing.
        if (outline.Count < 3 || MathF.Abs(outline.GetArea()) < SmallestArea) return;
        // Reorders the caller's own list; the partition below relies on this winding.
        outline.ForceCounterClockWise();
        if (outline.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && outline.IsConvex())
        {
            into.Add(new PolygonShape(outline, Density));
            return;
        }
        foreach (Vertices part in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit))
        {
            // Cutting can leave slivers; one of area 5e-7 is dropped.
            if (part.Count >= 3 && MathF.Abs(part.GetArea()) >= SmallestArea) into.Add(new PolygonShape(part, Density));
        }
    }
}
