namespace Torvane.Workbench;

/// <summary>Each person from close by, and strips of how people walk, ride, fight and fall. Best at a size of 400x500.</summary>
internal sealed class PeopleViews : IViews
{
    private const int StripFrames = 8;
    private const int UpperLayer = 1;
    private const float Side = -90;
    private const float Quarter = 40;

    private static readonly string[] People =
        ["player", "mara", .. from kind in (string[])["outlaw", "townsfolk", "jockey"] from n in Enumerable.Range(0, 4) select $"{kind}-{n}"];

    private static readonly (string Family, string Use)[] Weapons =
        [("Pistol", "Fire"), ("Rifle", "Fire"), ("Bow", "Fire"), ("Axe", "Strike"), ("Spear", "Strike"), ("Sword", "Strike")];

    public IEnumerable<View> Views =>
    [
        new("people", studio => ShowEverybody(studio, height: 0.98f, distance: 4.2f)),
        new("people-faces", studio => ShowEverybody(studio, height: 1.62f, distance: 1.5f)),
        .. People.Select(name => new View($"person-{name}", studio => studio.Turntable(Stand(studio, name).SceneObject))),
        new("people-walking", ShowGaits),
        new("people-mounting", ShowMounting),
        new("people-riding", ShowRiding),
        .. Weapons.Select(weapon => new View($"people-{weapon.Family.ToLowerInvariant()}", studio => ShowWeapon(studio, weapon.Family, weapon.Use))),
        new("people-falling", studio => ShowStrips(studio, null, "Death", "GetUpFaceUp", "GetUpFaceDown")),
        new("people-climbing", studio => ShowStrips(studio, null, "Jump", "Climb", "ClimbOver")),
        new("people-knife", studio => ShowStrips(studio, "knife", "KnifeStab", "KnifeSlash", "Hit")),
        new("people-showing-off", studio => ShowStrips(studio, null, "Taunt", "Arm Stretching", "Victory")),
        new("people-poses", ShowPoses),
    ];

    private static Animator Stand(Studio studio, string name = "player")
    {
        studio.AddFloor();
        var animator = studio.Stage.Place($"body-{name}").Require<Animator>();
        animator.Play("Move");
        studio.Stage.Step();
        return animator;
    }

    private static void Watch(Studio studio, Component body, float bearing, float height = 1, float distance = 5)
    {
        var middle = body.Transform.Position + Vector3.Up * height;
        studio.Look(middle + Quaternion.Euler(-6, bearing, 0) * Vector3.Forward * distance, middle, fieldOfView: 28);
    }

    private static SceneObject Arm(Studio studio, Animator body, string model)
    {
        var weapon = studio.Stage.PlaceYaml($"{{ name: Weapon, model: {model} }}");
        weapon.SetParent(body.SceneObject.Find(model.StartsWith("bow") ? "GripL" : "GripR"), keepWorldPose: false);
        return weapon;
    }

    private static void ShowEverybody(Studio studio, float height, float distance)
    {
        studio.Columns = People.Length / 2;
        foreach (var name in People)
        {
            var body = Stand(studio, name);
            body.Transform.Rotation = Quaternion.Euler(0, 200, 0);
            Watch(studio, body, 222, height, distance);
            studio.Snap();
            body.SceneObject.Destroy();
        }
    }

    private static void ShowGaits(Studio studio)
    {
        studio.Columns = StripFrames;
        var body = Stand(studio);
        foreach (var velocity in (Vector3[])[new(0, 0, 1.5f), new(0, 0, 4.5f), new(0, 0, 7), new(1.8f, 0, 0)])
        {
            body.SetFloat("Speed", velocity.Z);
            body.SetFloat("Strafe", velocity.X);
            for (var frame = 0; frame < StripFrames; frame++)
            {
                do
                {
                    body.Transform.Position += velocity * Stage.FrameSeconds;
                    studio.Stage.Step();
                }
                while ((int)(body.CurrentState().Phase * StripFrames) != frame);

                Watch(studio, body, velocity.X == 0 ? Side : 0);
                studio.Snap();
            }
        }
    }

