/*
 * Places weapon models one at a time on a shared stage and snaps each, with three columns matching
 * the three models Family yields.
 */
namespace Torvane.Workbench;

/// <summary>Every weapon from the side, a family to a row.</summary>
internal sealed class WeaponViews : IViews
{
    public IEnumerable<View> Views =>
    [
        new("weapons-ranged", studio => Show(studio, [.. Family("pistol"), .. Family("rifle"), .. Family("bow")])),
        new("weapons-melee", studio =>
            Show(studio, [.. Family("axe"), .. Family("spear"), .. Family("sword"), "knife", "arrow"])),
    ];

    /// <summary>
    /// Indexes start at 0: "bow" gives bow-0, bow-1 and bow-2.
    /// </summary>
    private static IEnumerable<string> Family(string name) => Enumerable.Range(0, 3).Select(index => $"{name}-{index}");

    private static void Show(Studio studio, string[] models)
    {
        studio.Columns = 3;
        foreach (var model in models)
        {
            var weapon = studio.Stage.PlaceYaml($"{{ name: Weapon, model: {model} }}");
            // Bows get the smaller zoom, picked by name prefix.
            studio.Frame(weapon, -75, 12, zoom: model.StartsWith("bow") ? 0.9f : 1.25f);
            studio.Snap();
            // Hidden so it stays out of the next model's picture.
            weapon.SetActive(false);
        }
    }
}
