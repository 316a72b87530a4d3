using System.Numerics;
using Aether = nkast.Aether.Physics2D.Common;

namespace Tiles.Game.Shatter;

/// <summary>
/// The collider of a piece: the outlines of its opaque pixels, one per island, traced by marching squares,
/// simplified to within a unit and cut into convex parts of at most eight corners, centred on the piece.
/// </summary>
public static class PieceOutline
{
    public const float Tolerance = 1f;

    /// <summary>Convex parts in units from the piece's centre; empty when no pixel is opaque enough to trace.</summary>
    public static List<Vector2[]> Trace(ReadOnlySpan<byte> alpha, int width, int height, byte solid)
    {
        // One sample per pixel centre with a ring of empty samples around, so every island closes.
        var field = new sbyte[width + 2, height + 2];
        bool any = false;
        for (int y = -1; y <= height; y++)
        {
            for (int x = -1; x <= width; x++)
            {
                bool inside = (uint)x < (uint)width && (uint)y < (uint)height && alpha[x + y * width] >= solid;
                field[x + 1, y + 1] = inside ? (sbyte)-1 : (sbyte)1;
                any |= inside;
            }
        }
        var parts = new List<Vector2[]>();
        if (!any)
            return parts;
        var domain = new nkast.Aether.Physics2D.Collision.AABB(new Aether.Vector2(-0.5f, -0.5f), new Aether.Vector2(width + 0.5f, height + 0.5f));
        var centre = new Vector2(width / 2f, height / 2f);
        foreach (var island in Aether.TextureTools.MarchingSquares.DetectSquares(domain, 1f, 1f, field, 2, true))
        {
            var simple = Aether.PolygonManipulation.SimplifyTools.DouglasPeuckerSimplify(island, Tolerance);
            if (simple.Count < 3 || simple.GetArea() < 1f || !simple.IsSimple())
                continue;
            simple.ForceCounterClockWise();
            List<Aether.Vertices> convex;
            try
            {
                convex = Aether.Decomposition.Triangulate.ConvexPartition(simple, Aether.Decomposition.TriangulationAlgorithm.Bayazit, false, 0.001f, false);
            }
            catch (Exception)
            {
                // An outline the partition cannot cut adds nothing; the piece keeps its other islands or its box.
                continue;
            }
            foreach (var part in convex)
            {
                if (part.Count < 3 || part.Count > nkast.Aether.Physics2D.Settings.MaxPolygonVertices || part.GetArea() < 0.25f)
                    continue;
                var corners = new Vector2[part.Count];
                for (int i = 0; i < part.Count; i++)
                    corners[i] = new Vector2(part[i].X, part[i].Y) - centre;
                parts.Add(corners);
            }
        }
        return parts;
    }
}
