namespace Torvane.Game;

/// <summary>Describes the horse being looked at, with marks out of a hundred that follow from how it really handles.</summary>
public sealed class HorseCard : Component
{
    public Label Title = null!;
    public Label Breed = null!;
    public Label Description = null!;
    public SceneObject RiddenMark = null!;

    /// <summary>One dot for each horse.</summary>
    public List<Image> Dots = [];

    /// <summary>The figures that earn no marks and full marks.</summary>
    public Vector2 GallopScale;

    public Vector2 CanterScale;
    public Vector2 PickUpScale;

    protected override void OnLateFrame()
    {
        var menu = UIManager.Instance;
        if (menu.GMAnager.DisplayCopy(menu.CurHorseIndex) is not { } horse)
            return;
        var (pedigree, creature) = (horse.Require<Pedigree>(), horse.Require<Creature>());
        (Title.Text, Breed.Text, Description.Text) = (pedigree.Name, pedigree.Breed, pedigree.Description);
        RiddenMark.SetActive(MainManager.Instance.PrefData.SelectedHorseIndex == menu.CurHorseIndex);
        menu.SetSpecificationValues(
            Marks(creature.Handling.SprintSpeed, GallopScale),
            Marks(creature.Handling.CruiseSpeed, CanterScale),
            Marks(creature.Handling.Acceleration, PickUpScale),
            creature.CanFly ? UIManager.FullMarks : 0);
        foreach (var (index, dot) in Dots.Index())
            dot.Color = index == menu.CurHorseIndex ? Theme.Brass : Theme.Tarnish;
    }

    private static int Marks(float figure, Vector2 scale) =>
        (int)MathF.Round(Maths.InverseLerp(scale.X, scale.Y, figure) * UIManager.FullMarks);
}
