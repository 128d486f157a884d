using Torvane.Game;

namespace Torvane.Staging;

/// <summary>Walks the player from Dry Fork's street into the shops, and works them by clicks.</summary>
public static class Shopping
{
    private const float StreetMiddle = 500;

    extension(Stage stage)
    {
        /// <summary>Returns once the stable's menu is ready, its way out included.</summary>
        public void EnterStable()
        {
            stage.WalkUpAndUse(MainManager.Instance.GarageCollider);
            stage.RunUntil(() => stage.Shows("Menu/Leave") && stage.Control("Menu/Leave").Interactable);
        }

        public void LeaveStable()
        {
            stage.Click("Menu/Leave");
            stage.RunUntil(() => !GarageHandler.Instance.IsAlive);
            stage.RunUntilUncovered();
        }

        public void EnterGunShop() => stage.WalkUpAndUse(GunShopManager.Instance.SceneObject.Find("Counter")!);

        /// <summary>Clicks one control after another, with time for whatever slides into place.</summary>
        public void ClickThrough(params string[] paths)
        {
            foreach (var path in paths)
            {
                stage.Click(path);
                stage.Run(0.7f);
            }
        }

        public void WalkUpAndUse(SceneObject zone)
        {
            var pilot = new Pilot(stage);
            pilot.GoTo(zone.Transform.Position with { X = StreetMiddle });
            pilot.GoTo(zone.Transform.Position, near: 1.5f);
            stage.Run(0.2f);
            stage.Tap(Key.E);
        }
    }
}
