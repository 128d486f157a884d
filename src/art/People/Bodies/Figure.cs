/*
 * Turns an Outfit into one skinned mesh. Build runs the body parts in turn, and they draw into the
 * one MeshBuilder held by the figure. Limbs are modelled for the right side only, with right-hand
 * bones, and drawn through mesh.Mirrored to give the pair. Most shapes are lofts through rings
 * made by Slice, TrunkSlice or a local Section, each ring giving a height, a size, a colour and
 * perhaps the bones it follows. State set on the builder, such as the bound bone or Paint,
 * outlasts a single call, so a part must set or clear what it relies on.
 */
using static Torvane.Art.HumanSkeleton;
using static Torvane.Art.Outfit;

namespace Torvane.Art;

/// <summary>Models a dressed person on the human skeleton. Heights are metres above the ground.</summary>
internal sealed partial class Figure(Outfit outfit)
{
    /// <summary>
    /// Both the ring where trousers meet coat and the lower limit of the shirt opening, so the two
    /// stay level.
    /// </summary>
    private const float BeltHeight = 1;
    private const int LimbSides = 6;

    // The narrow face at the front is where the shirt shows through an open coat.
    private static readonly Vector2[] TrunkOutline =
        Symmetric(new(0.27f, 1), new(0.76f, 0.82f), new(1, 0.15f), new(0.86f, -0.7f), new(0.35f, -1));

    private readonly MeshBuilder mesh = new(Bones);

    /// <summary>
    /// Scales chosen widths and depths of the body, never heights, except in Hand, where it scales
    /// the whole hand.
    /// </summary>
    private float Slimness => outfit.IsWoman ? 0.86f : 1;

    public Mesh Build()
    {
        Trunk();
        mesh.Mirrored(Arm);
        mesh.Mirrored(Hand);
        mesh.Mirrored(Leg);
        mesh.Mirrored(Foot);
        Clothes();
        Head();
        Hat();
        return mesh.Build();
    }

    /// <summary>A whole outline from its right half, given front to back.</summary>
    private static Vector2[] Symmetric(params Vector2[] right) =>
        [.. right, .. Enumerable.Reverse(right).Select(point => point with { X = -point.X })];

    private static Ring Slice(
        Vector2[] outline, float height, float halfWidth, float halfDepth, float ahead, Color color, Skin? skin = null) =>
        Ring.Of(outline, new(0, height, ahead), Vector3.Right * halfWidth, Vector3.Forward * halfDepth, color, skin);

    private static Ring TrunkSlice(float height, float halfWidth, float halfDepth, float ahead, Color color, Skin? skin = null) =>
        Slice(TrunkOutline, height, halfWidth, halfDepth, ahead, color, skin);

    private void Trunk()
    {
        var (coat, paunch) = (outfit.Coat.Color, outfit.Paunch);
        var seat = outfit.Coat.Cut == CoatCut.Dress ? coat : outfit.Trousers;
        var hoop = outfit.Coat.Cut == CoatCut.Silks ? outfit.Shirt : coat;
        var (waist, bust, shoulders) = outfit.IsWoman ? (0.128f, 0.016f, 0.92f) : (0.16f, 0, 1);
        // An open coat is recoloured face by face. The narrow front face is centred near X = 0,
        // while its neighbour at the chest is centred near 0.098, outside the 0.03 limit.
        if (outfit.Coat.Cut is CoatCut.Waistcoat or CoatCut.Jacket or CoatCut.Duster)
            mesh.Paint = (centre, _, color) =>
                centre is { Y: > BeltHeight, Z: > 0, X: > -0.03f and < 0.03f } ? outfit.Shirt : color;
        // A paunch pushes mostly forwards, because it adds to both depth and offset. At the waist
        // 0.04 moves the front out by 0.076 but the back by only 0.02. A negative value draws the
        // waist in.
        mesh.Loft(
        [
            TrunkSlice(0.84f, 0.11f, 0.07f, 0, seat, On("Hips")),
            TrunkSlice(0.92f, 0.178f, 0.118f, -0.008f, seat, On("Hips")),
            TrunkSlice(BeltHeight, 0.165f + paunch, 0.11f + paunch, paunch / 2, coat, On("Hips")),
            TrunkSlice(1.13f, waist + paunch, 0.106f * Slimness + paunch * 1.2f, paunch * 0.7f, hoop, On("Spine")),
            TrunkSlice(1.3f, 0.19f * shoulders, 0.128f, 0.004f + bust, coat, On("Chest")),
            TrunkSlice(1.44f, 0.205f * shoulders, 0.108f * Slimness, -0.006f, coat, On("Chest")),
            TrunkSlice(1.51f, 0.075f, 0.062f, -0.008f, coat, On("Chest")),
        ]);
        // Left in place, the paint would also turn the middle of the face to shirt colour, as it
        // too is above the belt, in front and near X = 0.
        mesh.Paint = null;
    }

