namespace Torvane.Game;

// What missions ask of the open world: its markers, who is dead or astray, and the camera.
public sealed partial class MainManager
{
    /// <summary>How much nearer the companion must come before the warning goes, so that it does not flicker.</summary>
    private const float WarningSlack = 1;

    public void EnableDisableAllPoints(bool Val) => AllMissionCheckPoints.ForEach(point => point.SetActive(Val));

    public bool CheckAllEnemiesIsDead(IEnumerable<Creature?> Animals) =>
        Animals.All(animal => !animal.IsAlive || animal.State == StateID);

    // A plain loop, since this is asked in every frame of the game.
    public bool AnyPlayerIsDead(IReadOnlyList<Creature?> Animals)
    {
        for (var i = 0; i < Animals.Count; i++)
        {
            if (Animals[i] is { IsDestroyed: false } animal && animal.State == StateID)
                return true;
        }

        return false;
    }

    /// <summary>Warns a player who strays from the companion. True, once in a scene's life, when the day is lost by it.</summary>
    public bool CheckDist(Transform Palyer, Transform Companion, float MinDis, float MaxDistance)
    {
        var distance = Vector3.Distance(Palyer.Position, Companion.Position);
        if (distance > MinDis && distance > MaxDistance && !once)
        {
            GobackToFriend.SetActive(false);
            Log.Info("Level_Failed_FriendNotWithPlayer");
            once = true;
            return true;
        }

        if (distance > MinDis)
            GobackToFriend.SetActive(true);
        else if (distance < MinDis - WarningSlack)
            GobackToFriend.SetActive(false);
        return false;
    }

    public void ParkCameraAt(Transform CamAngle)
    {
        CameraRigObject.Require<CameraDirector>().Enabled = false;
        CameraRigObject.Transform.MoveTo(CamAngle);
    }

    public void ReleaseParkedCamera() => CameraRigObject.Require<CameraDirector>().Enabled = true;

    public void ResetCamAngle() => Restart(PlayerCamTarget);
}
