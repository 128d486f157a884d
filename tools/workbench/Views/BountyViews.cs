/*
 * Takes pictures of a bounty from the poster on the board to the end of the fight. Each view is
 * given a studio, drives its stage as a player would and snaps as it goes. The camp and fight
 * views are built from the rows of one table, and both first ride up to that day's gang. A camp is
 * then circled by the camera, while a fight is played by a pilot.
 */
using Torvane.AI;

namespace Torvane.Workbench;

/// <summary>The bounty board, the gangs at home, and the fights as the pilot plays them.</summary>
internal sealed class BountyViews : IViews
{
    /// <summary>
    /// A row's position is the day whose poster is taken, so the order matters. Outlook is an
    /// offset from Middle, not a place: cottonwood is first seen from (543, 28, 184).
    /// </summary>
    private static readonly (string Name, Vector3 Middle, Vector3 Outlook)[] Camps =
    [
        ("cottonwood", new(560, 20, 167), new(-17, 8, 17)),
        ("red-mesa", new(740, 23, 340), new(-27, 11, -9)),
        ("copper-hill", new(666, 29, 600), new(14, 11, -26)),
    ];

    public IEnumerable<View> Views =>
    [
        new("bounty-board", Board),
        .. Camps.Select((camp, day) => new View($"bounty-camp-{camp.Name}", studio => Camp(studio, day))),
        .. Camps.Select((camp, day) => new View($"bounty-fight-{camp.Name}", studio => Fight(studio, day))),
    ];

    private static void Board(Studio studio)
    {
        var stage = studio.Stage;
        stage.OpenCountry();
        stage.ReadPoster(1);
        stage.Run(0.5f);
        studio.Snap();
        stage.Click("Wanted/Accept");
        stage.Run(0.5f);
        studio.Snap();
    }

    private static void Camp(Studio studio, int day)
    {
        var (_, middle, outlook) = Camps[day];
        RideUp(studio.Stage, day);
        studio.Snap();
        foreach (var turn in (float[])[0, 110, 230])
        {
            studio.Look(middle + Quaternion.Euler(0, turn, 0) * outlook, middle);
            studio.Snap();
        }
    }

    private static void Fight(Studio studio, int day)
    {
        const int Pictures = 11;
        const float SecondsApart = 2.5f;
        var stage = studio.Stage;
        var pilot = new Pilot(stage);
        RideUp(stage, day);
        pilot.Fight(() => stage.Wanted, until: () => stage.Wanted.Any(man => man.Require<VornixAI>().HasTarget));
        for (var picture = 0; picture < Pictures && stage.Wanted.Any(); picture++)
        {
            var due = stage.World.Clock.Time + SecondsApart;
            // Stops early once nobody is left wanted, so the last gap can be shorter than the
            // rest.
            pilot.Fight(() => stage.Wanted, until: () => stage.World.Clock.Time >= due || !stage.Wanted.Any());
            studio.Snap();
        }

        // With no time limit this time, the pilot finishes whoever outlasted the eleven pictures.
        pilot.Fight(() => stage.Wanted);
        stage.Run(1);
        studio.Snap();
        studio.Columns = 3;
    }

    private static void RideUp(Stage stage, int day)
    {
        stage.OpenCountry();
        stage.TakePoster(day);
        stage.RideUpToGang();
    }
}
