/*
 * Shows the valley through fixed camera shots, plus one view of the running game. Between builds
 * each shot from two map points, which Above lifts off the terrain, so the camera follows the
 * ground if heights change.
 */
using Torvane.Art;

namespace Torvane.Workbench;

/// <summary>The valley's kinds of country, from about a rider's height, and the street as a new game shows it.</summary>
internal sealed class ValleyViews : IViews
{
    private const float RiderHeight = 3;

    public IEnumerable<View> Views =>
    [
        Between("valley-prairie", new(450, 464), new(340, 540)),
        Between("valley-forest", new(462, 608), new(505, 660)),
        Between("valley-glade", new(499, 656), new(470, 720)),
        Between("valley-ridge", new(514, 872), new(480, 700), height: 4),
        Between("valley-pass", new(494, 820), new(530, 900)),
        Between("valley-lake", new(322, 246), new(262, 340)),
        Between("valley-mesas", new(655, 312), new(780, 350)),
        Between("valley-cliffs", new(250, 180), new(120, 230)),
        Between("valley-flight", new(480, 200), new(500, 520), height: 70),
        new("valley-town", ShowNewGame) { IsMeasured = true },
    ];

    /// <summary>
    /// Sets no camera of its own, unlike the Between shots.
    /// </summary>
    private static void ShowNewGame(Studio studio)
    {
        studio.Stage.Load("Main");
        studio.Stage.Run(4);
    }

    /// <summary>
    /// Only the eye takes height; the aim stays at RiderHeight, so valley-flight looks down from 70
    /// above its ground to 3 above the target's.
    /// </summary>
    private static View Between(string name, Vector2 from, Vector2 to, float height = RiderHeight) => new(name, studio =>
    {
        studio.Stage.Place("valley");
        studio.Look(Above(from, height), Above(to, RiderHeight), fieldOfView: 60);
        studio.Stage.Step();
    })
    { IsMeasured = true };

    /// <summary>
    /// The map point's Y becomes world Z, as world Y is up.
    /// </summary>
    private static Vector3 Above(Vector2 point, float height) =>
        new(point.X, Terrain.Valley.HeightAt(point.X, point.Y) + height, point.Y);
}
