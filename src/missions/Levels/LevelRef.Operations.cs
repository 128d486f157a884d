/*
 * Passes requests from level events to the hub, to the player's Rider or to the horse's navigation
 * control, and keeps two switches on the level itself. One switch gates the distance test in the
 * level's frame loop, the other gates turning the horse's steering on or off by bool.
 */
namespace Torvane.Missions;

// What a level's triggers, timelines and event lists may ask of the hub.
public sealed partial class LevelRef
{
    /// <summary>
    /// Looked up afresh on each use, so it follows a change of horse. It needs a current horse
    /// whose first child's first child carries the control.
    /// </summary>
    private NavigationControl HorseControl => manager.CurHorse!.Children[0].Children[0].Require<NavigationControl>();

    public void MountButtonSetter(bool val) =>
        manager.Player.Require<Rider>().Enabled =
            manager.MountCallButton.Interactable = manager.DisMountCallButton.Interactable = val;

    public void MapCanvasSetter(bool val) => manager.Mapcanvas.SetActive(val);

    public void UnequipeAllWeapon() => manager.CallCurrentWeaponUnequipe();

    public void PlayerSetCam(Transform VAl) => manager.ParkCameraAt(VAl);

    public void PlayerReSetCam() => manager.ReleaseParkedCamera();

    public void StopCheckDist() => CanCheckDistance = false;

    public void startCheckdist() => CanCheckDistance = true;

    public void Stopautotarget() => IsAbleToAutoTarget = false;

    public void StartAutoTarget() => IsAbleToAutoTarget = true;

    public void PlayerCanDisMount(bool Val) => manager.Player.Require<Rider>().MayDismount = Val;

    public void SetHorseAiTarget(bool move)
    {
        // Only this overload heeds the switch; those that take a target set the control's state
        // regardless.
        if (IsAbleToAutoTarget)
            HorseControl.Enabled = move;
        Log.Info($"{move}");
    }

    public void SetHorseAiTarget(Transform Target) => SetHorseAiTarget(Target, StartMove: true, EnableAI: true);

    public void SetHorseAiTarget(Transform Target, bool StartMove, bool EnableAI)
    {
        HorseControl.SetTarget(Target, StartMove);
        HorseControl.Enabled = EnableAI;
    }

    /// <summary>
    /// Clears the target but leaves the control enabled or disabled as it was.
    /// </summary>
    public void ResetHorseAi() => HorseControl.SetTarget(null, move: false);

    public void DismountPlayer() => manager.DisMountCallButtonPress();

    public void MountCall() => manager.MountCallButtonPress();

    public void SetPlayerPosition(Transform position) => manager.Player.Transform.MoveTo(position);
}
