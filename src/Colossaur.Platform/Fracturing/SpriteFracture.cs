/*
 * Turns a sprite's alpha into the shapes that SpriteExploder spawns as bodies. Cut gets the inked
 * outline from OpaqueOutline, has Cells divide the area around it, intersects each cell with the
 * outline and passes the resulting polygons to ToPiece. Everything stays in pixels, y up, until
 * ToPiece converts to the sprite's local units around the piece's own centre. No state is kept
 * between calls.
 */
using System.Numerics;
using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Simplify;
using NetTopologySuite.Triangulate;
using NetTopologySuite.Triangulate.Polygon;

namespace Colossaur.Platform;

/// <summary>
/// Cuts a sprite's inked area into pieces: Voronoi cells around random sites inside the ink, each cell clipped
/// to the sprite's outline. The pieces tile the ink with no gaps and no overlaps; a cell that the outline
/// splits in two gives two pieces.
/// </summary>
public static class SpriteFracture
{
    /// <summary>Pixels² below which a clipped sliver is not worth a body.</summary>
    private const double SmallestPiece = 2;

    /// <summary>Pixels a collider outline may stray from the piece's edge; physics needs no finer shape.</summary>
    private const double ColliderTolerance = 1.0;

    private const int SiteAttemptsPerSite = 30;

    /// <summary>
    /// The count is a target: missed sites give fewer pieces, while a cell meeting separate patches
    /// of ink gives several. The list is empty when the sprite has no ink or lacks its four bytes
    /// per pixel.
    /// </summary>
    public static List<FragmentPiece> Cut(Sprite sprite, int count, IRandom random, float alphaCutoff = 0.1f)
    {
        var pieces = new List<FragmentPiece>();
        if (sprite.width <= 0 || sprite.height <= 0 || sprite.pixels.Length < sprite.width * sprite.height * 4)
        {
            return pieces;
        }
        var outline = OpaqueOutline.Of(sprite, alphaCutoff);
        if (outline.IsEmpty)
        {
            return pieces;
        }
        var cells = Cells(outline, Math.Max(1, count), random);
        foreach (var cell in cells)
        {
            var clipped = OverlayNGRobust.Overlay(cell, outline, SpatialFunction.Intersection);
            for (int i = 0; i < clipped.NumGeometries; i++)
            {
                // An intersection can also hold points or lines where a cell only touches the ink;
                // these have no area to draw and are skipped.
                if (clipped.GetGeometryN(i) is Polygon polygon && polygon.Area >= SmallestPiece)
                {
                    var piece = ToPiece(polygon, sprite);
                    if (piece != null)
                    {
                        pieces.Add(piece);
                    }
                }
            }
        }
        return pieces;
    }

    private static List<Geometry> Cells(Geometry outline, int count, IRandom random)
    {
        var envelope = outline.EnvelopeInternal;
        var cells = new List<Geometry>();
        if (count == 1)
        {
            // A single cell needs no diagram: the bounding box clipped by the outline gives back
            // the whole ink.
            cells.Add(outline.Factory.ToGeometry(envelope));
            return cells;
        }
        var inside = new IndexedPointInAreaLocator(outline);
        var sites = new List<Coordinate>(count);
        // Random points in the bounding box are kept only if they hit ink. The cap ends the loop
        // on sparse ink: 12 sites get at most 360 attempts.
        for (int attempt = 0; attempt < count * SiteAttemptsPerSite && sites.Count < count; attempt++)
        {
            var site = new Coordinate(
                random.Range((float)envelope.MinX, (float)envelope.MaxX),
                random.Range((float)envelope.MinY, (float)envelope.MaxY));
            if (inside.Locate(site) != Location.Exterior)
            {
                sites.Add(site);
            }
        }
        if (sites.Count < 2)
        {
            cells.Add(outline.Factory.ToGeometry(envelope));
            return cells;
        }
        // Widened by the longer side so the outer cells reach past all the ink: a 100 by 40 box
        // becomes 300 by 240.
        var clip = new Envelope(envelope);
        clip.ExpandBy(Math.Max(envelope.Width, envelope.Height));
        var builder = new VoronoiDiagramBuilder { ClipEnvelope = clip };
        builder.SetSites(sites);
        var diagram = builder.GetDiagram(outline.Factory);
        for (int i = 0; i < diagram.NumGeometries; i++)
        {
            cells.Add(diagram.GetGeometryN(i));
        }
        return cells;
    }

    private static FragmentPiece? ToPiece(Polygon polygon, Sprite sprite)
    {
        var centroid = polygon.Centroid.Coordinate;
        var centre = ToLocal(centroid.X, centroid.Y, sprite);

        // Only the outer ring is simplified, for the collider. The triangles below come from the
        // full polygon, so the drawn edge stays exact and holes stay open.
        var shell = DouglasPeuckerSimplifier.Simplify(polygon.Factory.CreatePolygon(polygon.Shell), ColliderTolerance) as Polygon;
        if (shell == null || shell.IsEmpty)
        {
            return null;
        }
        var ring = shell.Shell.Coordinates;
        // A closed ring repeats its first point at the end, so a square's five coordinates give
        // four corners.
        var outline = new Vector2[ring.Length - 1];
        for (int i = 0; i < outline.Length; i++)
        {
            outline[i] = ToLocal(ring[i].X, ring[i].Y, sprite) - centre;
        }
        if (outline.Length < 3)
        {
            return null;
        }

        var triangulated = ConstrainedDelaunayTriangulator.Triangulate(polygon);
        var corners = new List<Vector2>(triangulated.NumGeometries * 3);
        var uvs = new List<Vector2>(triangulated.NumGeometries * 3);
        for (int t = 0; t < triangulated.NumGeometries; t++)
        {
            if (triangulated.GetGeometryN(t) is not Polygon triangle)
            {
                continue;
            }
            var c = triangle.Shell.Coordinates;
            for (int k = 0; k < 3; k++)
            {
                corners.Add(ToLocal(c[k].X, c[k].Y, sprite) - centre);
                // Pixel y runs up but v runs down: y 16 in a sprite 64 high gives v 0.75.
                uvs.Add(new Vector2((float)(c[k].X / sprite.width), (float)(1 - c[k].Y / sprite.height)));
            }
        }
        if (corners.Count == 0)
        {
            return null;
        }
        // Pixels² to square units: 200 pixels² at 10 pixels per unit is 2. SpriteExploder
        // multiplies this by density and scale to get the mass.
        float area = (float)(polygon.Area / (sprite.pixelsPerUnit * sprite.pixelsPerUnit));
        return new FragmentPiece(centre, outline, corners.ToArray(), uvs.ToArray(), area);
    }

    /// <summary>Pixel space (y up from the bottom edge) to the sprite's local units around its pivot.</summary>
    private static Vector2 ToLocal(double x, double y, Sprite sprite) =>
        new((float)(x / sprite.pixelsPerUnit - sprite.pivot.X * sprite.size.X), (float)(y / sprite.pixelsPerUnit - sprite.pivot.Y * sprite.size.Y));
}
