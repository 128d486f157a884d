/*
 * Casts one ray per frame from the camera through the middle of the view and turns the result into
 * events. OnFrame passes a hit to ReportTarget or ReportMiss by the tag of what was struck, and
 * these two keep RayEnter and RayExit as latches between frames. The aim line is made on enabling,
 * redrawn after each cast and destroyed on disabling. CanCastRay gates it all: while it is false,
 * the latches and the line's last points stay as they are.
 */
namespace Torvane.Game;

/// <summary>Automatic fire's eye: it reports when the crosshair comes onto a target, rests on it and leaves it.</summary>
public sealed class RaycastController : Component
{
    private const float LineWidth = 0.05f;
    private const float LineIntoTheVoid = 10;
    private static readonly Color OnTint = new(0, 1, 0, 1);

    public static RaycastController Instance = null!;

    public Camera? mainCamera;

    /// <summary>The first two count.</summary>
    [Tag]
    public List<string> targetTag = [];

    public Layers targetLayer;
    public EventList onRaycastHit = new();
    public EventList OnRayCastEnter = new();
    public EventList OnRayCastExit = new();

    /// <summary>Where the aim line starts; without it there is no line.</summary>
    public Transform? AimPoint;

    public Transform AutoFireImage = null!;
    public LineRenderer? lineRenderer;
    public bool RayEnter;
    public bool RayExit;
    public bool CanCastRay;

    public void CastSeter(bool canCast) => CanCastRay = canCast;

    public void UpdateLineRenderer(Vector3 start, Vector3 end)
    {
        lineRenderer?.SetPoint(0, start);
        lineRenderer?.SetPoint(1, end);
    }

    protected override void OnWake()
    {
        // A second copy removes only its own component and leaves the holder of Instance in place.
        if (Instance.IsAlive)
            Destroy(this);
        else
            Instance = this;
    }

    protected override void OnEnable()
    {
        // A camera assigned beforehand is kept; the world's main camera only fills a null.
        mainCamera ??= World.Rendering.MainCamera;
        Tint(OnTint);
        if (AimPoint is not null)
            lineRenderer = SceneObject.Add(NewLine());
    }

    protected override void OnFrame()
    {
        if (!CanCastRay || !mainCamera.IsAlive)
            return;
        var (origin, direction) = (mainCamera.Transform.Position, mainCamera.ViewportDirection(new Vector2(0.5f)));
        var hasHit = World.Physics.Raycast(origin, direction, out var hit, layers: targetLayer);
        // IndexOf gives -1 for an unlisted tag, so a tag at index 2 counts as a miss just as an
        // unlisted one does.
        if (hasHit && targetTag.IndexOf(hit.Collider.SceneObject.Tag) is 0 or 1)
            ReportTarget();
        else if (hasHit)
            ReportMiss();
        // The line starts at the aim point although the ray starts at the camera, so it ends where
        // the crosshair rests. Without a hit, an origin of (0, 2, 0) and a direction of (0, 0, 1)
        // end it at (0, 2, 10).
        if (AimPoint is not null)
            UpdateLineRenderer(AimPoint.Position, hasHit ? hit.Point : origin + direction * LineIntoTheVoid);
    }

    protected override void OnDisable()
    {
        Destroy(lineRenderer);
        Tint(Color.White);
    }

    protected override void OnDestroy()
    {
        // The test keeps a rejected duplicate from clearing the reference to the live one.
        if (Instance == this)
            Instance = null!;
    }

    // The line fades in with distance, so that it does not blot out the view beside the shooter.
    private static LineRenderer NewLine() => new()
    {
        PointCount = 2,
        StartWidth = LineWidth,
        EndWidth = LineWidth,
        StartColor = Theme.Parchment with { A = 0 },
        EndColor = Theme.Parchment with { A = 0.35f },
        Material = new Material { Look = Look.Transparent },
    };

    private void Tint(Color color) => AutoFireImage.SceneObject.Require<Image>().Color = color;

    private void ReportTarget()
    {
        if (!RayEnter)
        {
            RayEnter = true;
            OnRayCastEnter.Invoke();
        }

        // Raised on each frame spent on a target, whereas the enter event above waits until
        // ReportMiss has cleared RayEnter.
        onRaycastHit.Invoke();
        RayExit = false;
    }

    private void ReportMiss()
    {
        if (!RayExit)
        {
            RayExit = true;
            OnRayCastExit.Invoke();
        }

        RayEnter = false;
    }
}
