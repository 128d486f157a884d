namespace Torvane.AI;

// Handing the bones over from the animator to physics, and back.
public partial class VornixAI
{
    private readonly List<Collider> ragdollColls = [];

    public List<Collider> GetRagdollColliders() => ragdollColls;

    public Transform[] GetRagdollTransforms()
    {
        CollectRagdollColliders();
        return [.. ragdollColls.Select(collider => collider.Transform)];
    }

    /// <summary>Takes every collider with a body under the agent for a bone, holds it still and notes its pose.</summary>
    public virtual void CollectRagdollColliders()
    {
        foreach (var collider in SceneObject.GetAllInChildren<Collider>().ToList())
        {
            if (collider.SceneObject == SceneObject || !collider.SceneObject.IsActive || collider.Body is not { } body)
                continue;

            body.IsKinematic = true;
            if (ragdollColls.Contains(collider))
                continue;

            var bone = collider.Transform;
            ragdollColls.Add(collider);
            var pose = new VornixAIRagdollData { originalPos = bone.LocalPosition, originalRot = bone.LocalRotation };
            collider.SceneObject.Add(pose);
        }
    }

    public virtual void EnableRagdoll()
    {
        capsuleCollider?.Enabled = false;
        anim.Enabled = false;
        foreach (var collider in ragdollColls)
        {
            collider.IsTrigger = false;
            collider.Body?.IsKinematic = false;
        }
    }

    /// <param name="reset">Also puts the bones back as they were when they were collected.</param>
    public virtual void DisableRagdoll(bool reset = false)
    {
        foreach (var collider in ragdollColls)
        {
            collider.Body?.IsKinematic = true;
            if (reset && collider.Get<VornixAIRagdollData>() is { } rest)
                collider.Transform.SetLocalPose(rest.originalPos, rest.originalRot);
        }

        capsuleCollider?.Enabled = true;
        anim.Enabled = true;
    }

    /// <summary>Gives a loose bone an impulse, which is in the agent's own axes.</summary>
    internal void PushRagdoll(Transform? bone, Vector3 impulse) =>
        bone?.SceneObject.Get<RigidBody>()?.AddImpulse(Transform.Rotation * impulse);

    private void CollectRagdollIfNeeded()
    {
        if (ragdollColls.Count == 0)
            CollectRagdollColliders();
    }
}
