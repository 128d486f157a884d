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

    // The eyes look the picture over a few times a second, so each look here gives them the time for one.
    [Fact]
    public void A_figure_counts_as_seen_only_where_its_own_pixels_reach_the_drawn_frame()
    {
        var ahead = stage.Place("gunman", Stage.Centre + new Vector3(0, 0, 14), heading: 180);
        var behind = stage.Place("gunman", Stage.Centre + new Vector3(0, 0, -14));
        var eyes = new Perception(stage, Limits.None);
        bool Sees(SceneObject man)
        {
            for (var frame = 0; frame < 16; frame++)
            {
                stage.Step();
                eyes.Take();
            }

            // With no small map on this stage, nothing marks him as a foe, and a player could not tell.
            return eyes.Recalled!.Seen.Any(seen => seen.Body == man && seen.Look == Figure.Stranger);
        }

        Assert.Equal((true, false), (Sees(ahead), Sees(behind)));

        var wall = stage.PlaceBlock(Stage.Centre + new Vector3(0, 0, 7), new Vector3(4, 3, 0.5f));
        Assert.False(Sees(ahead));

        // What hides him is what is drawn: a sheet that nothing collides with hides him as well, and a wall that is not
        // drawn does not.
        wall.Require<BoxCollider>().Enabled = false;
        Assert.False(Sees(ahead));
        wall.Require<BoxCollider>().Enabled = true;
        wall.Require<MeshRenderer>().Enabled = false;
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
