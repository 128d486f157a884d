/*
 * Checks the parts of rendering that can be computed without drawing: which camera and atmosphere
 * apply, projection to the screen and back, culling, skinning, and fading or expiring effects.
 * Each test case has its own stage, whose RenderWorld is reached through Rendering. Scenes are
 * built on it directly or from named templates, stepped where a component has to react to time or
 * the camera, and compared with positions worked out by hand.
 */
namespace Torvane.Engine.Tests;

public sealed class RenderingTests : IDisposable
{
    private static readonly Mesh Triangle = new(
    [
        new(Vector3.Zero, Vector3.Up, Color.White),
        new(Vector3.Forward, Vector3.Up, Color.White),
        new(Vector3.Right, Vector3.Up, Color.White),
    ]);

    private readonly Stage stage = new();

    private RenderWorld Rendering => stage.World.Rendering;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_window_shows_the_latest_enabled_camera_but_never_a_preview()
    {
        var first = stage.Add(new Camera());
        var second = stage.Add(new Camera());
        // Having a Subject keeps this camera out of the choice, although it is the newest and has
        // a priority of 9.
        stage.Add(new Camera { Subject = first.SceneObject, Priority = 9 });
        Assert.Same(second, Rendering.MainCamera);

        second.SceneObject.SetActive(false);
        Assert.Same(first, Rendering.MainCamera);
    }

    [Fact]
    public void A_point_up_and_to_the_right_shows_there_and_the_ray_through_it_leads_back()
    {
        var camera = stage.Add(new Camera { FieldOfView = 90 }, new Vector3(100, 5, 100));
        camera.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        var offset = new Vector3(10, 5, -4);

        var pixel = camera.WorldToScreen(camera.Transform.Position + offset);
        var ray = camera.ViewportDirection(new Vector2(pixel.X, pixel.Y) / stage.World.Input.ScreenSize);

        // Turned by 90 degrees, the camera looks along +X with -Z on its right, so the offset is
        // 10 deep, 4 right and 5 up. At a field of view of 90, half the screen's height, 360
        // pixels, covers 10 at that depth: 4 gives 144 and 5 gives 180. Screen Y grows downward,
        // and Z holds the depth.
        Assert.True(Vector3.Distance(new Vector3(640 + 144, 360 - 180, 10), pixel) < 0.01f, $"{pixel}");
        Assert.True(Vector3.Distance(offset.Normalized, ray) < 1e-4f);
        Assert.True(camera.WorldToScreen(camera.Transform.Position - offset).Z < 0);
    }

    /// <summary>
    /// At 3.5 metres the pillar is half shown at scale 1 but gone at 1.8, so the fade depends on
    /// its width as well as on the distance.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 0)]
    [InlineData(3.5f, 1, 0.5f)]
    [InlineData(9, 1, 1)]
    [InlineData(3.5f, 1.8f, 0)]
    [InlineData(9, 0.5f, 1)]
    public void A_pillar_of_light_thins_as_the_camera_comes_up_to_it(float metres, float scale, float shown)
    {
        var pillar = new SceneObject("Pillar");
        pillar.Transform.Position = new Vector3(200, 3, 200);
        pillar.Transform.LocalScale = new Vector3(scale, 1.4f, scale);
        var beam = pillar.Add(new MeshRenderer { Mesh = Triangle });
        pillar.Add(new ThinsNearCamera());
        stage.World.Scenes.Add(pillar);
        stage.Add(new Camera(), new Vector3(200 + metres, 5, 200));

        stage.Step();

        Assert.Equal(shown, beam.OwnOpacity, 0.01f);
    }

    [Theory]
    [InlineData(0, 10, 0, true)]
    [InlineData(0, -10, 1, false)]
    [InlineData(12, 10, 1, false)]
    [InlineData(12, 10, 2, true)]
    [InlineData(-12, 10, 1, false)]
    public void Culling_keeps_whatever_reaches_into_view(float x, float z, float radius, bool seen)
    {
        // With a 90 degree view the side plane is at X 10 when Z is 10. A centre at X 12 is 2 /
        // √2, about 1.41, outside it, so radius 1 stays hidden and radius 2 reaches in.
        var frustum = new Frustum(Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 2, 1, 0.1f, 100));
        Assert.Equal(seen, frustum.Sees(new Vector3(x, 0, z), radius));
    }

    [Fact]
    public void A_skin_follows_its_bones_wherever_it_was_bound_and_however_far_they_fall()
    {
        var skin = stage.Add(new SkinnedRenderer { Mesh = Triangle }, new Vector3(50, 0, 50));
        var bone = skin.SceneObject.AddChild("Hips", Vector3.Up).Transform;
        skin.Bind([bone]);

        // Moved only after Bind, which has to see the rest pose. At rest the vertex Forward is 1
        // below and 1 ahead of the bone; the turn carries ahead to +X, so it lands at (81, 0, 50).
        bone.SetPose(new Vector3(80, 1, 50), Quaternion.Euler(0, 90, 0));

        Assert.True(Vector3.Distance(new Vector3(81, 0, 50), Vector3.Transform(Vector3.Forward, skin.BoneMatrix(0))) < 1e-3f);
        Assert.Equal(bone.Position, skin.Bounds.ClosestPoint(bone.Position));
    }

    [Fact]
    public void A_room_lights_the_camera_only_while_it_is_inside()
    {
        var room = stage.Place("stable-light", new Vector3(3000, 20, 3000)).Get<Atmosphere>();
        var land = stage.Place("daylight").Get<Atmosphere>();

        // This point is 10 from the room's centre and the next is 100 away, outside it, where the
        // land's atmosphere takes over.
        Assert.Same(room, Rendering.AtmosphereAt(new Vector3(3010, 22, 3000)));
        Assert.Same(land, Rendering.AtmosphereAt(new Vector3(3100, 22, 3000)));
    }

    [Theory]
    [InlineData("dust-puff")]
    [InlineData("muzzle-flash")]
    [InlineData("impact-puff")]
    [InlineData("hit-puff")]
    [InlineData("glass-burst")]
    [InlineData("blast")]
    public void A_burst_hangs_in_frozen_time_and_then_leaves_nothing_behind(string template)
    {
        var effect = stage.Place(template);
        // The effect's lifetime must follow the game clock: stopped, the particles outlast the
        // run, and once it goes again the object, its renderers and its lights must all be gone.
        stage.World.Clock.Scale = 0;
        stage.Run(6);
        Assert.NotEmpty(effect.Require<ParticleEmitter>().Particles);

        stage.World.Clock.Scale = 1;
        stage.Run(6);
        Assert.False(effect.IsAlive);
        Assert.Empty(Rendering.Renderers);
        Assert.Empty(Rendering.Lights);
    }
}
