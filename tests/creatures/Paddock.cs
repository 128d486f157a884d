namespace Torvane.Creatures.Tests;

/// <summary>The real player and camera on a small stage, worked through the operations that the HUD's buttons call.</summary>
internal sealed class Paddock : IDisposable
{
    public Paddock(bool flatGround = true)
    {
        if (flatGround)
            Stage.PlaceGround();
        PlacePlayer();
    }

    public Stage Stage { get; } = new();

    public SceneObject Player { get; private set; } = null!;

    public Creature Body => Player.Require<Creature>();

    public Rider Rider => Player.Require<Rider>();

    public PlayerControls Controls => Player.Require<PlayerControls>();

    public WeaponHandler Hands => Player.Require<WeaponHandler>();

    public Inventory Inventory => Player.Require<Inventory>();

    public CameraTarget View => Controls.View;

    /// <summary>Where the player is, from the middle of the stage.</summary>
    public Vector3 Offset => OffsetOf(Player);

    public static Vector3 At(float x, float y, float z) => Stage.Centre + new Vector3(x, y, z);

    public static Vector3 OffsetOf(ISceneMember member) => member.SceneObject.Transform.Position - Stage.Centre;

    public void PlacePlayer()
    {
        Player = Stage.Place("player", Stage.Centre);
        Stage.Place("camera-rig");
        Stage.Step(2);
    }

    /// <summary>Places a horse or an animal.</summary>
    public Creature Add(string template, float x, float z, float heading = 0) =>
        Stage.Place(template, At(x, 0, z), heading).GetInChildren<Creature>()!;

    public Creature AddOwnHorse(float x, float z, string template = "horse-0")
    {
        var horse = Add(template, x, z);
        Rider.StoredMount = horse.SceneObject;
        return horse;
    }

    public Creature Ride(string template = "horse-0")
    {
        var horse = AddOwnHorse(1.2f, 0, template);
        Stage.Step();
        Rider.Mount();
        Stage.RunUntil(() => Rider.IsRiding);
        return horse;
    }

    /// <summary>Stands a box on the ground.</summary>
    public SceneObject AddWall(float x, float z, Vector3 size) => Stage.PlaceBlock(At(x, 0, z), size);

    /// <summary>Lays ground 200 m square whose height over the stage depends on the distance north of its middle.</summary>
    public void AddTerrain(Func<float, float> heightAt)
    {
        const int Samples = 101;
        var heights = Enumerable.Range(0, Samples * Samples)
            .Select(index => Stage.Centre.Y + heightAt(index / Samples * 2 - 100));
        var land = new SceneObject("Land") { Layer = Layers.Ground };
        land.Add(new TerrainCollider { Field = new HeightField(Samples, Samples, 2, [.. heights]) });
        Stage.World.Scenes.Add(land);
    }

    public Weapon Figures(string template) => Stage.World.Assets.Get<Template>(template).Get<InventoryItem>()!.Item;

    public Weapon Draw(string template)
    {
        var weapon = Figures(template);
        Inventory.Add(weapon);
        Hands.Draw();
        Stage.Run(0.5f);
        return weapon;
    }

    /// <summary>Brings the crosshair onto a point. Turning moves the shoulder too, so it takes a few corrections.</summary>
    public void AimAt(Vector3 point)
    {
        for (var correction = 0; correction < 8; correction++)
        {
            var wanted = Quaternion.Facing(point - View.Transform.Position).EulerAngles;
            View.Turn(new Vector2(Maths.AngleBetween(View.Yaw, wanted.Y), Maths.AngleBetween(wanted.X, View.Pitch + View.Lift)));
            Stage.Step();
        }
    }

    public void Gallop()
    {
        Controls.SetSprint(true);
        Controls.Move(Vector2.UnitY);
    }

    public void Dispose() => Stage.Dispose();
}
