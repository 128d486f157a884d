namespace Torvane.Game;

/// <summary>Holds the story record for the whole run, across scene loads.</summary>
public sealed class GaldrunData : Component
{
    public static GaldrunData Instance = null!;

    public string DataName = "";
    public bool MenuAdditive;
    public GaldrunPref GameData = new();

    private bool hasLoaded;

    // Ahead of whoever reads the story day in the same first frame.
    public override int Order => -1000;

    /// <summary>Does nothing in a second holder or before the load, which would write a blank story over the real one.</summary>
    public void SaveData()
    {
        if (Instance == this && hasLoaded)
            JasonSave.FileSave(DataName, GameData);
    }

    protected override void OnWake()
    {
        if (Instance.IsAlive)
            return;
        Instance = this;
        Scenes.KeepAcrossLoads(SceneObject);
    }

    protected override void OnFirstFrame()
    {
        GameData = JasonSave.FileLoad<GaldrunPref>(DataName) ?? GameData;
        hasLoaded = true;
    }

    protected override void OnDisable() => SaveData();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null!;
        Log.Info("OnDestroy1");
    }
}
