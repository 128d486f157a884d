/*
 * Photographs the horses and wild animals in still poses, gaits and single actions. The views get
 * their animal from Stand, set its animator or its tack, let game time pass, and then aim the
 * camera and snap. In the gait views the code moves the body itself, at the same speed it gives
 * the animator, so that legs and ground agree. Column counts are chosen so that related pictures
 * share a row.
 */
using Torvane.Creatures;

namespace Torvane.Workbench;

/// <summary>The animals standing, going and acting, and the horse's tack.</summary>
internal sealed class AnimalViews : IViews
{
    private const int StripFrames = 8;

    private static readonly string[] Horses = ["horse-0", "horse-1", "horse-2", "horse-3", "horse-4", "pack-horse"];
    private static readonly string[] Wild = ["deer", "boar", "wolf", "dog"];

    /// <summary>Each gait's speed and stride.</summary>
    private static readonly (string Name, float Speed, float Stride)[] Gaits =
        [("walk", 1.8f, 2.1f), ("trot", 4, 2.6f), ("canter", 7.5f, 4), ("gallop", 13, 5.8f)];

    /// <summary>
    /// A gait strip lasts one stride, found as stride over speed: 2.1 / 1.8 gives about 1.17 s for
    /// the walk and 5.8 / 13 about 0.45 s for the gallop. The wild animals use a fixed 0.36 s at
    /// speed 8, which is a stride of 2.88 m.
    /// </summary>
    public IEnumerable<View> Views =>
    [
        .. Horses.Concat(Wild).Select(name => new View($"animal-{name}", studio => ShowBody(studio, name))),
        .. Gaits.Select(gait =>
            new View($"gait-{gait.Name}", studio => ShowGait(studio, "horse-0", gait.Speed, gait.Stride / gait.Speed))),
        .. Wild.Select(name => new View($"gait-{name}", studio => ShowGait(studio, name, 8, 0.36f))),
        new("horses", studio => ShowEach(studio, Horses)),
        new("wildlife", studio => ShowEach(studio, Wild)),
        new("tack", ShowTack),
        new("acts-horse", studio => ShowActs(studio, "horse-0")),
        new("acts-wolf", studio => ShowActs(studio, "wolf")),
        new("wings", ShowWings),
        new("gait-behind", ShowFromBehind),
    ];

    private static void ShowBody(Studio studio, string name)
    {
        studio.AddFloor();
        var body = Stand(studio, name);
        foreach (var (bearing, elevation) in ((float, float)[])[(-45, 8), (-90, 3), (-160, 28), (-8, 8)])
        {
            studio.Frame(body, bearing, elevation, zoom: 1.2f);
            studio.Snap();
        }
    }

    private static void ShowEach(Studio studio, string[] names)
    {
        studio.AddFloor();
        foreach (var name in names)
        {
            var body = Stand(studio, name);
            studio.Frame(body, -62, 10, zoom: 1.25f);
            studio.Snap();
            // The next animal is placed on the same spot, so this one must be hidden first or both
            // would be in the picture.
            body.SetActive(false);
        }
    }

    private static void ShowTack(Studio studio)
    {
        studio.AddFloor();
        studio.Columns = 2;
        var body = Stand(studio, "horse-0");
        // The four groups get the same choice number together, and two bearings are snapped per
        // choice, so a row of two pictures shows one choice.
        for (var choice = 0; choice < 4; choice++)
        {
            for (var group = 0; group < 4; group++)
            {
                body.Require<MeshSwitcher>().Show(group, choice);
                body.Require<MaterialChanger>().Apply(group, choice);
            }
            foreach (var (bearing, elevation) in ((float, float)[])[(-60, 8), (-135, 25)])
            {
                studio.Frame(body, bearing, elevation, zoom: 1.3f);
                studio.Snap();
            }
        }
    }

