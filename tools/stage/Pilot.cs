using Torvane.Creatures;

namespace Torvane.Staging;

/// <summary>
/// A player for tests and benchmarks. It may look at the world, but acts on it through keys and the mouse alone, and
/// within the limits that it is given.
/// </summary>
/// <param name="limits">By default the stage's; <see cref="Limits.Person"/> for whatever is to show what a player can do.</param>
public sealed partial class Pilot(Stage stage, Limits? limits = null)
{
    /// <summary>At the default sensitivity. It need not be exact: the pilot watches the view and corrects.</summary>
    private const float PixelsPerDegree = 7;

    private const float FastestTurnPerFrame = 9;

    public Limits Limits { get; } = limits ?? stage.Limits;

    private readonly Queue<Vector3> lookedAt = [];
    private long lookedAtFrame = -2;
    private bool shotWhileLooking;

    /// <summary>The last frame in which the mouse was moved.</summary>
    public long TurnedAtFrame { get; private set; } = -1;

    public Vector3 Position => Rider.Transform.Position;
    public Rider Rider => field.IsAlive ? field : field = stage.Find<Rider>();
    public WeaponHandler Weapons => Rider.Require<WeaponHandler>();

    private Input Input => stage.World.Input;
    public CameraTarget View => Weapons.View;

    /// <summary>Presses the mount key until the player is in the saddle; from afar that calls the horse first.</summary>
    public void Mount() => PressUntil(Key.F, () => Rider.IsRiding, patience: 10);

    public void Dismount() => PressUntil(Key.F, () => Rider.SceneObject.Parent is null, patience: 2);

    /// <summary>
    /// Moves the mouse for one frame, towards having a point under the crosshair, as it was a reaction ago and give or
    /// take the hand's error, which is drawn afresh after each shot. Gives the degrees still to go; until a reaction has
    /// passed since it was first asked, the hand waits and gives an infinite turn.
    /// </summary>
    public float LookAt(Vector3 point)
    {
        var frame = stage.World.Clock.Frame;
        if (lookedAtFrame != frame - 1)
            lookedAt.Clear();
        lookedAtFrame = frame;
        lookedAt.Enqueue(point);
        if (lookedAt.Count <= Limits.ReactionFrames)
            return float.PositiveInfinity;
        var seen = lookedAt.Dequeue();

        var shooting = Input.IsDown(Key.MouseLeft);
        if (shotWhileLooking && !shooting)
            Hand.Miss();
        shotWhileLooking = shooting;
        var wanted = Quaternion.Facing(seen - View.Transform.Position).EulerAngles;
        var off = Hand.Error;
        return Turn(wanted.Y + off.X, wanted.X + off.Y);
    }

    /// <summary>Holds a key down or lets it up.</summary>
    public void Keep(Key key, bool down)
    {
        if (down)
            Input.Press(key);
        else
            Input.Release(key);
    }

    public void LetGo()
    {
        foreach (var key in Enum.GetValues<Key>())
            Input.Release(key);
    }

    /// <summary>Does something in every frame until a condition holds, and then lets go of all keys.</summary>
    public void Until(Func<bool> done, float within, Action eachFrame, string what)
    {
        try
        {
            stage.RunUntil(IsDoneOrActs, within, what);
        }
        catch (TimeoutException late)
        {
            throw new TimeoutException(
                $"{late.Message}; the player is at {Position:F1} and the screen says: {string.Join(" | ", stage.ShownTexts())}");
        }
        finally
        {
            LetGo();
        }

        bool IsDoneOrActs()
        {
            if (done())
                return true;
            eachFrame();
            return false;
        }
    }

    /// <summary>Moves the mouse for one frame, towards a view turned to a heading and a pitch. Gives the degrees still to go.</summary>
    public float Turn(float yaw, float pitch)
    {
        var error = new Vector2(Maths.AngleBetween(View.Yaw, yaw), pitch - View.Pitch - View.Lift);
        Input.PointerDelta = Swing(error) * PixelsPerDegree;
        TurnedAtFrame = stage.World.Clock.Frame;
        return error.Length();
    }

    // A person's limit caps the whole swing rather than each axis, so that a diagonal is no faster than a straight turn.
    private Vector2 Swing(Vector2 error)
    {
        var limit = Limits.TurnDegreesPerSecond * Stage.FrameSeconds;
        if (limit >= FastestTurnPerFrame)
            return Vector2.Clamp(error, new Vector2(-FastestTurnPerFrame), new Vector2(FastestTurnPerFrame));
        return error.Length() > limit ? error / error.Length() * limit : error;
    }

    private void PressUntil(Key key, Func<bool> done, float patience)
    {
        const int Tries = 3;
        var frames = 0;
        Until(done, patience * Tries, () => Keep(key, frames++ % (int)(patience / Stage.FrameSeconds) == 0),
            $"{key} to take effect");
        stage.Run(0.3f);
    }
}
