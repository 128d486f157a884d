namespace Torvane.Game;

/// <summary>The stable's camera: it orbits while the player drags, and otherwise glides to the current view.</summary>
public sealed class CameraViewGamepLay : Component
{
    private const float DragFactor = 0.02f;
    private const float ZoomFactor = 5;
    private const float FullTurn = 360;

    /// <summary>How far short of a wall between it and the horse the camera stops.</summary>
    private const float WallBerth = 0.2f;

    public Transform Orbittarget = null!;
    public float distance = 1.5f;
    public float xSpeed = 1;
    public float ySpeed = 1;
    public float yMinLimit = -20;
    public float yMaxLimit = 80;
    public float distanceMin = 1;
    public float distanceMax = 5;

    /// <summary>How fast the orbit's swing dies down, per second.</summary>
    public float smoothTime = 2;

    /// <summary>The orbit's yaw.</summary>
    public float rotationYAxis;

    /// <summary>The orbit's pitch.</summary>
    public float rotationXAxis;

    public float velocityX;
    public float velocityY;

    /// <summary>How fast the position follows the orbit, per second.</summary>
    public float RotationSpeed;

    public float transitionSpeed;

    /// <summary>One view for each stand, then the middle of the stable, then any others.</summary>
    public Transform[] Target = [];

    public Transform? currentView;
    public int currentTransitionNumber;
    public bool isUIDisable;
    public ClipPlayer? Garage_UI_Animation;
    public ClipPlayer? Tyre_UI_Animation;
    public TrackPad? _touchTrackPad;

    private bool isDragging;

    public static float ClampAngle(float angle, float min, float max) =>
        Math.Clamp(angle < -FullTurn ? angle + FullTurn : angle > FullTurn ? angle - FullTurn : angle, min, max);

    public void MoveToTarget(int i)
    {
        Log.Info($"jfa;sdlkfja;sldkjf ;{i}");
        if (Target.ElementAtOrDefault(i) is { } view)
            (currentView, currentTransitionNumber) = (view, i);
    }

    /// <summary>Slides the menu out of the picture until the next drag, or until it is asked back.</summary>
    public void HideMenu()
    {
        if (!isUIDisable)
            SlideMenu(away: true);
    }

    public void ShowMenu()
    {
        if (isUIDisable)
            SlideMenu(away: false);
    }

    protected override void OnLateFrame()
    {
        var wasDragging = isDragging;
        isDragging = _touchTrackPad is { Pressed: true };
        if (isDragging && !wasDragging)
            TakeUpDistance();
        if (isDragging)
            Orbit();
        else if (currentView is not null)
            GlideTo(currentView);
    }

    // A drag turns the view from where it stands: the pivot lies on its line of sight, so the orbit only has to begin
    // at the camera's own distance from it.
    private void TakeUpDistance() =>
        distance = Math.Clamp(Vector3.Distance(Orbittarget.Position, Transform.Position), distanceMin, distanceMax);

    private static void Slide(ClipPlayer? player, string clip, bool away)
    {
        if (player is null)
            return;
        var cursor = player[clip];
        (cursor.Speed, cursor.Time) = away ? (1, 0) : (-1, cursor.Length);
        player.Play(clip);
    }

    private void SlideMenu(bool away)
    {
        isUIDisable = away;
        Slide(Garage_UI_Animation, "GarageMainUI", away);
        Slide(Tyre_UI_Animation, "MiddleUI", away);
    }

    private float Share(float rate) => Maths.Clamp01(Clock.Delta * rate);

    private void Orbit()
    {
        if (isUIDisable)
            SlideMenu(away: false);
        velocityX += xSpeed * World.Interface.Axis("Mouse X") * distance * DragFactor;
        velocityY += ySpeed * World.Interface.Axis("Mouse Y") * DragFactor;
        rotationYAxis += velocityX;
        rotationXAxis = ClampAngle(rotationXAxis - velocityY, yMinLimit, yMaxLimit);
        Zoom();

        var rotation = Quaternion.Euler(rotationXAxis, rotationYAxis, 0);
        var goal = Orbittarget.Position - rotation * Vector3.Forward * distance;
        Transform.SetPose(Vector3.Lerp(Transform.Position, goal, Share(RotationSpeed)), rotation);
        velocityX *= 1 - Share(smoothTime);
        velocityY *= 1 - Share(smoothTime);
    }

    private void Zoom()
    {
        distance = Math.Clamp(distance - ZoomFactor * World.Interface.Axis("Mouse ScrollWheel"), distanceMin, distanceMax);
        // The camera comes in to just short of the wall, not by the wall's whole distance, which would put it in the
        // horse's face.
        if (World.Physics.Linecast(Orbittarget.Position, Transform.Position, out var wall, Layers.Solid, skipTriggers: true))
            distance = MathF.Max(wall.Distance - WallBerth, 0);
    }

    private void GlideTo(Transform view)
    {
        var share = Share(transitionSpeed);
        var (from, to) = (Transform.Rotation.EulerAngles, view.Rotation.EulerAngles);
        var turn = new Vector3(
            Maths.AngleBetween(from.X, to.X), Maths.AngleBetween(from.Y, to.Y), Maths.AngleBetween(from.Z, to.Z));
        var angles = from + turn * share;
        Transform.SetPose(Vector3.Lerp(Transform.Position, view.Position, share), Quaternion.Euler(angles.X, angles.Y, angles.Z));

        // Signed, or a drag that starts while looking up a little would snap to the highest pitch.
        (rotationXAxis, rotationYAxis) = (Maths.AngleBetween(0, angles.X), angles.Y);
    }
}
