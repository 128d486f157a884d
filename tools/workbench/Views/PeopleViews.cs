/*
 * Poses bodies by setting animator states directly, with no player controls involved, and
 * photographs them in rows. Except for the ragdoll, each view begins with Stand, or with Saddle
 * for a rider on a horse, may hang a weapon on the body with Arm, and points the camera with
 * Watch. Pictures are then taken singly or through ShowStrip, which spreads them over the length
 * of a state. No fields change between calls: what carries over from one step to the next lives in
 * the stage and its animators, so a body must exist before it is armed or watched.
 */
namespace Torvane.Workbench;

/// <summary>Each person from close by, and strips of how people walk, ride, fight and fall. Best at a size of 400x500.</summary>
internal sealed class PeopleViews : IViews
{
    /// <summary>
    /// Serves both as the number of pictures in a strip and as the column count, so that one strip
    /// fills exactly one row. Half of it is used where a row holds four.
    /// </summary>
    private const int StripFrames = 8;
    /// <summary>
    /// Weapon states play on this animator layer, while the Move or Ride started on the base layer
    /// carries on underneath.
    /// </summary>
    private const int UpperLayer = 1;
    private const float Side = -90;
    private const float Quarter = 40;

    /// <summary>
    /// Each name is completed to a template name in Stand, so "outlaw-2" needs a template
    /// "body-outlaw-2". The list has 14 entries, and ShowEverybody halves that for two rows of
    /// seven.
    /// </summary>
    private static readonly string[] People =
        ["player", "mara", .. FourOf("outlaw"), .. FourOf("townsfolk"), .. FourOf("jockey")];

