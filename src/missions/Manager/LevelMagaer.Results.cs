/*
 * Ends a story day or an open-world job. Both wins run the shared payout as a sequence, each
 * handing it its own way to save progress; a story win then starts the next day, while a job win
 * stores the current horse as the rider's mount. Losses give back the ammunition stake and show
 * their panel. The running win sequence also counts as busy, which keeps new open-world missions
 * from starting until it ends.
 */
namespace Torvane.Missions;

// Winning and losing a day.
public sealed partial class LevelMagaer
{
    private Sequence? winSequence;

    /// <summary>
    /// The values index LevelWinRewardPrefeb, so their order must match that array.
    /// </summary>
    private enum WinLine { Reward, Rule, Total, Header }

    private bool IsCelebrating => winSequence is { IsRunning: true };

    /// <summary>Wins the story day. The sequence runs here, since it outlives the level that it removes.</summary>
    public void MissionPassed()
    {
        // A second call during the payout would pay the day twice.
        if (!IsCelebrating)
            winSequence = StartSequence(MissionPased());
    }

    public void MissionFailed()
    {
        GiveBackStake();
        Hub.LevelLoose.SetActive(true);
    }

    public void OpenWorldMissionPassed()
    {
        if (!inMission)
            return;
        // Cleared first, so a repeated win or a later loss returns early; the running sequence
        // keeps IsBusy true.
        inMission = false;
        winSequence = StartSequence(OpenWorldMissionPased());
        currentLevel?.Get<ReverseTimer>()?.canCalculate = false;
        SendOpenWorldEvent("win");
    }

    public void OpenWorldMissionFailed()
    {
        if (!inMission)
            return;
        inMission = false;
        GiveBackStake();
        Hub.OpenWorlLevelLoose.SetActive(true);
        SendOpenWorldEvent("fails");
    }

    private IEnumerable<Wait> MissionPased()
    {
        foreach (var wait in PayOut(SaveStoryDayWon))
            yield return wait;
        // PayOut has already raised LevelNO, so this starts the following day; past the last day,
        // MissionStart clamps it to the last.
        MissionStart(LevelNO);
    }

    private IEnumerable<Wait> OpenWorldMissionPased()
    {
        foreach (var wait in PayOut(SaveJobDone))
            yield return wait;
        Hub.Player.Require<Rider>().StoredMount = Hub.CurHorse;
    }

    // The next day is stored with the pay, not when the panel goes: a quit in between must neither pay twice nor lose it.
    private void SaveStoryDayWon()
    {
        // LevelNO is raised only at the end of the payout, hence the 1 added here: winning day
        // index 2 stores 3.
        GaldrunData.Instance.GameData.CurLevel = LevelNO + 1;
        GaldrunData.Instance.SaveData();
        World.Preferences.Add(StaticStringManger.LevelNumber, 1);
    }

    private void SaveJobDone() => World.Preferences.SetInt(Mission.missionName, LevelNO + 1);

    // Real time throughout, so that a win in slow motion takes no longer.
    private IEnumerable<Wait> PayOut(Action saveProgress)
    {
        var level = currentLevel!.Require<LevelRef>();
        Hub.DisMountCallButtonPress();
        foreach (var line in LevelWinContentTranform.SceneObject.Children.Reverse())
            Destroy(line);
        AddLine(WinLine.Header);
        LevelWin.SetActive(true);
        yield return Wait.RealSeconds(1.5f);

        LevelWin.GetInChildren<Animator>()?.Enabled = true;
        yield return Wait.RealSeconds(1.5f);

        var grndReward = 0;
        // Zip stops at the shorter list, so a text without an amount is neither shown nor paid.
        // Amounts of 100 and 50 make a total of 150.
        foreach (var (label, amount) in level.pointRewardText.Zip(level.dayPointReward))
        {
            ShowAmount(AddLine(WinLine.Reward), amount, label);
            grndReward += amount;
            yield return Wait.RealSeconds(0.2f);
        }

        AddLine(WinLine.Rule);
        yield return Wait.RealSeconds(0.2f);

        // Pay and progress are saved together, and the stake is dropped so that a later restart
        // cannot top up ammunition from a day already won.
        World.SaveTogether(() =>
        {
            Hub.GiveMoney(grndReward);
            saveProgress();
            ForgetStake();
        });
        ShowAmount(AddLine(WinLine.Total), grndReward);
        yield return Wait.RealSeconds(3.5f);

        // The level goes while the panel still covers the view, and LevelNO moves on only after
        // the panel closes.
        Destroy(currentLevel);
        yield return Wait.RealSeconds(2);

        Clock.Scale = 1;
        LevelWin.SetActive(false);
        LevelNO++;
    }

    private SceneObject AddLine(WinLine kind) =>
        World.Scenes.Spawn(LevelWinRewardPrefeb[(int)kind], LevelWinContentTranform.SceneObject);

    private static void ShowAmount(SceneObject line, int amount, string? label = null)
    {
        var texts = line.Require<PointReward>();
        // Without a label, the line keeps the text its template came with, as the total does.
        texts.Texet.Text = label ?? texts.Texet.Text;
        texts.rewardText.Text = $"{amount}";
        line.SetActive(true);
    }
}
