/*
 * Sells levels of the skills in one table, and poses a figure for the one selected. SkillFunction
 * clears the old pose, strikes the new one, repaints and remembers the index; SkillUpgradeBtn then
 * buys for that index through Upgrade and MoneyDeduct. Both repaint through SkillLevelCheck, which
 * reads level and balance afresh from World.Preferences, where they are kept, so a change must be
 * stored before the repaint to be seen.
 */
namespace Torvane.Game;

/// <summary>The skills screen: four titles, bought level by level from their own balance. They change nothing in play.</summary>
public sealed class PlayerSkillsManager : Component
{
    private const string BalanceKey = "Coins";
    private const string DiamondKey = "Daimond";
    private const int StartingDiamonds = 100;
    private const int PricePerLevel = 100;
    private const int FullLevel = 5;
    private const float PopUpSeconds = 2;

    /// <summary>
    /// A skill's position here is the index that SkillFunction takes, and it also picks from
    /// descriptionImages, so the two lists must keep the same order. The first argument is the
    /// preference key of the level; changing it loses sight of levels already bought.
    /// </summary>
    private static readonly Skill[] Skills =
    [
        new("HealthPower", HighestLevel: 6, body => body.SetBool("Taunt", true)),
        new("ArmorDamage", HighestLevel: 5, body => body.SetBool("Arm Stretching", true)),
        new("MoneyDrop", HighestLevel: 5, body => body.Play("Death")),
        new("CarSpeed", HighestLevel: 5, Pose: null),
    ];

    /// <summary>
    /// Indexed by level from 0 to FullLevel, so it needs one entry more than FullLevel.
    /// </summary>
    private static readonly float[] FillByLevel = [0, 0.125f, 0.289f, 0.452f, 0.615f, 1];
    /// <summary>
    /// A flag that a pose sets must be listed here, or it stays set when another skill is selected.
    /// </summary>
    private static readonly string[] PoseFlags = ["Victory", "Arm Stretching", "Taunt"];

    public Animator animator = null!;
    public SceneObject PopUpPanel = null!;
    public Label UpgradeText = null!;
    public Label UpgradeValue = null!;
    public Label Balance = null!;
    public Image fillImage = null!;
    public Image description = null!;
    public Button StartButton = null!;
    public Button UpgradeButton = null!;
    public List<Sprite> descriptionImages = [];

    /// <summary>Words shown in place of <see cref="Hint"/> while the balance cannot pay for the next level.</summary>
    public SceneObject? Shortfall;

    public SceneObject? Hint;

    /// <summary>Which skill is selected, whatever the name says.</summary>
    public int skillLevel;

    /// <summary>Runs once a level has been paid for.</summary>
    public EventList Paid = new();

    public void PlaySkills() => StartButton.OnClick.Invoke();

    public void SkillFunction(int index)
    {
        if (Skills.ElementAtOrDefault(index) is { } skill)
        {
            // Clears the flags before posing; the other way round would wipe the pose just set.
            BackButtonnFunction();
            skill.Pose?.Invoke(animator);
        }

        SkillLevelCheck(index);
        skillLevel = index;
    }

    public void SkillUpgradeBtn()
    {
        if (Skills.ElementAtOrDefault(skillLevel) is { } skill)
            Upgrade(skill);
        // Repaints after a refusal too, and turns the text Upgrade left at level 5 from "Level5"
        // into "FULL".
        SkillLevelCheck(skillLevel);
    }

    public void BackButtonnFunction()
    {
        foreach (var flag in PoseFlags)
            animator.SetBool(flag, false);
    }

    public void SkillLevelCheck(int skLevel)
    {
        // An index outside the table, negative ones included, gives null here and leaves the
        // screen as it was.
        if (Skills.ElementAtOrDefault(skLevel) is not { } skill)
            return;
        var level = World.Preferences.GetInt(skill.Key);
        ShowLevel(level);
        description.Sprite = descriptionImages[skLevel];
        var balance = World.Preferences.GetInt(BalanceKey);
        Balance.ShowNumber(balance);
        // Short only while there is a next level to price: at level 2 with 250 in hand the price
        // is 300, so it warns; at level 5 it does not.
        ShowShortfall(level is >= 0 and < FullLevel && balance < PriceAfter(level));
    }

    public void AddToBalance(int amount) => World.Preferences.Add(BalanceKey, amount);

    /// <summary>Pays from the skill balance if it allows, and says whether it did.</summary>
    public bool MoneyDeduct(int amount)
    {
        if (World.Preferences.GetInt(BalanceKey) < amount)
        {
            StartSequence(ShowPopUp());
            return false;
        }

        World.Preferences.Add(BalanceKey, -amount);
        return true;
    }

    protected override void OnEnable()
    {
        // Tests for the key and not for the amount, so a balance spent down to zero is not topped
        // up again.
        if (!World.Preferences.Has(DiamondKey))
            World.Preferences.SetInt(DiamondKey, StartingDiamonds);
    }

    /// <summary>
    /// Prices the step from this level to the next: 100 from level 0, 500 from level 4.
    /// </summary>
    private static int PriceAfter(int level) => PricePerLevel * (level + 1);

    private void Upgrade(Skill skill)
    {
        var level = World.Preferences.GetInt(skill.Key);
        if (level >= skill.HighestLevel)
        {
            UpgradeText.Text = "FULL";
        }
        else if (MoneyDeduct(PriceAfter(level)))
        {
            // Reached only once the payment is taken; a refused one leaves the level as it was.
            // Listeners of Paid therefore find the new level and balance already stored.
            World.Preferences.SetInt(skill.Key, level + 1);
            UpgradeText.Text = $"Level{level + 1}";
            Paid.Invoke();
        }
    }

    private void ShowLevel(int level)
    {
        UpgradeButton.Interactable = level != FullLevel;
        if (level is < 0 or > FullLevel)
            return;
        fillImage.Fill = FillByLevel[level];
        (UpgradeText.Text, UpgradeValue.Text) = level == FullLevel ? ("FULL", "") : ($"Level{level}", $"{PriceAfter(level)}");
    }

    // The button still takes the press, and refuses it with the pop-up; the price and the words say so beforehand.
    private void ShowShortfall(bool isShort)
    {
        UpgradeValue.Color = isShort ? Theme.Danger : Theme.Parchment;
        Shortfall?.SetActive(isShort);
        Hint?.SetActive(!isShort);
    }

    private IEnumerable<Wait> ShowPopUp()
    {
        PopUpPanel.SetActive(true);
        yield return Wait.Seconds(PopUpSeconds);
        PopUpPanel.SetActive(false);
    }

    private sealed record Skill(string Key, int HighestLevel, Action<Animator>? Pose);
}
