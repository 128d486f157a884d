/*
 * Each frame PoseArms turns the aim towards the view and fades the arms to a steady pose, while
 * Gesture plays one-off movements. They share shownState and gestureEndsAt: a gesture records
 * itself there, so the steady pose waits its time out, then differs from shownState and fades in.
 */
namespace Torvane.Creatures;

// What the upper body shows of all this.
public sealed partial class WeaponHandler
{
    private const int UpperBody = 1;
    private const float ArmFade = 0.12f;
    private const float FurthestTwist = 150;
    private const float TwistSharpness = 18;

    private string shownState = "Empty";
    private float gestureEndsAt;
    private float twist;

    /// <summary>Plays a one-off movement of the arms, which the steady poses then wait for.</summary>
    private void Gesture(string state, float seconds)
    {
        const float QuickFade = 0.04f;
        if (!HasFreeHands)
            return;
        (shownState, gestureEndsAt) = (state, Clock.Time + seconds);
        body.Animator?.CrossFade(state, QuickFade, UpperBody);
    }

    private void Flinch()
    {
        const float FlinchSeconds = 0.3f;
        // Being hurt neither disturbs a raised weapon nor cuts off a draw or reload still playing.
        if (!IsRaised && Clock.Time >= gestureEndsAt)
            Gesture("Flinch", FlinchSeconds);
    }

    private void PoseArms()
    {
        if (body.Animator is not { } animator)
            return;

        var offAim = IsRaised || IsAttacking ? Maths.AngleBetween(Transform.Forward.Heading, View.Yaw) : 0;
        // A view 170 degrees off the body twists it only 150; with the weapon lowered the target
        // is 0, so the twist eases out.
        twist = Maths.Lerp(twist, Math.Clamp(offAim, -FurthestTwist, FurthestTwist), Maths.Ease(TwistSharpness, Clock.Delta));
        animator.SetFloat("AimYaw", twist);
        animator.SetFloat("AimPitch", View.Pitch);
        // Once the hands are no longer free, a running gesture is dropped for Empty at once.
        if (HasFreeHands && Clock.Time < gestureEndsAt)
            return;

        var wanted = InHand is null || !HasFreeHands ? "Empty" : IsRaised ? ArmStates.Of(InHand).Aim : ArmStates.Of(InHand).Hold;
        if (wanted != shownState)
            animator.CrossFade(wanted, ArmFade, UpperBody);
        shownState = wanted;
    }
}
