namespace Torvane.Missions;

/// <summary>A hunt: sets two waves of animals down round the player, and at the end counts the dead.</summary>
public sealed class HuntingMissionLevel : Component
{
    private const int CreatureChild = 1;
    private const float ShortestDirection = 0.00001f;

    private bool hasEnded;

    public ReverseTimer TimerRef = null!;
    public float LevelTime;

    /// <summary>Seconds from the closing of the pop-up.</summary>
    public float TimeOfSecondWave;

    public float radius;
    public float radiusMin;
    public float AnimalYOffSet;
    public int MaxKillCount;
    public SceneObject PopUp = null!;
    public Label PopUpText = null!;
    public List<Template> AnimalsWave1 = [];
    public List<Template> AnimalsWave2 = [];
    public List<SceneObject> AllAnimals = [];

    // Ahead of the countdown, which takes its length at its own first frame.
    public override int Order => -5;

    public int Kills => AllAnimals.Count(animal => animal.IsAlive && IsDead(animal));

    /// <summary>The animals that are still on their feet.</summary>
    public IEnumerable<SceneObject> Quarry => AllAnimals.Where(animal => animal.IsAlive && !IsDead(animal));

    public void EndMssion()
    {
        if (hasEnded)
            return;
        hasEnded = true;
        StopSequences();
        MainManager.Instance.EnableDisableAllPoints(true);

        var kills = Kills;
        AllAnimals.ForEach(animal => Destroy(animal.Root));
        if (kills < MaxKillCount)
        {
            LevelMagaer.instance.OpenWorldMissionFailed();
            Destroy(SceneObject);
            Log.Info("Loose");
        }
        else
        {
            Log.Info("Winn");
            LevelMagaer.instance.OpenWorldMissionPassed();
        }
    }

    /// <summary>
    /// The direction is drawn in space and then flattened, so some points fall well inside <see cref="radiusMin"/>.
    /// </summary>
    public Vector3 GetRandomPositionAroundTransform(Transform transform, float radius)
    {
        var drawn = World.Random.InSphere();
        var direction = drawn.Length() > ShortestDirection ? drawn / drawn.Length() : Vector3.Zero;
        return transform.Position + direction.Flat * World.Random.Range(radiusMin, radius) + Vector3.Up * AnimalYOffSet;
    }

    protected override void OnFirstFrame()
    {
        PopUpText.ShowNumber(MaxKillCount);
        (TimerRef.canCalculate, TimerRef.totalTime) = (true, LevelTime);
        StartSequence(SetAnimals());
    }

    private static bool IsDead(SceneObject animal) => animal.Require<Creature>().State == CreatureState.Death;

    private IEnumerable<Wait> SetAnimals()
    {
        yield return Wait.Seconds(0.2f);
        LevelMagaer.instance.Uncover();
        AnimalsWave1.ForEach(Spawn);

        yield return Wait.Seconds(3);
        PopUp.SetActive(false);

        yield return Wait.Seconds(TimeOfSecondWave);
        AnimalsWave2.ForEach(Spawn);
    }

    private void Spawn(Template animal)
    {
        var place = GetRandomPositionAroundTransform(MainManager.Instance.Player.Transform, radius);
        AllAnimals.Add(World.Scenes.Spawn(animal, place, Quaternion.Identity).Children[CreatureChild]);
    }
}