    private static void ShowGait(Studio studio, string name, float speed, float strideSeconds)
    {
        studio.AddFloor();
        studio.Columns = 4;
        var body = Stand(studio, name);
        body.Require<Animator>().SetFloat("Speed", speed);
        // Gives the animator time to go from standing into the gait before the strip begins.
        Advance(1.5f);
        for (var frame = 0; frame < StripFrames; frame++)
        {
            // Time passes before the snap, so the eight pictures fall at 1/8, 2/8 and so on up to
            // one full stride.
            Advance(strideSeconds / StripFrames);
            studio.Frame(body, -90, 3);
            studio.Snap();
        }

        // Steps of the strip's own length, since an eighth of a stride is not a whole number of frames.
        void Advance(float seconds)
        {
            // Rounding up keeps a step no longer than a normal frame. With frames of 1/60 s, a
            // gallop's eighth of 0.056 s would become 4 steps of about 0.014 s, which add up to
            // exactly the time wanted.
            var steps = (int)MathF.Ceiling(seconds / Stage.FrameSeconds);
            for (var step = 0; step < steps; step++)
            {
                body.Transform.Position += Vector3.Forward * speed * seconds / steps;
                studio.World.Step(seconds / steps);
            }
        }
    }

    /// <summary>The player's view of a gallop that runs straight and then bends to the right.</summary>
    private static void ShowFromBehind(Studio studio)
    {
        const float Speed = 13;
        studio.AddFloor();
        studio.Columns = 4;
        var body = Stand(studio, "horse-0").Transform;
        var animator = body.SceneObject.Require<Animator>();
        animator.SetFloat("Speed", Speed);
        // The turn is in degrees per second: 70 frames straight on, then 70 bending at 55.
        foreach (var turn in (float[])[0, 55])
        {
            animator.SetFloat("Turn", turn);
            for (var frame = 0; frame < 70; frame++)
            {
                // Turning before moving makes the body travel along its new heading, so the path
                // curves and the horse does not slide sideways.
                body.Rotation *= Quaternion.Euler(0, turn * Stage.FrameSeconds, 0);
                body.Position += body.Forward * Speed * Stage.FrameSeconds;
                studio.Stage.Step();
                // The camera is placed anew after every step, 4.5 m behind and 2.9 m above the
                // horse, because it has to follow both the run and the bend.
                studio.Look(body.ToWorld(new(0, 2.9f, -4.5f)), body.ToWorld(Vector3.Up), 36);
                // Snaps fall at frames 42, 49, 56 and 63, which fills one row of four per turn
                // value. The frames before 42 let the animation settle into the new turn.
                if (frame >= 42 && frame % 7 == 0)
                    studio.Snap();
            }
        }
    }

    private static void ShowActs(Studio studio, string name)
    {
        (string State, float Seconds, float Climb)[] moments =
        [
            ("Jump", 0.1f, 4), ("Jump", 0.1f, 0), ("Fall", 0.1f, -4), ("Graze", 2, 0),
            ("Attack", 0.35f, 0), ("Attack", 0.7f, 0), ("Death", 0.5f, 0), ("Death", 2, 0),
        ];
        studio.AddFloor();
        studio.Columns = 4;
        var body = Stand(studio, name);
        foreach (var (state, seconds, climb) in moments)
        {
            // Jump and Fall are shown 0.4 m above the floor. The other states go back to the
            // origin, which also undoes the lift left by the moment before.
            body.Transform.Position = state is "Jump" or "Fall" ? Vector3.Up * 0.4f : Vector3.Zero;
            // Climb tells the parts of a leap apart: 4 while rising, 0 at the top and -4 in the
            // fall. It is set for the other states too, so that no old value lingers.
            body.Require<Animator>().SetFloat("Climb", climb);
            body.Require<Animator>().Play(state);
            studio.Stage.Run(seconds);
            studio.Frame(body, -80, 10, zoom: 0.9f);
            studio.Snap();
        }
    }

    private static void ShowWings(Studio studio)
    {
        studio.AddFloor(-3);
        var body = Stand(studio, "horse-4");
        // A strip of one picture with no time between serves as a plain snap, giving three
        // bearings of the folded pose before Fly is played.
        foreach (var bearing in (float[])[-170, -90, -40])
            studio.Strip(1, 0, () => studio.Frame(body, bearing, 15, zoom: 1.6f));
        body.Require<Animator>().Play("Fly");
        studio.Stage.Step();
        // Fly is not started again between the bearings, so the second strip of three carries on
        // from where the first ended.
        foreach (var bearing in (float[])[-170, -50])
            studio.Strip(3, 0.2f, () => studio.Frame(body, bearing, 22, zoom: 1.2f));
    }

    /// <summary>
    /// Takes the short name, so "wolf" places "body-wolf". The two steps run before the caller
    /// frames the body or changes it.
    /// </summary>
    private static SceneObject Stand(Studio studio, string name)
    {
        var body = studio.Stage.Place($"body-{name}");
        studio.Stage.Step(2);
        return body;
    }
}
