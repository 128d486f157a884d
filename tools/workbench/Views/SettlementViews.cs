/*
 * Sets up places and menus for a single picture each, and leaves the stage as it is to be seen
 * without snapping it. The settlements share one recipe and differ in their scene and camera
 * points.
 */
namespace Torvane.Workbench;

/// <summary>The three settlements, the stable's hall and the menus before the game.</summary>
internal sealed class SettlementViews : IViews
{
    public IEnumerable<View> Views => All();

    private static IEnumerable<View> All()
    {
        yield return Settlement("town-street", "DryFork", from: new(501, 22.6f, 322), at: new(500, 23, 380));
        yield return Settlement("town-above", "DryFork", from: new(455, 48, 300), at: new(508, 20, 375));
        yield return Settlement("ranch", "LarkspurRanch", from: new(333, 28, 548), at: new(342, 26, 600));
        yield return Settlement("mining-camp", "CopperHill", from: new(664, 33, 568), at: new(673, 30, 612));
        yield return new View("stable-hall", studio =>
        {
            studio.Stage.Place("valley");
            // The camera points are given in the hall's own space, so they stay right if the hall
            // is moved. Unrotated, (8, 2.5, -8) becomes (-592, 22.5, -608).
            var hall = studio.Stage.Place("stable-interior", new Vector3(-600, 20, -600)).Transform;
            studio.Look(hall.ToWorld(new Vector3(8, 2.5f, -8)), hall.ToWorld(new Vector3(-2, 2, 8)));
        });
        yield return new View("title", studio =>
        {
            studio.Stage.Load("Title");
            studio.Stage.Run(2);
        });
        yield return new View("splash", studio => studio.Stage.Load("Splash"));
    }

    /// <summary>
    /// The settlement's scene is added to the valley rather than loaded in its place, so both are
    /// in the picture.
    /// </summary>
    private static View Settlement(string name, string scene, Vector3 from, Vector3 at) => new(name, studio =>
    {
        studio.Stage.Place("valley");
        studio.World.Scenes.LoadAdditive(scene);
        studio.Look(from, at);
        studio.Stage.Run(3);
    });
}
