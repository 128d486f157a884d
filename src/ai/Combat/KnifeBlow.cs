namespace Torvane.AI;

/// <summary>
/// The edge of a fighter's attack: it lands a moment into the swing, unless the target has stepped clear by then.
/// </summary>
public sealed class KnifeBlow : Component
{
    /// <summary>The cosine of the widest angle off straight ahead at which the blade still lands.</summary>
    private const float Arc = 0.4f;

    private const float HandHeight = 1.3f;

    public Wound wound = new();

    /// <summary>Seconds from the start of the swing.</summary>
    public float landsAfter = 0.4f;

    /// <summary>Metres from the fighter's chest to the target's body.</summary>
    public float reach = 1.6f;

    public SoundClip? swingSound;

    /// <summary>Bound to the attack's launch.</summary>
    public void Swing()
    {
        CancelCall(Land);
        CallLater(Land, landsAfter);
    }

    private void Land()
    {
        var fighter = Require<VornixAI>();
        if (fighter is not { state: VornixAI.State.attack, isAttacking: true, HasTarget: true })
            return;
        if (swingSound is not null)
            World.Audio.PlayAt(swingSound, fighter.EyePoint);
        if (fighter.enemyToAttack.Get<Collider>() is not { IsPresent: true } body)
            return;

        var hand = Transform.Position + Vector3.Up * HandHeight;
        var point = body.ClosestPoint(hand);
        var isAhead = Vector3.Dot((body.Transform.Position - Transform.Position).Flat.Normalized, Transform.Forward) >= Arc;
        if (isAhead && Vector3.Distance(point, hand) <= reach)
            wound.Inflict(body.SceneObject, point, SceneObject);
    }
}
