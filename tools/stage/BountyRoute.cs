using Torvane.AI;
using Torvane.Game;
using Torvane.Missions;

namespace Torvane.Staging;

/// <summary>Plays the bounties: from the board to a camp, and the fight there.</summary>
public static class BountyRoute
{
    /// <summary>Southward the pilot keeps to the street until he is out of town.</summary>
    private static readonly Vector3 PastFreightOffice = new(497, 20, 310);

    extension(Stage stage)
    {
        /// <summary>The men of the bounty in hand who are still alive.</summary>
        public IEnumerable<SceneObject> Wanted =>
            stage.Find<BountyPosterHandler>().currentLevelEnemies!.enemies.Where(man =>
                man.IsAlive && man.Require<Health>().alive);

        public void ReadPoster(int day)
        {
            const float ReadingDistance = 2;
            var poster = stage.World.Scenes.FindAll<BountyPoster>().Single(each => each.Day == day).Transform;
            var pilot = new Pilot(stage);
            pilot.GoTo(poster.Position + poster.Forward * ReadingDistance * 4, near: 3);
            if (pilot.Rider.IsRiding)
                pilot.Dismount();
            // E is offered for the poster that the player stands before and faces, so he walks up to it straight.
            pilot.GoTo(poster.Position + poster.Forward * ReadingDistance * 2.5f, near: 0.4f, sprint: false);
            pilot.GoTo(poster.Position + poster.Forward * ReadingDistance, near: 0.3f, sprint: false);
            var (paper, zone) = (poster.Position + Vector3.Up * 1.55f, poster.SceneObject.Require<Torvane.Creatures.InteractionZone>());
            pilot.Until(() => zone.IsOffered, 3, () => pilot.LookAt(paper), "looking at the poster");
            stage.Tap(Key.E);
            stage.Step(2);
        }

        public void TakePoster(int day)
        {
            stage.ReadPoster(day);
            stage.Click("Wanted/Accept");
            stage.Step(2);
        }

        /// <summary>Rides towards the objective, and dismounts some metres short of it.</summary>
        public void RideUpToGang(float shortBy = 40)
        {
            var pilot = new Pilot(stage);
            var gang = Objective.Current!.Target!.Position;
            pilot.Mount();
            if (gang.Z < pilot.Position.Z)
                pilot.GoTo(PastFreightOffice, near: 6);
            pilot.GoTo(gang, near: shortBy);
            pilot.Dismount();
        }
    }
}
