/*
 * Stages a gunfight and a knife attack inside real settlements loaded into the valley, to show
 * that the agents cope with the actual buildings. The test picks a cover near the middle of the
 * settlement, sets the player on one side and the outlaws on the other, and then waits for the
 * gunman to take cover and for each outlaw to land a blow.
 */
using Torvane.Creatures;

namespace Torvane.AI.Tests;

public sealed class ValleyFightTests
{
    [Theory]
    [InlineData("DryFork")]
    [InlineData("LarkspurRanch")]
    [InlineData("CopperHill")]
    public void Outlaws_fight_among_the_buildings_of_a_settlement(string settlement)
    {
        using var stage = new Stage();
        stage.Place("valley");
        stage.Step();
        var loading = stage.World.Scenes.LoadAdditive(settlement);
        stage.RunUntil(() => loading.IsDone);
        stage.Step(5);

        // Only covers taller than 1 count, so low objects don't shift the middle or get picked.
        var covers = stage.World.Scenes.Find(settlement)!.GetAllInChildren<Collider>()
            .Where(collider => collider.SceneObject.Layer == Layers.Cover && collider.Bounds.Size.Y > 1).ToList();
        var middle = covers.Aggregate(Vector3.Zero, (sum, cover) => sum + cover.Bounds.Center) / covers.Count;
        var nearest = covers.MinBy(cover => Vector3.Distance(cover.Bounds.Center, middle))!.Bounds.Center;
        // Along this direction, with the middle at 0 and the chosen cover at 5, the player stands
        // at -6, the gunman at 7 and the knifeman at 8, which puts the cover between the two
        // sides.
        var outward = (nearest - middle).Flat.Normalized;
        var player = stage.Place("player", Ground(nearest - outward * 11)).Require<Creature>();
        var gunman = stage.Place("gunman", Ground(nearest + outward * 2)).Require<VornixAI>();
        var knifeman = stage.Place("knife-fighter", Ground(nearest + outward * 3)).Require<VornixAI>();
        (player.Recovery, player.RecoveryDelay) = (100, 0);
        var blows = new List<Blow>();
        player.Hurt.Add(blows.Add);
        stage.Step(2);

        gunman.SetEnemy(player.SceneObject);
        knifeman.SetEnemy(player.SceneObject);

        stage.RunUntil(() => gunman.tookCover, within: 20);
        stage.RunUntil(() => blows.Exists(blow => blow.Source == gunman.SceneObject), within: 20);
        stage.RunUntil(() => blows.Exists(blow => blow.Source == knifeman.SceneObject), within: 20);

        // Moves a point onto walkable ground within 10 of it, and falls back to the point itself
        // if there is none.
        Vector3 Ground(Vector3 point) => stage.World.Navigation.Sample(point, 10, out var ground) ? ground : point;
    }
}