    private static (Animator Horse, Animator Rider) Saddle(Studio studio)
    {
        var rider = Stand(studio);
        var horse = studio.Stage.Place("body-horse-0");
        rider.SceneObject.SetParent(horse.Find("Seat"), keepWorldPose: false);
        return (horse.GetInChildren<Animator>()!, rider);
    }

    private static void ShowMounting(Studio studio)
    {
        studio.Columns = StripFrames;
        var (horse, rider) = Saddle(studio);
        foreach (var (state, bearing) in ((string, float)[])[("MountLeft", Side), ("MountLeft", -160), ("Dismount", -50)])
        {
            Watch(studio, horse, bearing, height: 1.4f, distance: 6.5f);
            ShowStrip(studio, rider, state, 0);
        }
    }

    private static void ShowRiding(Studio studio)
    {
        studio.Columns = StripFrames / 2;
        var (horse, rider) = Saddle(studio);
        rider.Play("Ride");
        foreach (var speed in (float[])[0, 4, 13])
        {
            horse.SetFloat("Speed", speed);
            studio.Stage.Run(1);
            foreach (var bearing in (float[])[Side, Side, -30, -170])
            {
                Watch(studio, horse, bearing, height: 1.55f, distance: 5.5f);
                studio.Stage.Run(0.2f);
                studio.Snap();
            }
        }
    }

    private static void ShowWeapon(Studio studio, string family, string use)
    {
        studio.Columns = StripFrames;
        var body = Stand(studio);
        Arm(studio, body, $"{family.ToLowerInvariant()}-0");
        body.Transform.Rotation = Quaternion.Euler(0, 150, 0);
        Watch(studio, body, 150 + 70, height: 1.15f, distance: 5.6f);
        ShowStrip(studio, body, use + family, UpperLayer);
        if (!body.HasState("Aim" + family, UpperLayer))
            return;

        ShowStrip(studio, body, "Reload" + family, UpperLayer);
        body.Play("Aim" + family, UpperLayer);
        foreach (var (pitch, bearing) in from pitch in (float[])[0, -30] from bearing in (float[])[20, 90, 165, 270] select (pitch, bearing))
        {
            body.SetFloat("AimPitch", pitch);
            studio.Stage.Step();
            Watch(studio, body, 150 + bearing, height: 1.3f, distance: 4.2f);
            studio.Snap();
        }
    }

    private static void ShowStrips(Studio studio, string? weapon, params string[] states)
    {
        studio.Columns = StripFrames;
        var body = Stand(studio, "outlaw-2");
        if (weapon is not null)
            Arm(studio, body, weapon);
        Watch(studio, body, Side + 25, distance: 6.5f);
        foreach (var state in states)
            ShowStrip(studio, body, state, 0);
    }

    private static void ShowStrip(Studio studio, Animator body, string state, int layer)
    {
        body.Play(state, layer);
        studio.Stage.Step();
        studio.Strip(StripFrames, body.CurrentState(layer).Length / (StripFrames - 1));
    }

    private static void ShowPoses(Studio studio)
    {
        studio.Columns = StripFrames;
        var body = Stand(studio, "mara");
        body.Transform.Rotation = Quaternion.Euler(0, 180, 0);
        Watch(studio, body, 180 + Quarter);
        string[] states =
        [
            "IdleLook", "IdleArms", "SitCards", "Talk", "Wave", "Point", "AlertIdle", "Flee", "Cower", "Surprised", "LookAround", "Search",
            "Inspect", "Shrug", "Call", "Fall", "KnifeIdle", "PistolIdle", "PistolCoverHigh", "PistolCoverLow", "RifleIdle", "RifleAim",
            "RifleCoverHigh", "RifleCoverLow",
        ];
        foreach (var state in states)
        {
            var model = state.StartsWith("Pistol") ? "pistol-0" : state.StartsWith("Rifle") ? "rifle-0" : null;
            var weapon = model is null ? null : Arm(studio, body, model);
            body.Play(state);
            studio.Stage.Run(0.5f);
            studio.Snap();
            weapon?.Destroy();
        }
    }
}
