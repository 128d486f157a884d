/*
 * Fits the skeleton's main bones with colliders, bodies and joints once, on load. Everything
 * starts kinematic, so the bones follow the animation until other code frees the bodies. AddLimb
 * prepares one bone and returns it, and OnLoad and AddSide then hang a joint on it.
 */
namespace Torvane.Art;

/// <summary>Gives a person's bones kinematic bodies and joints. Let loose, they make the person fall limp.</summary>
public sealed class Ragdoll : Component
{
    protected override void OnLoad(Assets assets)
    {
        // The hips are the root of the body and get no joint. With both sides counted, the masses
        // add up to 78.
        AddLimb("Hips", mass: 16, new BoxCollider { Center = new(0, 0.02f, 0), Size = new(0.32f, 0.26f, 0.21f) });
        AddLimb("Chest", mass: 20, new BoxCollider { Center = new(0, 0.07f, 0), Size = new(0.36f, 0.32f, 0.22f) })
            .Add(new BallJoint { Axis = Vector3.Up, SwingLimit = 28, TwistLimit = 25 });
        AddLimb("Head", mass: 5, new SphereCollider { Center = new(0, 0.11f, 0), Radius = 0.135f })
            .Add(new BallJoint { Axis = Vector3.Up, SwingLimit = 35, TwistLimit = 50 });
        AddSide("R", 1);
        AddSide("L", -1);
    }

    /// <summary>
    /// Limb bones run down from their joint, so the capsule is centred half a length below the
    /// bone's origin.
    /// </summary>
    private static CapsuleCollider Hanging(float length, float radius) =>
        new() { Center = Vector3.Down * length / 2, Height = length + radius, Radius = radius };

    /// <summary>
    /// The sign mirrors the joints' cones: 1 for the right, -1 for the left.
    /// </summary>
    private void AddSide(string side, float outward)
    {
        // Swing is centred on these directions rather than on a hanging limb: the arm's cone
        // points outward, down and forward, the thigh's mostly down and a little forward.
        var armRange = new Vector3(outward, -0.6f, 0.5f).Normalized;
        var legRange = new Vector3(0.2f * outward, -1, 0.5f).Normalized;
        AddLimb("UpperArm" + side, mass: 3, Hanging(0.28f, 0.06f))
            .Add(new BallJoint { Axis = Vector3.Down, ConeAxis = armRange, SwingLimit = 80, TwistLimit = 50 });
        // Elbow and knee fold in opposite senses, so this range ends at 0 where the shin's begins
        // there.
        AddLimb("Forearm" + side, mass: 2.5f, Hanging(0.35f, 0.05f))
            .Add(new HingeJoint { Min = -130, Max = 0 });
        AddLimb("Thigh" + side, mass: 8, Hanging(0.42f, 0.085f))
            .Add(new BallJoint { Axis = Vector3.Down, ConeAxis = legRange, SwingLimit = 50, TwistLimit = 25 });
        AddLimb("Shin" + side, mass: 5, Hanging(0.47f, 0.07f))
            .Add(new HingeJoint { Min = 0, Max = 125 });
    }

    /// <summary>
    /// A skeleton without the bone stops the load with an error that names it. The body is added
    /// before returning, so a joint added by the caller finds it in place.
    /// </summary>
    private SceneObject AddLimb(string name, float mass, Collider shape)
    {
        var bone = SceneObject.Find(name) ?? throw new InvalidOperationException($"{SceneObject.Path} has no bone '{name}'");
        bone.Layer = Layers.Ragdoll;
        bone.Add(shape);
        bone.Add(new RigidBody { Mass = mass, IsKinematic = true, IsLimb = true });
        return bone;
    }
}
