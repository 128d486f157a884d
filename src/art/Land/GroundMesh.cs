/*
 * Turns a square of the terrain into flat-shaded triangles. Build samples a grid of posts, adds
 * two facets for each step of the grid, then hangs hems round the four sides. AddFacet sends steep
 * facets to AddRockBeds, and gives the others turf with a film of road from AddEarth; rock
 * therefore carries no road. Each call to Build gathers vertices in an instance of its own, so
 * squares can be meshed in parallel.
 */
namespace Torvane.Art;

/// <summary>Meshes one square of the ground at one level of detail. At full detail its facets are the collider's own.</summary>
internal sealed class GroundMesh
{
    public const int SquareCells = 16;
    public const float SquareSize = SquareCells * Landform.CellSize;
    private const float BedThickness = 5;
    private const float EarthLift = 0.02f;

    private static readonly Noise Facets = new(41);

    private readonly List<Vertex> vertices = [];
    private readonly Terrain terrain;
    private readonly int stride;

    private GroundMesh(Terrain terrain, int stride) => (this.terrain, this.stride) = (terrain, stride);

    /// <param name="terrain">The ground to draw.</param>
    /// <param name="corner">The square's south-west corner.</param>
    /// <param name="stride">How many cells of the height field one facet spans: 1, 2 or 4.</param>
    public static Mesh Build(Terrain terrain, Vector2 corner, int stride)
    {
        var mesh = new GroundMesh(terrain, stride);
        // The stride must divide 16: a stride of 3 would give 5 facets and cover only 15 cells.
        var side = SquareCells / stride;
        var posts = new Post[side + 1, side + 1];
        for (var z = 0; z <= side; z++)
        {
            for (var x = 0; x <= side; x++)
                posts[x, z] = mesh.PostAt(corner + new Vector2(x, z) * stride * Landform.CellSize);
        }
        for (var z = 0; z < side; z++)
        {
            for (var x = 0; x < side; x++)
            {
                // The corner order makes the cross product in AddFacet point up; swapping two of
                // them would turn the normal down.
                mesh.AddFacet(posts[x, z], posts[x + 1, z + 1], posts[x + 1, z]);
                mesh.AddFacet(posts[x, z], posts[x, z + 1], posts[x + 1, z + 1]);
            }
        }
        for (var i = 0; i < side; i++)
        {
            // The four sides are walked so that each hem faces out of the square.
            mesh.AddHem(posts[i, 0], posts[i + 1, 0]);
            mesh.AddHem(posts[side, i], posts[side, i + 1]);
            mesh.AddHem(posts[i + 1, side], posts[i, side]);
            mesh.AddHem(posts[0, i + 1], posts[0, i]);
        }
        return new Mesh([.. mesh.vertices]);
    }

    private Post PostAt(Vector2 point) => new(terrain.PointAt(point), GroundPaint.Turf(terrain, point));

