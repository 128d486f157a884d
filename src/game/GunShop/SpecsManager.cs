/*
 * Fills either the melee or the guns panel with texts that are already formatted, and switches
 * that panel on. WeaponsSpecs reaches it through Instance when a displayed weapon is enabled, and
 * sends nothing if no living instance is set by then.
 */
namespace Torvane.Game;

/// <summary>Shows the figures of the weapon on display.</summary>
public sealed class SpecsManager : Component
{
    public static SpecsManager Instance = null!;

    public SceneObject MeleeDescription = null!;
    public SceneObject GunsDescription = null!;
    public Label MeleeName = null!;
    public Label MeleeDescriptionText = null!;
    public Label MeleeDamage = null!;
    public Label MeleeRange = null!;
    public Label GunsName = null!;
    public Label GunsDescriptionText = null!;
    public Label GunsDamage = null!;
    public Label GunsRange = null!;
    public Label GunsRefillTime = null!;

    public void UpdateMeleeSpecs(string Name, string Description, string Damage, string Range)
    {
        MeleeDescription.SetActive(true);
        (MeleeName.Text, MeleeDescriptionText.Text) = (Name, Description);
        (MeleeDamage.Text, MeleeRange.Text) = (Damage, Range);
    }

    public void UpdateGunsSpecs(string Name, string Description, string Damage, string Range, string RefillTime)
    {
        GunsDescription.SetActive(true);
        (GunsName.Text, GunsDescriptionText.Text) = (Name, Description);
        (GunsDamage.Text, GunsRange.Text, GunsRefillTime.Text) = (Damage, Range, RefillTime);
    }

    protected override void OnWake()
    {
        // The first living instance keeps its place, and a later one removes its whole object, not
        // just this component.
        if (Instance.IsAlive)
            Destroy(SceneObject);
        else
            Instance = this;
    }

    protected override void OnDisable()
    {
        // Only the holder clears the reference, so a duplicate on its way out leaves the
        // survivor's in place.
        if (Instance == this)
            Instance = null!;
    }
}
