namespace Torvane.Creatures.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly Paddock paddock = new();

    private Stage Stage => paddock.Stage;

    private CameraDirector Director => Stage.Find<CameraDirector>();

    private Vector3 CameraOffset => Paddock.OffsetOf(Director);

    public void Dispose() => paddock.Dispose();

    [Fact]
    public void The_view_answers_the_mouse_in_the_same_frame_and_stays_out_of_walls_and_ground()
    {
        paddock.AddWall(-1.5f, 0, new Vector3(1, 6, 20));
        paddock.Controls.Look(new Vector2(MathF.PI / 2, 0));
        Stage.Step();
        Assert.Equal(90, Director.Transform.Forward.Heading, 0.1f);
        Assert.InRange(CameraOffset.X, -0.8f, -0.5f);

        paddock.Controls.Look(new Vector2(MathF.PI, 3));
        Stage.Run(2);
        Assert.InRange(CameraOffset.Y, 0.2f, 0.5f);
    }

    [Fact]
    public void Aiming_moves_in_and_galloping_widens_the_view()
    {
        var camera = Director.Require<Camera>();
        var (restingView, restingDistance) = (camera.FieldOfView, CameraOffset.Flat.Length());
        paddock.Draw("rifle-0");
        paddock.Hands.SetAim(true);
        Stage.Run(0.5f);
        Assert.True(camera.FieldOfView < restingView - 8 && CameraOffset.Flat.Length() < restingDistance - 1.5f);

        paddock.Hands.SetAim(false);
        paddock.Ride();
        paddock.Gallop();
        Stage.Run(4);
        Assert.True(camera.FieldOfView > restingView + 8);
    }

    [Fact]
    public void Toggling_the_target_turns_the_view_behind_the_player()
    {
        paddock.Controls.Look(new Vector2(2, 0.5f));
        Stage.Step();
        paddock.View.SceneObject.SetActive(false);
        paddock.View.SceneObject.SetActive(true);
        Stage.Step();

        Assert.Equal(0, Maths.AngleBetween(0, Director.Transform.Forward.Heading), 0.1f);
    }

    [Fact]
    public void A_higher_priority_blends_in_and_a_directed_shot_outranks_it_until_destroyed()
    {
        var overview = Stage.Add(new Vantage { Priority = 20, BlendSeconds = 1 }, Paddock.At(40, 5, 0));
        Stage.Run(0.5f);
        Assert.InRange(CameraOffset.X, 15, 25);
        Stage.Run(0.6f);
        Assert.Equal(40, CameraOffset.X);

        var shot = Stage.Add(new Vantage { Priority = 0 }, Paddock.At(-30, 5, 0));
        Director.TakeOver(shot, blendSeconds: 0);
        Stage.Step();
        Assert.Equal(-30, CameraOffset.X);

        shot.SceneObject.Destroy();
        Stage.Step(2);
        Assert.Same(overview, Director.Live);
    }

    [Fact]
    public void A_parked_camera_stays_put_until_the_director_is_switched_on_again()
    {
        Director.Enabled = false;
        Director.Transform.Position = Paddock.At(50, 2, 0);
        Stage.Run(0.5f);
        Assert.Equal(50, CameraOffset.X);

        Director.Enabled = true;
        Stage.Step();
        Assert.InRange(CameraOffset.Length(), 3, 6);
    }
}
