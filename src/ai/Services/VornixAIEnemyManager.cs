using System.Runtime.InteropServices;

namespace Torvane.AI;

/// <summary>
/// Sits on a target and lets the agents around it attack in turn: the one in front, the one behind, then any one.
/// </summary>
public class VornixAIEnemyManager : Component
{
    private const int StepsInRotation = 3;

    /// <summary>Seconds between two calls to attack.</summary>
    public float attackTimer = 5;

    public bool callEnemies = true;

    /// <summary>
    /// Gunmen wait for their turns as the knife fighters do, rather than each firing on a clock of his own, so that a crowd
    /// of them cannot all open up on the same moment. They keep a queue of their own beside the blades', and are called one
    /// after another, the one who has waited longest first.
    /// </summary>
    public bool callShooters;

    /// <summary>Seconds between the end of one gunman's turn and the call of the next.</summary>
    public float shooterTimer = 2;

    private readonly List<VornixAI> enemiesScheduled = [];
    private readonly List<VornixAI> shootersScheduled = [];
    private VornixAI? lastSelectedShooter;
    private float _shooterTimer;
    private VornixAI? lastSelectedAI;
    private float _timer;
    private int attackDir = -1;

    /// <summary>The agents that hold this object as their target.</summary>
    public List<VornixAI> targetedBy { get; } = [];

    /// <summary>The agents whose vision meter is filling on it.</summary>
    public List<VornixAI> potentialEnemies { get; } = [];

    public virtual void AddTarget(VornixAI enemy) => AddOnce(targetedBy, enemy);

    public virtual void AddScheduledEnemy(VornixAI enemy)
    {
        Enabled = true;
        AddTarget(enemy);
        AddOnce(callShooters && enemy.coverShooterMode ? shootersScheduled : enemiesScheduled, enemy);
    }

    public virtual void AddPotentialEnemy(VornixAI enemy) => AddOnce(potentialEnemies, enemy);

    public virtual void RemoveEnemy(VornixAI enemy)
    {
        targetedBy.Remove(enemy);
        enemiesScheduled.Remove(enemy);
        shootersScheduled.Remove(enemy);
        potentialEnemies.Remove(enemy);
        if (enemiesScheduled.Count == 0 && shootersScheduled.Count == 0)
            Enabled = false;
    }

    protected override void OnWake() => Enabled = false;

    protected override void OnFrame()
    {
        CallNextShooter();
        if (enemiesScheduled.Count == 0)
        {
            lastSelectedAI = null;
            return;
        }

        // A turn lasts until the one called has struck: one called from afar may take seconds to close in, and the next,
        // called on time from near by, would strike with him.
        if (IsTakingTurn(lastSelectedAI, enemiesScheduled))
            return;

        _timer += Clock.Delta;
        if (_timer < attackTimer)
            return;

        _timer = 0;
        DropThoseOutOfTheFight(enemiesScheduled);
        if (callEnemies && enemiesScheduled.Count > 0)
            CallNext();
    }

    protected virtual void FrontAttack() => Call(FarthestAlong(Transform.Forward));

    protected virtual void BackAttack() => Call(FarthestAlong(-Transform.Forward));

    protected virtual void Shuffle() => World.Random.Shuffle(CollectionsMarshal.AsSpan(enemiesScheduled));

    private static void AddOnce(List<VornixAI> list, VornixAI agent)
    {
        if (!list.Contains(agent))
            list.Add(agent);
    }

    private static bool IsTakingTurn(VornixAI? called, List<VornixAI> queue) =>
        called is { isAttacking: true, HasTarget: true, IsAlive: true, state: not VornixAI.State.death } && queue.Contains(called);

    private void DropThoseOutOfTheFight(List<VornixAI> queue)
    {
        for (var i = queue.Count - 1; i >= 0; i--)
        {
            var agent = queue[i];
            var isAfterThis = agent.HasTarget && agent.enemyToAttack.IsUnder(SceneObject);
            if (!isAfterThis || !agent.IsAlive || agent.state == VornixAI.State.death)
                RemoveEnemy(agent);
        }
    }

    /// <summary>The gunmen's own queue: the same clock and clean-up, and the one who has waited longest goes next.</summary>
    private void CallNextShooter()
    {
        if (shootersScheduled.Count == 0)
        {
            lastSelectedShooter = null;
            return;
        }

        if (IsTakingTurn(lastSelectedShooter, shootersScheduled))
            return;

        _shooterTimer += Clock.Delta;
        if (_shooterTimer < shooterTimer)
            return;

        _shooterTimer = 0;
        DropThoseOutOfTheFight(shootersScheduled);
        var next = shootersScheduled.Count == 1
            ? shootersScheduled[0]
            : shootersScheduled.Find(agent => agent != lastSelectedShooter && agent.HasTarget);
        if (!callEnemies || next is null)
            return;

        next.Attack();
        lastSelectedShooter = next;
        shootersScheduled.Remove(next);
        shootersScheduled.Add(next);
    }

    private void CallNext()
    {
        if (enemiesScheduled is [var only])
        {
            Call(only);
            return;
        }

        attackDir = (attackDir + 1) % StepsInRotation;
        if (attackDir == 0)
        {
            FrontAttack();
        }
        else if (attackDir == 1)
        {
            BackAttack();
        }
        else
        {
            Shuffle();
            Call(enemiesScheduled.Find(agent => agent != lastSelectedAI));
        }
    }

    /// <summary>
    /// The waiting agent that stands most nearly in a direction, other than the last one called; the later of equals.
    /// </summary>
    private VornixAI? FarthestAlong(Vector3 direction)
    {
        VornixAI? choice = null;
        var best = float.NegativeInfinity;
        foreach (var agent in enemiesScheduled)
        {
            var score = Vector3.Dot(direction, (agent.Transform.Position - Transform.Position).Normalized);
            if (agent != lastSelectedAI && score >= best)
                (choice, best) = (agent, score);
        }

        return choice;
    }

    private void Call(VornixAI? agent)
    {
        agent?.Attack();
        lastSelectedAI = agent ?? lastSelectedAI;
    }
}
