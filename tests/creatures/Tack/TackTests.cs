namespace Torvane.Creatures.Tests;

public sealed class TackTests
{
    [Fact]
    public void A_horse_wears_the_chosen_shape_in_the_chosen_colour_and_ignores_choices_that_do_not_exist()
    {
        using var stage = new Stage();
        var (horse, other) = (stage.Place("body-horse-0"), stage.Place("body-horse-0"));
        var (shapes, colours) = (horse.Require<MeshSwitcher>(), horse.Require<MaterialChanger>());

        colours.Apply(0, 3);
        shapes.Show(0, 2);
        foreach (var (group, index) in (IEnumerable<(int, int)>)[(0, 5), (0, -1), (4, 0), (-1, 0)])
        {
            shapes.Show(group, index);
            colours.Apply(group, index);
        }

        Assert.Equal(("Saddle2", colours.Groups[0].Swatches[3].Color), Saddle(horse));
        Assert.Equal(("Saddle0", colours.Groups[0].Swatches[0].Color), Saddle(other));
    }

    private static (string Shape, Color Dye) Saddle(SceneObject horse)
    {
        var worn = Assert.Single(horse.Find("Saddle")!.Children, shape => shape.IsActive);
        return (worn.Name, worn.Require<Renderer>().Material.Tint);
    }
}
