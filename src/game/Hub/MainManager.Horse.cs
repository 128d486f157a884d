namespace Torvane.Game;

// The player's own horse, and the gates.
public sealed partial class MainManager
{
    internal const int GateToTheWorld = 0;

    private const float HorseResetDelay = 2;

    public void SetHorseIfAvailable() => SpawnHorse(HorsePos);

    public void SetHorseIfAvailableAtAstable() => SpawnHorse(HorsePosAstble);

    public void SetHorseIfAvailableAtGunShop() => SpawnHorse(HorsePosGunShop);

    public void RiderCanFly() => FlyUI.SetActive(HorseCustomValues.Current is { isFlying: true });

    public void HorseControllReset() => CallLater(DelayFunc, HorseResetDelay);

    /// <summary>Starts a gate. The one into the open world also brings the HUD and the horse back.</summary>
    public void SwtichScene(int index)
    {
        SceneTOSwitch[index].SetInstance();
        SceneTOSwitch[index].MoveToNextScene();
        if (index != GateToTheWorld)
            return;
        CameraRigObject.SetActive(true);
        MobileCanvas.SetActive(true);
        GarageCollider.SetActive(true);
        Inentry.SetActive(true);
        SetHorseIfAvailableAtAstable();
    }

    private void SpawnHorse(Transform place)
    {
        Destroy(CurHorse);
        if (PrefData.SelectedHorseIndex < 0)
            return;
        CurHorse = World.Scenes.Spawn(HorseesPrefab[PrefData.SelectedHorseIndex], place.Position, place.Rotation);
        var rider = Player.Require<Rider>();
        rider.StoredMount = CurHorse;
        rider.Refresh();
        WhestleBtn.SetActive(true);
    }

    // A rider hangs under the horse and would be switched off and on with it.
    private void DelayFunc()
    {
        Log.Info("---------Dead");
        if (CurHorse.IsAlive && !Player.IsUnder(CurHorse))
            Restart(CurHorse);
    }

    private static void Restart(SceneObject target)
    {
        target.SetActive(false);
        target.SetActive(true);
    }
}
