/*
 * Builds a closed ball from two poles and two staggered rings of five corners, each moved in or
 * out by a seeded roll, so that a repeated seed repeats the shape.
 */
namespace Torvane.Art;

/// <summary>A dented twenty-sided ball: the stuff of boulders, bushes and tree crowns.</summary>
internal static class Lumps
{
    private const int Sides = 5;

    public static void Lump(this MeshBuilder mesh, Vector3 centre, Vector3 radii, Color color, int seed, float roughness = 0.22f)
    {
        var dents = new Noise(seed);
        var twist = dents.Roll(0, -1);
        Vector3 top = Dented(Vector3.UnitY * 0.9f, 0, 2), bottom = Dented(-Vector3.UnitY * 0.8f, 0, 3);
        for (var side = 0; side < Sides; side++)
        {
            mesh.Triangle(top, Upper(side), Upper(side + 1), color);
            mesh.Triangle(Upper(side), Lower(side), Upper(side + 1), color);
            mesh.Triangle(Upper(side + 1), Lower(side), Lower(side + 1), color);
            mesh.Triangle(bottom, Lower(side + 1), Lower(side), color);
        }

        // The remainder gives side 5 the roll of side 0, one full turn on, so that the ring closes
        // without a gap.
        Vector3 Upper(int side) => Dented(MapPoints.Around(twist + side / (float)Sides, 0.87f, 0.5f), side % Sides, 0);

        Vector3 Lower(int side) => Dented(MapPoints.Around(twist + (side + 0.5f) / Sides, 0.95f, -0.4f), side % Sides, 1);

        // At roughness 0.22 a roll of 0 leaves 0.78 of the radius, and a roll of 1 makes it 1.22.
        Vector3 Dented(Vector3 direction, int side, int row) =>
            centre + direction * radii * (1 + roughness * (dents.Roll(side, row) * 2 - 1));
    }
}
