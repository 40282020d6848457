/*
 * Checks SpriteFracture.Cut on its own, without a running scene: the pieces must cover the inked
 * part of a sprite once, carry matching texture coordinates, and be absent when there is no ink.
 * The cutting is seeded, so each run sees the same pieces. Triangles are stored relative to a
 * piece's centre, and the helpers add it back wherever position matters.
 */
using System.Numerics;
using Colossaur.Platform;
using NetTopologySuite.Geometries;

namespace Colossaur.Tests;

public class SpriteFractureTests
{
    [Theory]
    [InlineData(12)]
    [InlineData(40)]
    public void PiecesTileTheInkWithoutGapsOrOverlaps(int count)
    {
        var sprite = FractureSprites.NotchedRing();
        var pieces = SpriteFracture.Cut(sprite, count, new SeededRandom(7));

        float pixelArea = 1 / (sprite.pixelsPerUnit * sprite.pixelsPerUnit);
        double inked = FractureSprites.InkedPixels(sprite) * pixelArea;
        var polygons = pieces.Select(Polygon).ToList();
        double sum = polygons.Sum(p => p.Area);
        double united = new GeometryFactory().BuildGeometry(polygons).Union().Area;

        Assert.InRange(pieces.Count, count, count * 2);
        Assert.InRange(sum, inked * 0.99, inked * 1.01);
        // Overlapping pieces would make the union smaller than the sum of their areas, while gaps
        // would already have pulled the sum below the inked area above.
        Assert.InRange(united, sum * 0.999, sum * 1.0001);
        Assert.All(pieces, p => Assert.Equal(p.area, TriangleArea(p), 2));
    }

    [Fact]
    public void EachPieceSamplesTheImageWhereItSits()
    {
        var sprite = FractureSprites.NotchedRing();
        var pieces = SpriteFracture.Cut(sprite, 10, new SeededRandom(3));

        foreach (var piece in pieces)
        {
            for (int i = 0; i < piece.triangles.Length; i++)
            {
                var local = piece.centre + piece.triangles[i];
                // Local positions are measured from the pivot with y up, while v runs down the
                // image. On this sprite, 4 units high with its pivot at the bottom, y = 0 gives v
                // = 1 and y = 4 gives v = 0.
                var expectedUv = new Vector2(local.X / sprite.size.X + sprite.pivot.X, 1 - (local.Y / sprite.size.Y + sprite.pivot.Y));
                Assert.InRange(Vector2.Distance(expectedUv, piece.uvs[i]), 0, 1e-3f);
            }
        }
    }

    [Fact]
    public void ASpriteWithoutInkOrPixelsGivesNoPieces()
    {
        var clear = new Sprite("Clear", 8, 8, new byte[8 * 8 * 4], Vector2.Zero, 8);
        Assert.Empty(SpriteFracture.Cut(clear, 5, new SeededRandom(1)));
    }

    private static Polygon Polygon(FragmentPiece piece)
    {
        var triangles = new List<Polygon>();
        for (int i = 0; i + 2 < piece.triangles.Length; i += 3)
        {
            var a = piece.centre + piece.triangles[i];
            var b = piece.centre + piece.triangles[i + 1];
            var c = piece.centre + piece.triangles[i + 2];
            // A polygon's ring has to be closed, so the first corner is repeated at the end.
            triangles.Add(new GeometryFactory().CreatePolygon(new[] { C(a), C(b), C(c), C(a) }));
        }
        // The cast is a check too: a piece whose triangles do not join into one connected area
        // would give a multipolygon and throw here.
        return (Polygon)new GeometryFactory().BuildGeometry(triangles).Union();
    }

    private static Coordinate C(Vector2 v) => new(v.X, v.Y);

    private static float TriangleArea(FragmentPiece piece)
    {
        float area = 0;
        for (int i = 0; i + 2 < piece.triangles.Length; i += 3)
        {
            var ab = piece.triangles[i + 1] - piece.triangles[i];
            var ac = piece.triangles[i + 2] - piece.triangles[i];
            area += MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) / 2;
        }
        return area;
    }
}
