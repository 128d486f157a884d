using Torvane.Creatures;
using Torvane.Game;

namespace Torvane.Workbench;

/// <summary>
/// Every weapon as the player carries it when it is not in hand: a grid of eighteen, a family to a column, from the front
/// and from the side that it hangs on; and the aim from the saddle with a spear on the back. Best at a size of 400x500.
/// </summary>
internal sealed class HolsterViews : IViews
{
    private static readonly string[] Families = ["pistol", "rifle", "bow", "axe", "spear", "sword"];

    public IEnumerable<View> Views =>
    [
        new("holsters-front", studio => ShowAll(studio, _ => 0)),
        new("holsters-side", studio => ShowAll(studio, SideOf)),
        new("holsters-riding", ShowRiding),
        new("aim-from-saddle-spear", AimFromSaddle),
    ];

    private static IEnumerable<string> Eighteen =>
        from index in Enumerable.Range(0, 3) from family in Families select $"{family}-{index}";

    /// <summary>The hip that a weapon hangs on, or the left for what is carried on the back.</summary>
    private static float SideOf(string weapon) => weapon.StartsWith("pistol") ? 90 : -90;

    private static void ShowAll(Studio studio, Func<string, float> bearingOf)
    {
        studio.Columns = Families.Length;
        var stage = studio.Stage;
        stage.PlaceGround();
        foreach (var name in Eighteen)
        {
            var player = Carrying(stage, name);
            var middle = player.Transform.Position + Vector3.Up * 1.05f;
            var from = middle + Quaternion.Euler(-4, bearingOf(name), 0) * Vector3.Forward * 5.2f;
            studio.Look(from, middle, fieldOfView: 28);
            studio.Snap();
            player.Destroy();
            stage.Step();
        }
    }

    /// <summary>A player on the ground with one weapon holstered and empty hands.</summary>
    private static SceneObject Carrying(Stage stage, string weapon)
    {
        var player = stage.Place("player", Stage.Centre);
        Arm(player, weapon);
        stage.Run(0.4f);
        return player;
    }

    /// <summary>Fills the holsters with these weapons alone: the inventory is saved, so it remembers the last figure's.</summary>
    private static void Arm(SceneObject player, params string[] weapons)
    {
        var inventory = player.Require<Inventory>();
        foreach (var holster in Enum.GetValues<Holster>())
            inventory.Unequip(holster);
        foreach (var weapon in weapons)
            inventory.Add(player.World.Assets.Get<Template>(weapon).Root.Require<InventoryItem>().Item);
    }

    /// <summary>All eighteen again from the saddle, seen from behind the horse's left flank, three to a holster at once.</summary>
    private static void ShowRiding(Studio studio)
    {
        studio.Columns = 3;
        var stage = studio.Stage;
        stage.PlaceGround();
        foreach (var index in Enumerable.Range(0, 3))
        {
            foreach (var (left, right, back) in ((string, string, string)[])[("axe", "pistol", "rifle"), ("sword", "pistol", "bow"),
                         ("axe", "pistol", "spear")])
            {
                var (player, horse) = Mounted(stage, $"{left}-{index}", $"{right}-{index}", $"{back}-{index}");
                var middle = horse.Transform.Position + Vector3.Up * 1.6f;
                studio.Look(middle + Quaternion.Euler(-10, horse.Transform.Forward.Heading - 125, 0) * Vector3.Forward * 4.6f,
                    middle, fieldOfView: 34);
                studio.Snap();
                player.Destroy();
                horse.Destroy();
                stage.Step();
            }
        }
    }

    private static (SceneObject Player, SceneObject Horse) Mounted(Stage stage, params string[] weapons)
    {
        var player = stage.Place("player", Stage.Centre);
        Arm(player, weapons);
        var horse = stage.Place("horse-0", Stage.Centre + new Vector3(1.2f, 0, 0));
        var rider = player.Require<Rider>();
        rider.StoredMount = horse;
        stage.Step();
        rider.Mount();
        stage.RunUntil(() => rider.IsRiding);
        stage.Run(0.5f);
        return (player, horse);
    }

    /// <summary>What the player sees while aiming the revolver from the saddle with a spear slung on the back.</summary>
    private static void AimFromSaddle(Studio studio)
    {
        var stage = studio.Stage;
        stage.OpenCountry(new GamePrefData { SelectedHorseIndex = 0 });
        stage.GiveWeapons("spear-1", "pistol-0");
        new Pilot(stage).Mount();
        stage.Tap(Key.Digit2);
        stage.Run(0.5f);
        var pilot = new Pilot(stage);
        pilot.Keep(Key.W, true);
        stage.Run(1.5f);
        pilot.Keep(Key.MouseRight, true);
        stage.Run(1);
    }
}
