namespace Torvane.Engine;

/// <summary>
/// Films the cut-scene. It is bound to the object with the <see cref="CameraDirector"/>, and hands that back at the end.
/// </summary>
public sealed class CameraTrack : TimelineTrack<CameraTrack.Shot>
{
    /// <summary>How long the game's own camera takes to come back; 0 cuts.</summary>
    public float BlendOut { get; set; }

    internal override void Release(TimelinePlayer player) => Director(player)?.HandBack(BlendOut);

    protected override void OnBegin(Shot cue, TimelinePlayer player)
    {
        // A camera for each shot, so that the director has two to blend between. Only taking over shows it.
        var camera = player.SceneObject.AddChild(ShotName(cue))
            .Add(new Vantage { FieldOfView = cue.FieldOfView, Enabled = false });
        Director(player)?.TakeOver(camera, cue.Blend);
    }

    protected override void OnContinue(Shot cue, TimelinePlayer player, float share)
    {
        if (player.Find(cue.From)?.Transform is not { } from)
            return;
        var to = player.Find(cue.To)?.Transform ?? from;
        var eased = Maths.Lerp(share, Maths.SmoothStep(0, 1, share), 0.5f);
        var camera = player.SceneObject.Children.Last(child => child.Name == ShotName(cue)).Transform;
        camera.SetPose(Vector3.Lerp(from.Position, to.Position, eased), Quaternion.Slerp(from.Rotation, to.Rotation, eased));
        if (player.Find(cue.LookAt)?.Transform is { } subject)
            camera.LookAt(Vector3.Lerp(subject.Position, (player.Find(cue.PanTo)?.Transform ?? subject).Position, eased)
                + Vector3.Up * cue.Lift);
    }

    private static string ShotName(Shot cue) => $"Shot at {cue.At}";

    private CameraDirector? Director(TimelinePlayer player) => player.Find(Name)?.GetInChildren<CameraDirector>();

    /// <summary>The camera travels from one marker to another, facing as they do or else watching a subject.</summary>
    public sealed class Shot : Cue
    {
        public string From { get; set; } = "";
        public string? To { get; set; }
        public string? LookAt { get; set; }

        /// <summary>A second subject that the gaze moves over to.</summary>
        public string? PanTo { get; set; }

        /// <summary>How far above the subject to look: a person's origin is at the feet.</summary>
        public float Lift { get; set; }

        public float FieldOfView { get; set; } = 45;

        /// <summary>Seconds to blend from the picture before; 0 cuts.</summary>
        public float Blend { get; set; }

        internal override IEnumerable<string?> Markers => [From, To, LookAt, PanTo];
    }
}