    private void Arm()
    {
        var sleeve = outfit.Sleeves;
        var cuff = outfit.Gloves ?? sleeve.Shade(0.82f);
        // The top two rings are shared between chest and upper arm so that the shoulder bends
        // smoothly. The cuff's edge is a step: the radius jumps from 0.044 to 0.054 within 5 mm of
        // height.
        mesh.Loft(
        [
            Section(0.155f, 1.478f, 0.042f, sleeve, Between("Chest", "UpperArmR", 0.4f)),
            Section(0.196f, 1.425f, 0.072f, sleeve, Between("Chest", "UpperArmR", 0.9f)),
            Section(0.23f, 1.21f, 0.057f, sleeve, On("UpperArmR")),
            Section(0.238f, 1.12f, 0.056f, sleeve, On("ForearmR")),
            Section(0.249f, 0.99f, 0.044f, cuff, On("ForearmR")),
            Section(0.249f, 0.985f, 0.054f, cuff, On("ForearmR")),
            Section(0.255f, 0.91f, 0.04f, cuff, On("ForearmR")),
        ]);

        Ring Section(float side, float height, float radius, Color color, Skin skin) =>
            Ring.Level(new(side, height, 0), radius * Slimness, radius * Slimness, LimbSides, color, skin);
    }

    private void Hand()
    {
        var color = outfit.Gloves ?? outfit.Skin;
        mesh.Bind("HandR");
        // Sections and thumb are measured from the hand bone, and the scale shrinks them towards
        // it.
        using (mesh.At(PositionOf("HandR"), scale: Slimness))
        {
            Ring wrist = Section(0.01f, 0.028f, 0.034f), knuckles = Section(-0.07f, 0.042f, 0.062f);
            Ring fingers = Section(-0.12f, 0.03f, 0.05f);
            mesh.Loft([wrist, knuckles, fingers]);
            mesh.Cone(new(-0.01f, -0.025f, 0.025f), new(-0.022f, -0.085f, 0.062f), 0.022f, color, sides: 3, tipRadius: 0.013f);
        }

        Ring Section(float height, float thickness, float breadth) =>
            Ring.Level(new(0.003f, height, 0), thickness, breadth, 4, color);
    }

    private void Leg()
    {
        var (cloth, boot) = (outfit.Trousers, outfit.Leather);
        Ring[] thigh =
        [
            Section(0.084f, 0.94f, 0.084f, cloth, Between("Hips", "ThighR")),
            Section(0.096f, 0.8f, 0.091f, cloth, On("ThighR")),
        ];
        // A dress leaves out the thigh rings, so the leg then starts at 0.56. The boot's rim at
        // 0.395 is higher than the ring before it at 0.38, which folds the surface back up and
        // makes the leg seem to stand inside the boot.
        mesh.Loft(
        [
            .. outfit.Coat.Cut == CoatCut.Dress ? [] : thigh,
            Section(0.104f, 0.56f, 0.074f, cloth, On("ThighR")),
            Section(0.106f, 0.46f, 0.068f, cloth, On("ShinR")),
            Section(0.107f, 0.38f, 0.062f, boot.Shade(1.3f), On("ShinR")),
            Section(0.107f, 0.395f, 0.076f, boot, On("ShinR")),
            Section(0.11f, 0.15f, 0.053f, boot, On("ShinR")),
            Section(0.11f, 0.07f, 0.056f, boot, On("FootR")),
        ]);

        // Legs take just 0.6 of the slimming across their width: 0.86 becomes 0.916. Their depth
        // is not slimmed.
        Ring Section(float side, float height, float radius, Color color, Skin skin) =>
            Ring.Level(new(side, height, 0), radius * float.Lerp(1, Slimness, 0.6f), radius * 1.06f, LimbSides, color, skin);
    }

    private void Foot()
    {
        var side = PositionOf("FootR").X;
        // A section with its full width at the sole and 0.65 of it on top. Its Y runs from 0 to 1
        // and is scaled by top minus sole, so the arch spans heights 0.025 to 0.125.
        Vector2[] instep = [new(-1, 0), new(1, 0), new(0.65f, 1), new(-0.65f, 1)];
        mesh.Bind("FootR");
        Ring heel = Section(-0.062f, 0.042f, 0.03f, 0.1f), arch = Section(0.04f, 0.048f, 0.025f, 0.125f);
        Ring ball = Section(0.12f, 0.052f, 0, 0.062f), toe = Section(0.205f, 0.02f, 0.008f, 0.042f);
        mesh.Loft([heel, arch, ball, toe]);
        mesh.Box(new(side, 0.016f, -0.025f), new(0.07f, 0.032f, 0.07f), outfit.Leather.Shade(0.55f));

        Ring Section(float ahead, float halfWidth, float sole, float top) =>
            Ring.Of(instep, new(side, sole, ahead), Vector3.Right * halfWidth * Slimness,
                Vector3.Up * (top - sole), outfit.Leather);
    }
}
