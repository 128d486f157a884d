namespace Torvane.AI;

// A knock-out: fall as a ragdoll, lie still, gather the bones into the first pose of a get-up clip, and play it.
public partial class HitStateBehaviour
{
    private const float ShortestKnockOut = 0.1f;
    private const float RestingSpeed = 0.3f;

    /// <summary>Seconds that the ragdoll must lie at rest.</summary>
    public float knockOutDuration = 3;

    public string? faceUpStandClipName;
    public string? faceDownStandClipName;

    /// <summary>Seconds of the blend from the lying pose into the clip.</summary>
    public float ragdollToStandSpeed = 0.3f;

    public Transform? hipBone;
    public bool useNaturalVelocity;

    /// <summary>An impulse to the hips, in the agent's own axes.</summary>
    public Vector3 knockOutForce;

    private Transform[] bones = [];
    private BoneTransform[] standUpBoneTransforms = [];
    private BoneTransform[] ragdollBoneTransforms = [];
    private string? currGetUpAnim;
    private int lastRegisteredKnockOuts;

    public enum RagdollState
    {
        None,
        Ragdoll,
        StandingUp,
        ResettingBones,
    }

    public RagdollState ragdollState { get; private set; }

    private bool IsNewlyKnockedOut => vornix.hitProps.knockOutRegister != lastRegisteredKnockOuts;

    protected virtual void TriggerRagdoll()
    {
        if (bones.Length == 0)
            bones = GatherBones();

        lastRegisteredKnockOuts = vornix.hitProps.knockOutRegister;
        vornix.navmeshAgent.Enabled = false;
        vornix.animManager.ResetLastState();
        CryOut();
        vornix.EnableRagdoll();
        if (!useNaturalVelocity)
            vornix.PushRagdoll(hipBone, knockOutForce);

        if (vornix.hitProps.callOthers)
            CallOthers();

        Begin(RagdollState.Ragdoll);
    }

    protected virtual void RagdollBehaviour()
    {
        if (!IsRagdollSleeping() || (_duration += Clock.Delta) < knockOutDuration)
            return;

        var isFaceUp = hipBone.IsAlive && hipBone.Forward.Y > 0;
        currGetUpAnim = isFaceUp ? faceUpStandClipName : faceDownStandClipName;
        standUpBoneTransforms = FirstPoseOf(currGetUpAnim);
        if (hipBone.IsAlive && bones.Length > 0)
            AlignRootUnder(hipBone, isFaceUp);

        ragdollBoneTransforms = RecordPose();
        Begin(RagdollState.ResettingBones);
    }

    /// <summary>At rest once half of the bones are; a twitching hand does not keep a man down.</summary>
    protected virtual bool IsRagdollSleeping()
    {
        var colliders = vornix.GetRagdollColliders();
        var resting = colliders.Count(static collider =>
            Vector3.LessThanOrEqualAll(Vector3.Abs(collider.Body?.Velocity ?? Vector3.Zero), new Vector3(RestingSpeed)));
        return resting >= (colliders.Count < 2 ? colliders.Count : colliders.Count / 2);
    }

    /// <summary>The bones between and beyond the ragdoll's are blended too, or they would snap into the clip.</summary>
    private Transform[] GatherBones()
    {
        var all = vornix.GetRagdollTransforms().SelectMany(bone => bone.SceneObject.SelfAndDescendants());
        return [.. all.Distinct().Select(bone => bone.Transform)];
    }

    private void Begin(RagdollState phase)
    {
        ragdollState = phase;
        _duration = 0;
    }

    /// <summary>Moves the root under the lying body, which stays where it is, so that the clip starts from there.</summary>
    private void AlignRootUnder(Transform hips, bool isFaceUp)
    {
        var (position, rotation) = (hips.Position, hips.Rotation);

        // From the back one rises toward the feet.
        if (isFaceUp)
            Transform.Rotation = Quaternion.Facing(-hips.Up.Flat);

        var root = position - Transform.Rotation * standUpBoneTransforms[0].Position.Flat;
        var above = root + Vector3.Up * vornix.navmeshAgent.Radius;
        var isFound =
            World.Physics.Raycast(above, Vector3.Down, out var ground, layers: vornix.groundLayers, ignore: SceneObject);
        Transform.Position = isFound ? ground.Point : root;
        hips.SetPose(position, rotation);
    }

    private void ResetBones()
    {
        _duration += Clock.Delta;
        var share = _duration < ragdollToStandSpeed ? _duration / ragdollToStandSpeed : 1;
        for (var i = 0; i < bones.Length; i++)
        {
            var (from, to) = (ragdollBoneTransforms[i], standUpBoneTransforms[i]);
            bones[i].LocalPosition = Vector3.Lerp(from.Position, to.Position, share);
            bones[i].LocalRotation = Quaternion.Lerp(from.Rotation, to.Rotation, share);
        }

        if (share < 1)
            return;

        vornix.navmeshAgent.Enabled = true;
        vornix.DisableRagdoll();
        if (vornix.animManager.CheckAnimExists(currGetUpAnim))
            vornix.anim.Play(currGetUpAnim);

        Begin(RagdollState.StandingUp);
    }

    private void StandUp()
    {
        _duration += Clock.Delta;
        if (_duration >= vornix.anim.CurrentState(0).Length)
            FinishHitState();
    }

    /// <summary>The pose that a clip starts in. The bones are left as they were.</summary>
    private BoneTransform[] FirstPoseOf(string? clip)
    {
        var lying = RecordPose();
        if (!vornix.animManager.CheckAnimExists(clip))
            return lying;

        vornix.anim.Sample(clip, 0);
        var first = RecordPose();
        for (var i = 0; i < bones.Length; i++)
            bones[i].SetLocalPose(lying[i].Position, lying[i].Rotation);

        return first;
    }

    private BoneTransform[] RecordPose() =>
        Array.ConvertAll(bones, bone => new BoneTransform(bone.LocalPosition, bone.LocalRotation));

    private readonly record struct BoneTransform(Vector3 Position, Quaternion Rotation);
}