    private void AddFacet(Post a, Post b, Post c)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b.Position - a.Position, c.Position - a.Position));
        var centre = (a.Position + b.Position + c.Position) / 3;
        float roll = Facets.Roll((int)centre.X, (int)centre.Z), shade = 0.98f + 0.04f * roll;
        if (normal.Y < GroundPaint.RockFlatness)
        {
            AddRockBeds([a.Position, b.Position, c.Position], normal, 0.88f + 0.05f * roll);
            return;
        }
        foreach (var post in (ReadOnlySpan<Post>)[a, b, c])
            vertices.Add(new Vertex(post.Position, normal, post.Color.Shade(shade)));
        AddEarth(a.Position, b.Position, c.Position, normal);
    }

    private void AddRockBeds(Vector3[] face, Vector3 normal, float shade)
    {
        // Granite has no beds to show, and distant cliffs get by with every other one.
        if (Landform.Highland(face[0].XZ) == 1)
        {
            AddFan([.. face], normal, _ => GroundPaint.Granite.Shade(shade));
            return;
        }
        var bedsInOne = stride == 1 ? 1 : 2;
        float thickness = BedThickness * bedsInOne, top = face.Max(corner => corner.Y);
        // A face from 12 to 23 m high at full detail gets beds 2, 3 and 4, with floors at 10, 15
        // and 20. At a coarser stride the beds are 10 m thick, and beds 1 and 2 take the colours
        // of 2 and 4.
        for (var bed = (int)(face.Min(corner => corner.Y) / thickness); bed * thickness < top; bed++)
        {
            var floor = bed * thickness;
            var color = GroundPaint.Stratum(face[0].XZ, bed * bedsInOne).Shade(shade);
            // Two cuts leave the slice between the bed's floor and ceiling. A slice with fewer
            // than three corners draws nothing in AddFan.
            var aboveFloor = Contour.Below(face, corner => floor - corner.Y);
            AddFan(Contour.Below(aboveFloor, corner => corner.Y - floor - thickness), normal, _ => color);
        }
    }

    // Roads lie on the facet as a film, cut out along their edge; quartering the facet lets the edge curve.
    private void AddEarth(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        var span = MathF.Max(Vector2.Distance(a.XZ, b.XZ), Vector2.Distance(a.XZ, c.XZ));
        // The distance is negative on the road, so a facet further out than its own span cannot
        // touch it.
        var fromEdge = Edge((a + b + c) / 3);
        if (fromEdge > span)
            return;
        // On a facet that the edge may cross, the span starts at about 1.41 strides and halves to
        // 0.71, below the limit of 0.9, so it is quartered once. A facet deep inside the road is
        // laid whole.
        if (fromEdge > -span && span > stride * Landform.CellSize * 0.9f)
        {
            Vector3 ab = (a + b) / 2, bc = (b + c) / 2, ca = (c + a) / 2;
            AddEarth(a, ab, ca, normal);
            AddEarth(ab, b, bc, normal);
            AddEarth(ca, bc, c, normal);
            AddEarth(ab, bc, ca, normal);
            return;
        }
        // Without the lift, film and turf would share one depth and flicker. It grows with the
        // stride, as coarse ground is seen from further off.
        var lift = Vector3.UnitY * EarthLift * stride;
        AddFan(Contour.Below([a + lift, b + lift, c + lift], Edge), normal, EarthAt);
    }

    private float Edge(Vector3 point) => terrain.Wear.DistanceAt(point.XZ);

    private Color EarthAt(Vector3 point) =>
        GroundPaint.Earth(point.XZ).Shade(1 - 0.07f * Maths.SmoothStep(-1.5f, 0, Edge(point)));

    // A neighbour at another level of detail meets this edge at other heights: a hem hanging from it closes the crack.
    private void AddHem(Post from, Post to)
    {
        var middle = (from.Position + to.Position) / 2;
        // The extra 0.1 makes the hem reach just below the lowest sample; on level ground it is
        // the whole drop.
        var drop = Vector3.UnitY * (middle.Y - LowestAlongEdge(middle.XZ, (to.Position - from.Position).XZ) + 0.1f);
        var normal = terrain.Heights.NormalAt(middle.X, middle.Z);
        var isRock = normal.Y < GroundPaint.RockFlatness;
        var color = isRock ? GroundPaint.Stratum(middle.XZ, 0) : from.Color;
        // The hem takes the ground's normal rather than its own, so it is lit like the land beside
        // it.
        AddFan([from.Position, to.Position, to.Position - drop, from.Position - drop], normal, _ => color);
    }

    private float LowestAlongEdge(Vector2 point, Vector2 edge)
    {
        var step = Vector2.Normalize(edge) * Landform.CellSize;
        // Nine samples reach four cells each way, the length of one edge at the coarsest stride.
        return Enumerable.Range(-4, 9).Min(steps => terrain.PointAt(point + step * steps).Y);
    }

    /// <summary>
    /// The face must be convex: n corners give n - 2 triangles from the first corner, and fewer
    /// than three give none.
    /// </summary>
    private void AddFan(List<Vector3> face, Vector3 normal, Func<Vector3, Color> paint)
    {
        for (var i = 2; i < face.Count; i++)
        {
            foreach (var corner in (ReadOnlySpan<Vector3>)[face[0], face[i - 1], face[i]])
                vertices.Add(new Vertex(corner, normal, paint(corner)));
        }
    }

    private readonly record struct Post(Vector3 Position, Color Color);
}
