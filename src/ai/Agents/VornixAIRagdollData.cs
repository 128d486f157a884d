namespace Torvane.AI;

/// <summary>The local pose that a ragdoll's bone goes back to when its agent is revived.</summary>
public sealed class VornixAIRagdollData : Component
{
    public Vector3 originalPos;
    public Quaternion originalRot;
}
