using Torvane.Creatures;
using Torvane.Missions;

namespace Torvane.Staging;

/// <summary>Plays the tutorial as its prompts ask.</summary>
public static class TutorialRoute
{
    extension(Stage stage)
    {
        public void TakeTheFreeHorse()
        {
            stage.EnterStable();
            stage.ClickThrough("Menu/Horses", "Horses/Buy", "Horses/Equip");
            stage.LeaveStable();
        }

        /// <summary>From owning a horse to the start of day one.</summary>
        public void RideOutAndShootBottles()
        {
            stage.RideOutAndBreakBottles();
            stage.RunUntil(() => LevelMagaer.instance.inMission);
        }

        /// <summary>From owning a horse to the last bottle's breaking.</summary>
        public void RideOutAndBreakBottles()
        {
            var pilot = new Pilot(stage);
            pilot.Mount();
            pilot.GoTo(Game.Objective.Current!.Target!.Position, near: 3);
            pilot.Dismount();
            stage.Run(1.5f);
            var bottles = stage.Find<TutorialState>().SceneObject.GetAllInChildren<Breakable>()
                .Select(bottle => bottle.SceneObject).ToList();
            pilot.Fight(() => bottles.Where(bottle => bottle.IsActive), within: 40);
        }
    }
}
