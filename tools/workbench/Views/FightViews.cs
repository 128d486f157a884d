/*
 * Stages fights around a player who stands at the centre and cannot be hurt, so the action lasts
 * through the pictures. Both views set up that stage, place three outlaws facing the player and
 * let their own AI act. The knife view snaps at even intervals, while the gun view also counts
 * shots and snaps as the count grows.
 */
using Torvane.AI;
using Torvane.Creatures;

namespace Torvane.Workbench;

/// <summary>Agents in the middle of a fight with the player, a few moments apart.</summary>
internal sealed class FightViews : IViews
{
    public IEnumerable<View> Views => [new("fight-knives", ShowKnives), new("fight-guns", ShowGuns)];

    private static void ShowKnives(Studio studio)
    {
        var stage = SetStage(studio);
        foreach (var (index, bearing) in new[] { -50, 10, 70 }.Index())
            PlaceOutlaw(stage, "knife-fighter", index, Vector3.FromHeading(bearing) * 9);

        studio.Look(Stage.Centre + new Vector3(2, 3, -5.5f), Stage.Centre + new Vector3(0, 0.6f, 1));
        stage.Run(6);
        studio.Strip(9, 0.3f);
    }

    private static void ShowGuns(Studio studio)
    {
        var stage = SetStage(studio);
        foreach (var (index, crateSize) in new[] { 1.2f, 2f, 1.2f }.Index())
        {
            // Gives -5, 0 and 5, with the tall crates in the middle. Each gunman stands 4 behind
            // his crates and 1 to the side.
            var east = (index - 1) * 5;
            var crates = stage.Place("sample-crates", Stage.Centre + new Vector3(east, 0, 9), heading: 90);
            crates.Transform.LocalScale = new Vector3(crateSize);
            PlaceOutlaw(stage, "gunman", index, new Vector3(east + 1, 0, 13));
        }

        var shots = 0;
        // Hooked up after the gunmen are placed and before time runs, so the one count covers them
        // all from the first shot.
        stage.World.Scenes.FindAll<CoverShooterBehaviour>().ForEach(gunman => gunman.shootEvent.Add(() => shots++));
        studio.Look(Stage.Centre + new Vector3(8, 3.5f, 15.5f), Stage.Centre + new Vector3(0, 0.5f, 8.5f));
        stage.Run(1);
        studio.Strip(3, 1);
        foreach (var count in new[] { 1, 3, 5, 7, 9, 16 })
        {
            // Uses at least rather than exactly, as the count may jump past a number when guns
            // fire together.
            stage.RunUntil(() => shots >= count);
            stage.Step(2);
            studio.Snap();
        }
    }

    private static Stage SetStage(Studio studio)
    {
        studio.AddFloor(Stage.Centre.Y);
        studio.Stage.PlaceGround();
        studio.Stage.Place("player", Stage.Centre).Require<Creature>().IsInvulnerable = true;
        return studio.Stage;
    }

    /// <summary>
    /// Index 1 with a gunman gives "{ use: gunman, with: { body: outlaw-1 } }". The offset is from
    /// the centre, and its reverse is the way to the player.
    /// </summary>
    private static void PlaceOutlaw(Stage stage, string template, int body, Vector3 offset) =>
        stage.PlaceYaml($"{{ use: {template}, with: {{ body: outlaw-{body} }} }}").Transform
            .SetPose(Stage.Centre + offset, Quaternion.Facing(-offset));
}