    /// <summary>
    /// Both parts are glued into names: "Pistol" and "Fire" give the state "FirePistol", and the
    /// lowered family gives the model "pistol-0". Renaming either part breaks the lookup of states
    /// or models.
    /// </summary>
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
        .. Weapons.Select(each =>
            new View($"people-{each.Family.ToLower()}", studio => ShowWeapon(studio, each.Family, each.Use))),
        new("people-falling", studio => ShowStrips(studio, null, "Death", "FallFromSaddle", "GetUpFaceUp", "GetUpFaceDown")),
        new("people-climbing", studio => ShowStrips(studio, null, "Jump", "Climb", "ClimbOver")),
        new("people-knife", studio => ShowStrips(studio, "knife", "KnifeStab", "KnifeSlash", "Hit")),
        new("people-showing-off", studio => ShowStrips(studio, null, "Taunt", "Arm Stretching", "Victory")),
        new("people-poses", ShowPoses),
        new("people-armed-rider", ShowArmedRider),
        new("people-ragdoll", ShowRagdoll),
    ];

    private static IEnumerable<string> FourOf(string kind) => Enumerable.Range(0, 4).Select(index => $"{kind}-{index}");

    /// <summary>
    /// The step after Play lets the animator take up the Move pose before a caller turns, arms or
    /// photographs the body.
    /// </summary>
    private static Animator Stand(Studio studio, string name = "player")
    {
        studio.AddFloor();
        var animator = studio.Stage.Place($"body-{name}").Require<Animator>();
        animator.Play("Move");
        studio.Stage.Step();
        return animator;
    }

    /// <summary>
    /// The bearing is a yaw in the world, not relative to the body, so callers that turn the body
    /// add its yaw themselves: 180 + Quarter looks from 40 degrees off the front of a body turned
    /// by 180. The camera is placed once and does not follow, so a moving body needs a new call
    /// before each picture.
    /// </summary>
    private static void Watch(Studio studio, Component body, float bearing, float height = 1, float distance = 5)
    {
        var middle = body.Transform.Position + Vector3.Up * height;
        studio.Look(middle + Quaternion.Euler(-6, bearing, 0) * Vector3.Forward * distance, middle, fieldOfView: 28);
    }

    /// <summary>
    /// Without a holster the model's name picks the hand: a name starting with "bow" goes to GripL,
    /// others to GripR. Dropping the world pose makes the weapon take its place from the grip or
    /// holster. The weapon is returned so that a caller showing several in turn can destroy it.
    /// </summary>
    private static SceneObject Arm(Studio studio, Animator body, string model, string? holster = null)
    {
        var weapon = studio.Stage.PlaceYaml($"{{ name: Weapon, model: {model} }}");
        weapon.SetParent(body.SceneObject.Find(holster ?? (model.StartsWith("bow") ? "GripL" : "GripR")), keepWorldPose: false);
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
            // The next person is placed on the same spot, so this one has to go first.
            body.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// One row per gait, with the pictures spaced by the phase of the walk cycle rather than by
    /// time, so that slow and fast gaits show the same eight moments.
    /// </summary>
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
                // Steps until the cycle enters the eighth that belongs to this frame: a phase of
                // 0.30 gives 2.4, cut to 2, and so ends the wait for frame 2. The loop relies on
                // the phase wrapping round, since frame 0 of the next gait comes after frame 7 of
                // the last. The body is moved by hand at the same velocity the animator was given.
                do
                {
                    body.Transform.Position += velocity * Stage.FrameSeconds;
                    studio.Stage.Step();
                }
                while ((int)(body.CurrentState().Phase * StripFrames) != frame);

                // A forward gait is seen from the side and the sideways one from the front, so the
                // stride crosses the picture in both.
                Watch(studio, body, velocity.X == 0 ? Side : 0);
                studio.Snap();
            }
        }
    }

    /// <summary>
    /// The rider is parented to the horse's Seat without keeping its world pose, so it sits where
    /// the seat is and moves with it. Both animators are returned because the gait is set on the
    /// horse and the rider's pose on the rider.
    /// </summary>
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
            // Side stands twice in the list so that two moments of the stride, 0.2 seconds apart,
            // can be compared from the same place.
            foreach (var bearing in (float[])[Side, Side, -30, -170])
            {
                Watch(studio, horse, bearing, height: 1.55f, distance: 5.5f);
                studio.Stage.Run(0.2f);
                studio.Snap();
            }
        }
    }

    /// <summary>
    /// Five columns match the five hold and aim poses, giving one row per weapon family. The three
    /// slung weapons stay on throughout, while the one in the hand is replaced for each family.
    /// </summary>
    private static void ShowArmedRider(Studio studio)
    {
        studio.Columns = 5;
        var (horse, rider) = Saddle(studio);
        rider.Play("Ride");
        Arm(studio, rider, "sword-1", "HolsterLeft");
        Arm(studio, rider, "pistol-0", "HolsterRight");
        Arm(studio, rider, "rifle-1", "HolsterBack");
        Watch(studio, horse, -150, height: 1.9f, distance: 4.6f);
        foreach (var family in (string[])["Pistol", "Rifle", "Bow"])
        {
            var weapon = Arm(studio, rider, $"{family.ToLowerInvariant()}-0");
            foreach (var (state, yaw) in ((string, float)[])[("Hold", 0), ("Aim", 0), ("Aim", -80), ("Aim", 80), ("Aim", 150)])
            {
                rider.Play(state + family, UpperLayer);
                // Set for Hold as well, because the previous family's last pose leaves the yaw at
                // 150.
                rider.SetFloat("AimYaw", yaw);
                studio.Stage.Run(0.3f);
                studio.Snap();
            }

            weapon.Destroy();
        }
    }

    private static void ShowRagdoll(Studio studio)
    {
        studio.Columns = StripFrames;
        studio.AddFloor();
        // The box is one unit high and centred half a unit down, so its top lies at height 0,
        // where the bodies fall.
        studio.Stage.PlaceYaml("{ layer: Ground, components: [BoxCollider: { center: [0, -0.5, 0], size: [40, 1, 40] }] }");
        foreach (var push in (Vector3[])[new(0, 20, -90), new(0, 20, 90), new(90, 20, 0)])
        {
            var body = studio.Stage.PlaceYaml(
                "{ use: body-outlaw-0, components: [Animator: { startState: PistolAim }, Ragdoll] }");
            Watch(studio, body.Require<Animator>(), Side - 25, height: 0.6f, distance: 9);
            // One step with the animator still running puts the limbs into the PistolAim pose from
            // which the fall starts.
            studio.Stage.Step();
            // The animator is switched off before the limbs are freed, so that animation and
            // physics do not both drive them.
            body.Require<Animator>().Enabled = false;
            foreach (var limb in body.GetAllInChildren<RigidBody>())
                limb.IsKinematic = false;
            body.Find("Hips")!.Require<RigidBody>().AddImpulse(push);
            // Seven pictures of the fall and one after three more seconds, when the body has had
            // time to come to rest, make up a row of eight.
            studio.Strip(StripFrames - 1, 0.17f);
            studio.Stage.Run(3);
            studio.Snap();
            body.Destroy();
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
        // A family with no aim state on the upper layer ends here with its single strip; the
        // others go on to the reload and the aimed pictures.
        if (!body.HasState("Aim" + family, UpperLayer))
            return;

        ShowStrip(studio, body, "Reload" + family, UpperLayer);
        body.Play("Aim" + family, UpperLayer);
        studio.Stage.Run(0.3f);
        float[] pitches = [0, -30], bearings = [20, 90, 165, 270];
        // The pitch is the outer loop, so the four bearings are shown level first and then at -30,
        // eight pictures in one row.
        foreach (var (pitch, bearing) in from pitch in pitches from bearing in bearings select (pitch, bearing))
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

    /// <summary>
    /// Plays one state from its start and spreads a row of pictures over its length. Eight pictures
    /// have seven gaps between them, so a state of 1.4 seconds is sampled every 0.2 seconds.
    /// </summary>
    private static void ShowStrip(Studio studio, Animator body, string state, int layer)
    {
        // The poses of the skill screen last only while the bool of their name is set.
        body.SetBool(state, true);
        body.Play(state, layer);
        // Without this step the length read below could still belong to the state that was playing
        // before.
        studio.Stage.Step();
        studio.Strip(StripFrames, body.CurrentState(layer).Length / (StripFrames - 1));
        body.SetBool(state, false);
    }

    private static void ShowPoses(Studio studio)
    {
        studio.Columns = StripFrames;
        var body = Stand(studio, "mara");
        body.Transform.Rotation = Quaternion.Euler(0, 180, 0);
        Watch(studio, body, 180 + Quarter);
        string[] states =
        [
            "IdleLook", "IdleArms", "SitCards", "Talk", "Wave", "Point", "AlertIdle", "Flee", "Cower", "Surprised", "LookAround",
            "Search", "Inspect", "Shrug", "Call", "Fall", "KnifeIdle", "PistolIdle", "PistolCoverHigh",
            "PistolCoverLow", "RifleIdle", "RifleAim", "RifleCoverHigh", "RifleCoverLow",
        ];
        foreach (var state in states)
        {
            // The prefix of the state decides what is held, and a state with neither prefix leaves
            // the hands empty. The weapon is destroyed after its picture, so the next pose starts
            // unarmed.
            var model = state.StartsWith("Pistol") ? "pistol-0" : state.StartsWith("Rifle") ? "rifle-0" : null;
            var weapon = model is null ? null : Arm(studio, body, model);
            body.Play(state);
            studio.Stage.Run(0.5f);
            studio.Snap();
            weapon?.Destroy();
        }
    }
}
