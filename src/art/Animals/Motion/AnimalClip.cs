namespace Torvane.Art;

/// <summary>Something that an animal does on top of its gait, so that it can be hit or bite without breaking stride.</summary>
internal sealed class AnimalClip(AnimalClip.Act act) : PoseClip
{
    public delegate void Act(ref Posture posture, float seconds, AnimalMotion animal);

    public override float CyclesPerSecond(Animator animator) => animator.Require<AnimalMotion>().PhaseRate;

    public override void Sample(in ClipMoment moment, Pose pose)
    {
        var animal = moment.Animator.Require<AnimalMotion>();
        var posture = animal.Carriage();
        act(ref posture, moment.Time, animal);
        animal.Show(posture, pose);
    }
}
