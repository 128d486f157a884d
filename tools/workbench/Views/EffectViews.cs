/*
 * Photographs particle effects one by one on a bare floor, each after its own running time, and
 * then the marker light before and during its flare. Both views place a template, aim the camera,
 * run the stage and snap, in that order, since the picture shows the moment the run ends.
 */
using Torvane.Game;

namespace Torvane.Workbench;

/// <summary>The particle effects at their height, and the marker's flare burning away.</summary>
internal sealed class EffectViews : IViews
{
    /// <summary>
    /// Seconds is how long the effect runs before its picture. Distance scales the camera's place
    /// and its target together: 16 for the blast puts the camera at (0, 4.8, -16), looking at a
    /// height of 4.
    /// </summary>
    private static readonly (string Template, float Seconds, float Distance)[] Effects =
    [
        ("dust-puff", 0.25f, 3), ("muzzle-flash", 0.04f, 2), ("impact-puff", 0.15f, 3), ("hit-puff", 0.12f, 3),
        ("glass-burst", 0.2f, 3), ("sparks", 1, 2.5f), ("fire", 2, 5), ("blast", 0.25f, 16), ("smoke-column", 12, 40),
    ];

    public IEnumerable<View> Views => [new("effects", ShowEffects), new("marker", ShowMarker)];

    private static void ShowEffects(Studio studio)
    {
        studio.AddFloor();
        foreach (var (template, seconds, distance) in Effects)
        {
            var effect = studio.Stage.Place(template, new Vector3(0, 0.4f, 0), heading: 90);
            studio.Look(new Vector3(0, 0.3f, -1) * distance, Vector3.Up * distance * 0.25f);
            studio.Stage.Run(seconds);
            studio.Snap();
            effect.Destroy();
        }
    }

    private static void ShowMarker(Studio studio)
    {
        studio.AddFloor();
        var marker = studio.Stage.Place("marker-light");
        studio.Look(new Vector3(0, 2.5f, -8), Vector3.Up * 2);
        studio.Stage.Run(2);
        studio.Snap();

        // From beside the pillar, as a player who rides past it sees it: the world, not a wash of light.
        studio.Look(new Vector3(1.2f, 1.8f, -0.8f), new Vector3(-2, 1.5f, 8));
        studio.Stage.Run(0.1f);
        studio.Snap();
        // Back to the first viewpoint, so the flare can be compared with the resting light.
        studio.Look(new Vector3(0, 2.5f, -8), Vector3.Up * 2);
        marker.GetInChildren<Hades_Transition>()!.playAnim = true;
        studio.Stage.Run(0.4f);
        studio.Strip(3, 0.35f);
    }
}
