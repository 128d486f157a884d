namespace Torvane.Missions;

// What the day's timelines, triggers and event lists call.
public sealed partial class LevelOne
{
    private const float MountDelay = 0.15f;
    private const float DrawDelay = 1;
    private const float ControlsDelay = 1;
    private const float CutSceneDelay = 1.5f;

    /// <summary>Puts the horse at the start, and the player too unless the horse carries them there.</summary>
    public void SetPlayerPosition()
    {
        SetPlayerHorsePosition(horsePosition);
        if (Hub.Player.Parent is null)
            SetPlayerPosition(PlayerPosition);
    }

    public void SetPlayerPosition(Transform Position) => Hub.Player.Transform.MoveTo(Position);

    public void SetPlayerHorsePosition(Transform Position) => Hub.CurHorse!.Transform.MoveTo(Position);

    /// <summary>Puts the companion somewhere, to follow the player from there.</summary>
    public void SetCompainionPoasition(Transform Position)
    {
        Companion.Require<VornixAI>().companionTo = Hub.Player.Transform;
        Companion.Transform.MoveTo(Position);
    }

    public void AssignAIHorsePlayerTarget() => AssignAIHorseTarget(Hub.Player.Transform);

    public void AssignAIHorseTarget(Transform target) => AiHorse.GetInChildren<NavigationControl>()!.Target = target;

    public void DisMountPlayer() => Hub.DisMountCallButtonPress();

    public void MountPlayer() => After(MountDelay, Hub.MountCallButtonPress);

    public void Selectgun() => After(DrawDelay, Hub.GunSelect);

    public void EventsInvoke() => Events.Invoke();

    /// <summary>Switches the player's camera on or off, and a moment later the controls.</summary>
    public void PlayrCamOff(bool Set)
    {
        Hub.CameraRigObject.Parent!.SetActive(Set);
        After(ControlsDelay, () => Hub.MobileCanvas.Parent!.SetActive(Set));
    }

    public void PlayerONOFF(bool set) => Hub.Player.SetActive(set);

    /// <summary>Goes over to a cut-scene that has a camera of its own.</summary>
    public void OnGameobject(SceneObject cutScene) => After(CutSceneDelay, () =>
    {
        cutScene.SetActive(true);
        PlayrCamOff(false);
    });

    public void OffGameobject(SceneObject cutScene) => After(CutSceneDelay, () => cutScene.SetActive(false));

    public void SetCheckingDistance(bool set) => Require<LevelRef>().CanCheckDistance = set;

    // A sequence rather than a delayed call, so that it stops when the level is deactivated.
    private void After(float seconds, Action action) => StartSequence(Sequence.After(seconds, action));
}
