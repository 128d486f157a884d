/*
 * Steps each selector round in a circle and stores its new position. A left or right method moves
 * the counter through Step and hands the result to the matching Change method, which writes it to
 * the preferences. RestoreSelectors goes the other way at the panel's first frame, loading the
 * counters from the preferences, so that later steps start from the stored choice.
 */
namespace Torvane.Game;

// The selectors that step left and right: quality, and three that are only stored.
public sealed partial class setting
{
    private const string QualityKey = "QualityIndex";
    private const string SteeringKey = "SteeringIndex";
    private const string BreakKey = "BreakIndex";
    private const string TransmissionKey = "TransmissionIndex";
    private const int TwoStates = 2;
    /// <summary>
    /// The stored quality is a position in this table, and its length is where stepping wraps, so
    /// reordering entries changes what a saved choice means.
    /// </summary>
    private static readonly (string Caption, float Weight)[] Qualities = [("LOW", 0.25f), ("MEDIUM", 0.6f), ("HIGH", 1)];

    public int quailtyNo;
    public int SteeringNo;
    public int BreakNo;
    public int TransmissionNo;

    // A scene may store these; nothing reads them.
    public Label? SteeringText;
    public Label? BreakText;
    public Label? TransmissionText;

    public void LeftQuality() => ChangeQuality(Step(ref quailtyNo, -1, Qualities.Length));

    public void RightQuality() => ChangeQuality(Step(ref quailtyNo, 1, Qualities.Length));

    public void LeftSteering() => ChangeSteering(Step(ref SteeringNo, -1, TwoStates));

    public void RightSteering() => ChangeSteering(Step(ref SteeringNo, 1, TwoStates));

    public void LeftBreak() => ChangeBreak(Step(ref BreakNo, -1, TwoStates));

    public void RightBreak() => ChangeBreak(Step(ref BreakNo, 1, TwoStates));

    public void LeftTransmission() => ChangeTransmission(Step(ref TransmissionNo, -1, TwoStates));

    public void RightTransmission() => ChangeTransmission(Step(ref TransmissionNo, 1, TwoStates));

    public void ChangeSteering(int index) => Store.SetInt(SteeringKey, index);

    public void ChangeBreak(int index) => Store.SetInt(BreakKey, index);

    public void ChangeTransmission(int index) => Store.SetInt(TransmissionKey, index);

    /// <summary>
    /// Leaves quailtyNo alone; the callers here set it first.
    /// </summary>
    public void ChangeQuality(int index)
    {
        // An index outside the table keeps the caption and weight shown before, though it is still
        // stored.
        if (index >= 0 && index < Qualities.Length)
        {
            QualityText.Text = Qualities[index].Caption;
            Bloom?.Require<PictureGrade>().Weight = Qualities[index].Weight;
        }

        Store.SetInt(QualityKey, index);
    }

    public void ChangeQualityValue()
    {
        ChangeQuality(quailtyNo = Store.GetInt(QualityKey));
        // The engine's own level is the same for each choice; what varies with the index is the
        // weight set on Bloom.
        World.Rendering.QualityLevel = 1;
    }

    /// <summary>
    /// Adding states before the last remainder keeps a step left from going negative: with three
    /// states, 0 goes left to (0 - 1 + 3) % 3 = 2, and 2 goes right to 6 % 3 = 0. The first
    /// remainder pulls in a counter that was out of range. The result is both written back and
    /// returned.
    /// </summary>
    private static int Step(ref int counter, int by, int states) => counter = (counter % states + by + states) % states;

    private void RestoreSelectors()
    {
        ChangeQualityValue();
        ChangeSteeringValue();
        ChangeBreakValue();
        ChangeTransmissionValue();
    }

    private void ChangeSteeringValue() => ChangeSteering(SteeringNo = Store.GetInt(SteeringKey));

    private void ChangeBreakValue() => ChangeBreak(BreakNo = Store.GetInt(BreakKey));

    private void ChangeTransmissionValue() => ChangeTransmission(TransmissionNo = Store.GetInt(TransmissionKey));
}
