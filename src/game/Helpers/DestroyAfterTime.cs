namespace Torvane.Game;

/// <summary>Removes its object a set time after its first frame.</summary>
public sealed class DestroyAfterTime : Component
{
    public float time;

    protected override void OnFirstFrame() => StartSequence(Expire());

    // Game time, so an impact puff lingers through slow motion.
    private IEnumerable<Wait> Expire()
    {
        yield return Wait.Seconds(time);
        Destroy(SceneObject);
    }
}
