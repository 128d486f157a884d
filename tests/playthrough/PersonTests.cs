namespace Torvane.Playthrough.Tests;

/// <summary>The person's eyes: what counts as seen, and when it is acted on.</summary>
public sealed class PersonTests : IDisposable
{
    private readonly Stage stage = new();

    public PersonTests()
    {
        stage.PlaceGround();
        stage.Place("player", Stage.Centre);
        stage.Place("camera-rig");
        stage.Step(3);
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_figure_counts_as_seen_only_inside_the_picture_and_with_nothing_solid_in_between()
    {
        var ahead = stage.Place("gunman", Stage.Centre + new Vector3(0, 0, 14), heading: 180);
        var behind = stage.Place("gunman", Stage.Centre + new Vector3(0, 0, -14));
        var eyes = new Perception(stage, Limits.None);
        bool Sees(SceneObject man)
        {
            stage.Step();
            eyes.Take();
            return eyes.Recalled!.Seen.Any(seen => seen.Body == man && seen.Look == Figure.Outlaw);
        }

        Assert.Equal((true, false), (Sees(ahead), Sees(behind)));

        var wall = stage.PlaceBlock(Stage.Centre + new Vector3(0, 0, 7), new Vector3(4, 3, 0.5f));
        Assert.False(Sees(ahead));

        wall.SetActive(false);
        Assert.True(Sees(ahead));
    }

    [Fact]
    public void What_is_seen_is_acted_on_a_reaction_later()
    {
        var eyes = new Perception(stage, Limits.Person);
        for (var frame = 0; frame < Limits.Person.ReactionFrames; frame++)
        {
            eyes.Take();
            Assert.Null(eyes.Recalled);
            stage.Step();
        }

        eyes.Take();
        Assert.Equal(Limits.Person.ReactionSeconds, eyes.Latest!.Time - eyes.Recalled!.Time, 3);
    }
}
