using NetTopologySuite.Algorithm;
using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Triangulate.Polygon;

namespace Torvane.Engine;

/// <summary>The polygon work of a bake, to the centimetre: the one place that speaks to the geometry library.</summary>
internal static class Outlines
{
    // A pocket smaller than this, shut in between obstacles, would only catch samples meant for the ground beside it.
    private const double SmallestPocket = 0.5;

    // Shapes this far apart cannot be brought together by rounding.
    private const double Clear = 0.05;

    private static readonly PrecisionModel Centimetres = new(100);
    private static readonly GeometryFactory Factory = new();
    private static readonly BufferParameters SharpCorners = new() { JoinStyle = JoinStyle.Mitre };

    public static Geometry Rectangle(Vector2 min, Vector2 max) => Factory.ToGeometry(new Envelope(min.X, max.X, min.Y, max.Y));

    public static Geometry Hull(IEnumerable<Vector2> points) =>
        new ConvexHull([.. points.Select(ToCoordinate)], Factory).GetConvexHull();

    /// <summary>Where a body of a radius can stand on a set of decks without hanging over the rim, within one tile.</summary>
    public static Geometry Inside(IEnumerable<Deck> decks, TileKey key, float radius)
    {
        var floor = Union([.. decks.Select(deck => Hull(deck.Corners))]).Buffer(-radius, SharpCorners);
        return Areas(OverlayNG.Overlay(floor, Rectangle(key.Min, key.Max), SpatialFunction.Intersection, Centimetres));
    }

    /// <summary>Cuts the obstacles out of an area and splits what is left into cells, one region for each piece.</summary>
    public static IEnumerable<Cell> Triangulate(Geometry area, List<Geometry> obstacles, Surface surface, TileKey key)
    {
        var tile = new Envelope(key.Min.X, key.Max.X, key.Min.Y, key.Max.Y);
        tile.ExpandBy(-1 / Centimetres.Scale / 2);
        foreach (var piece in Subtract(area, obstacles))
        {
            if (piece.IsEmpty || (piece.Area < SmallestPocket && tile.Contains(piece.EnvelopeInternal)))
                continue;
            var region = new Region(surface);
            foreach (var triangle in new ConstrainedDelaunayTriangulator(piece).GetTriangles())
            {
                var (a, b, c) = (triangle.GetCoordinate(0), triangle.GetCoordinate(1), triangle.GetCoordinate(2));
                if (Orientation.Index(a, b, c) != OrientationIndex.CounterClockwise)
                    (b, c) = (c, b);
                yield return new Cell(ToPoint(a), ToPoint(b), ToPoint(c), region);
            }
        }
    }

    // Most obstacles are trees that touch nothing. Those are holes as they stand, and are spared the costly overlay.
    private static IEnumerable<Polygon> Subtract(Geometry area, List<Geometry> obstacles)
    {
        var inner = area.EnvelopeInternal.Copy();
        inner.ExpandBy(-Clear);
        var isHole = obstacles.ToLookup(
            shape => area.IsRectangle && inner.Contains(shape.EnvelopeInternal) && IsApart(shape, obstacles));
        if (isHole[false].Any() && !area.IsEmpty)
            area = OverlayNG.Overlay(area, Union([.. isHole[false]]), SpatialFunction.Difference, Centimetres);

        return PolygonExtracter.GetPolygons(area).Cast<Polygon>().Select(piece =>
        {
            var holes = isHole[true].Where(hole => SimplePointInAreaLocator.ContainsPointInPolygon(hole.Coordinate, piece));
            return Factory.CreatePolygon(piece.Shell, [.. piece.Holes, .. holes.Select(hole => ((Polygon)hole).Shell)]);
        });
    }

    private static Geometry Union(List<Geometry> shapes)
    {
        var apart = shapes.ToLookup(shape => IsApart(shape, shapes));
        if (!apart[false].Any())
            return Factory.BuildGeometry(shapes);
        var merged = UnaryUnionNG.Union(Factory.BuildGeometry(apart[false]), Centimetres);
        return Factory.BuildGeometry([.. apart[true], .. PolygonExtracter.GetPolygons(merged)]);
    }

    private static bool IsApart(Geometry shape, List<Geometry> shapes)
    {
        var around = shape.EnvelopeInternal.Copy();
        around.ExpandBy(Clear);
        // By reference: the library takes two equal shapes for one, and twins would become two holes in one place.
        return !shapes.Exists(other => !ReferenceEquals(other, shape) && around.Intersects(other.EnvelopeInternal));
    }

    private static Geometry Areas(Geometry mixed) =>
        Factory.CreateMultiPolygon([.. PolygonExtracter.GetPolygons(mixed).Cast<Polygon>()]);

    private static Coordinate ToCoordinate(Vector2 point) =>
        new(Centimetres.MakePrecise(point.X), Centimetres.MakePrecise(point.Y));

    private static Vector2 ToPoint(Coordinate coordinate) => new((float)coordinate.X, (float)coordinate.Y);
}
