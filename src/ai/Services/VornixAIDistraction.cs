/*
 * TriggerDistraction collects the agents within the radius, narrows them to one if asked, and
 * sends each one that CheckIfReaches accepts to this object's position. The check is virtual, so a
 * subclass such as GunReport can turn agents away without repeating the search.
 */
namespace Torvane.AI;

/// <summary>A noise that sends the agents around it to take a look.</summary>
public class VornixAIDistraction : Component
{
    private const float RayOvershoot = 5;

    public bool distractOnAwake;
    public Layers agentLayers = Layers.All;
    public float distractionRadius;

    /// <summary>Is heard through walls.</summary>
    public bool passThroughColliders;

    /// <summary>Draws only the agent with the highest <see cref="VornixAI.priorityLevel"/>.</summary>
    public bool distractOnlyPrioritizedAgent;

    private Vector3 Origin => Get<Collider>()?.Bounds.Center ?? Transform.Position;

    public virtual void TriggerDistraction()
    {
        var enemiesList = AgentsInEarshot();
        // The list ascends by priority, so its last entry is the highest; among equals, the one
        // found last. An empty list stays empty.
        if (distractOnlyPrioritizedAgent)
            enemiesList = [.. enemiesList.TakeLast(1)];

        foreach (var agent in enemiesList)
        {
            // One voice is enough for a group.
            if (CheckIfReaches(agent.Transform))
                agent.Distract(Transform.Position, playAudio: agent == enemiesList[0]);
        }
    }

    public virtual bool CheckIfReaches(Transform enemy)
    {
        if (passThroughColliders)
            return true;

        // Aims from centre to centre and a little beyond: for an agent 12 away the ray is 17 long.
        // The hit must belong to the agent itself, so a wall struck first blocks the noise.
        var way = (enemy.SceneObject.Get<Collider>()?.Bounds.Center ?? enemy.Position) - Origin;
        return World.Physics.Raycast(Origin, way, out var hit, way.Length() + RayOvershoot) &&
               VornixAI.AreKin(hit.Collider.SceneObject, enemy.SceneObject);
    }

    protected override void OnFirstFrame()
    {
        if (distractOnAwake)
            TriggerDistraction();
    }

    protected override void OnValidate() => distractionRadius = MathF.Max(distractionRadius, 0);

    /// <summary>Lowest priority first.</summary>
    private List<VornixAI> AgentsInEarshot()
    {
        var center = Transform.Position;
        List<Collider> nearby = [];
        World.Physics.OverlapBounds(Bounds.Around(center, new Vector3(distractionRadius)), nearby, agentLayers);
        // Distance is taken to the nearest point of a collider: with a radius of 10, one centred
        // 10.5 away and reaching 1 towards the noise passes this test. Distinct keeps an agent
        // with several colliders from being distracted more than once.
        return
        [
            .. nearby.Where(collider => Vector3.Distance(collider.ClosestPoint(center), center) <= distractionRadius)
                .Select(collider => collider.Get<VornixAI>()).OfType<VornixAI>().Distinct().OrderBy(agent => agent.priorityLevel),
        ];
    }
}
