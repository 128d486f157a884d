namespace Torvane.Art;

/// <summary>The skeleton and skinned surfaces of one anatomy, on which its body, hair and tack are all modelled.</summary>
internal sealed class AnimalFrame
{
    public const float Brow = 2, Cheek = 3, Bridge = 4, Mouth = 5, Nostrils = 6;

    /// <summary>The rows of the trunk at which the mane's three bones sit.</summary>
    private static readonly float[] ManeRows = [7, 9, 10.6f];

    /// <summary>The rows at which the trunk belongs wholly to one bone; between them it blends.</summary>
    private static readonly (float Row, string Bone)[] Spine =
        [(2, "Rump"), (4, "Body"), (6.2f, "Body"), (8.4f, "Neck"), (10, "Crest"), (11.4f, "Head")];

    public AnimalFrame(Anatomy anatomy)
    {
        Anatomy = anatomy;
        AddSpine();
        AddLeg("Fore", "Body", anatomy.Foreleg);
        AddLeg("Hind", "Rump", anatomy.HindLeg);
        Trunk = new(anatomy.Trunk, TrunkSkin);
        Skull = new(anatomy.Skull, _ => Skeleton.Skin("Head"));
        for (var i = 0; i < ManeRows.Length; i++)
            Skeleton.Bone($"Mane{i}", Spine[3 + i].Bone, Trunk.At(ManeRows[i], 0).Position);
    }

    public Anatomy Anatomy { get; }

    public Skeleton Skeleton { get; } = new();

    public Hide Trunk { get; }

    /// <summary>The head's surface, in the space that <see cref="AtHead"/> enters.</summary>
    public Hide Skull { get; }

    public Vector3 EarRoot => new Section(0.02f, 0, Anatomy.Skull[1].Bottom.Y, Anatomy.Skull[1].HalfWidth).Rim(36, -0.01f);

    /// <summary>Draws from the poll, with +Z down the face and +Y out of the forehead.</summary>
    public MeshBuilder.Scope AtHead(MeshBuilder mesh)
    {
        mesh.Bind("Head");
        return mesh.At(Anatomy.Poll, new(Anatomy.FacePitch, 0, 0));
    }

    public Vector3 FromHead(Vector3 point) => Anatomy.Poll + Vector3.Transform(point, Quaternion.Euler(Anatomy.FacePitch, 0, 0));

    /// <summary>The skin of hair that hangs loose at a row of the neck.</summary>
    public Skin LooseHair(float row)
    {
        var near = row < ManeRows[1] ? 0 : 1;
        return Skeleton.Skin($"Mane{near}", $"Mane{near + 1}", Maths.SmoothStep(ManeRows[near], ManeRows[near + 1], row));
    }

    /// <summary>A point of the tail, from 0 at its root to 3 at its tip.</summary>
    public Corner OnTail(float along)
    {
        int joint = Math.Min((int)along, 2), nearest = Math.Clamp((int)MathF.Round(along), 1, 2);
        var skin = Skeleton.Skin($"Tail{nearest - 1}", $"Tail{nearest}", Maths.SmoothStep(-0.5f, 0.5f, along - nearest));
        return new(Curves.Spline(Joint(joint - 1), Joint(joint), Joint(joint + 1), Joint(joint + 2), along - joint), skin);

        Vector3 Joint(int index) => Anatomy.Tail[Math.Clamp(index, 0, 3)];
    }

    /// <summary>Lofts a tail through evenly spaced radii.</summary>
    public void LoftTail(MeshBuilder mesh, float[] radii, float length, Func<float, Color> colorAt)
    {
        mesh.Loft([.. radii.Select((radius, i) => Slice(i / (radii.Length - 1f), radius))]);

        Ring Slice(float share, float radius)
        {
            var along = share * length;
            var centre = OnTail(along);
            var axis = OnTail(MathF.Min(along + 0.2f, 3)).Position - OnTail(MathF.Max(along - 0.2f, 0)).Position;
            return Ring.Oval(centre.Position, axis, new(radius * 0.85f, radius), 6, colorAt(share), centre.Skin);
        }
    }

    private void AddSpine()
    {
        Skeleton.Bone("Body", null, Middle(Anatomy.Back))
            .Bone("Rump", "Body", Middle(Anatomy.Flank))
            .Bone("Neck", "Body", Middle(Anatomy.Shoulder))
            .Bone("Crest", "Neck", Middle(Anatomy.Crest - 1))
            .Bone("Head", "Crest", Middle(Anatomy.Nape))
            .Bone("Jaw", "Head", FromHead(Anatomy.Skull[(int)Brow].Rim(130, 0) with { X = 0 }))
            .Pair("Ear", "Head", FromHead(EarRoot))
            .Bone("Tail0", "Rump", Anatomy.Tail[0])
            .Bone("Tail1", "Tail0", Anatomy.Tail[1])
            .Bone("Tail2", "Tail1", Anatomy.Tail[2]);

        Vector3 Middle(float row) => (Anatomy.Trunk[(int)row].Rim(0, 0) + Anatomy.Trunk[(int)row].Rim(180, 0)) / 2;
    }

    private void AddLeg(string end, string parent, Limb limb)
    {
        for (var joint = 0; joint < Limb.BoneNames.Length; joint++)
            Skeleton.Pair(end + Limb.BoneNames[joint], joint == 0 ? parent : end + Limb.BoneNames[joint - 1], limb.At(joint));
    }

    private Skin TrunkSkin(float row)
    {
        var next = Array.FindIndex(Spine, 1, knot => knot.Row >= row);
        var (from, to) = (Spine[next - 1], Spine[next]);
        return Skeleton.Skin(from.Bone, to.Bone, Maths.SmoothStep(from.Row, to.Row, row));
    }
}
