/*
 * Connects the panel's controls to the preferences and to the mixer, cameras, joysticks and
 * post-processing they govern. A control's handler stores the new value and applies it in the same
 * call. OnFirstFrame runs the other way, putting stored values into the controls and applying
 * directly what should not hang on a control's change list. The selectors in the other half of the
 * class share Store, Bloom and QualityText with this one.
 */
namespace Torvane.Game;

/// <summary>The settings panel: it stores and applies each change at once, and restores them all at its first frame.</summary>
public sealed partial class setting : Component
{
    private const string SensitivityKey = "ScrollSenstivity";
    private const string RenderDistanceKey = "RenderDistance";
    private const string PostProcessKey = "PostProcess";
    private const float DefaultSensitivity = 0.006f;
    private const float DefaultRenderDistance = 250;
    /// <summary>
    /// The bottom of the decibel scale, shown as 0%.
    /// </summary>
    private const float Silence = -80;

    public Label Mastervolumeperc = null!;
    public Label Soundvolumeperc = null!;
    public Label Musicvolumeperc = null!;
    public Label RenderText = null!;

    /// <summary>The sensitivity as a share of the usual one, beside its slider.</summary>
    public Label? SensitivityText;
    public Label QualityText = null!;
    public Toggle PostProcessON = null!;
    public Slider SensitvitySlider = null!;
    public Slider MasterSlider = null!;
    public Slider SoundSlider = null!;
    public Slider MusicSlider = null!;
    public Slider RenderSlider = null!;

    /// <summary>The tab that is shown.</summary>
    public int settingIndex;

    /// <summary>The tab headers: an image each, with a label on the first child.</summary>
    public SceneObject[] settingTop = [];

    /// <summary>
    /// OnSetting walks both arrays with one index, so each header needs its tab at the same
    /// position.
    /// </summary>
    [ParallelTo(nameof(settingTop))]
    public SceneObject[] settingTabs = [];

    public Color selectedColor;
    public Color unSelectedColor;
    public List<Camera> AllCam = [];

    /// <summary>Carries the post-processing volume.</summary>
    public SceneObject? Bloom;

    public List<Joystick> mobileJoyStick = [];

    private Mixer Master => World.Audio.Mixer;
    private Preferences Store => World.Preferences;

    public void OnValueChangeBySliderSensitvity() => Sensitvity(SensitvitySlider.Value);

    public void OnValueChangeBySlider1() => SoundVolume(SoundSlider.Value);

    public void OnValueChangeBySlider2() => MusicVolume(MusicSlider.Value);

    public void RenderOnValueChangeBySlider() => SetRenderDistance(RenderSlider.Value);

    /// <summary>For a slider that has nothing to apply.</summary>
    public void OnValueChangeBySlider()
    {
    }

    public void Sensitvity(float volume)
    {
        Store.SetFloat(SensitivityKey, volume);
        // The stored value is the raw sensitivity; only the label is relative, so 0.006 reads 100%
        // and 0.003 reads 50%.
        SensitivityText?.Text = $"{(int)MathF.Round(volume / DefaultSensitivity * 100)}%";
        foreach (var stick in mobileJoyStick)
            stick.HorizontalSensitivity = stick.VerticalSensitivity = volume;
    }

    public void MasterVolume(float volume) => SetVolume(Mixer.MasterVolume, volume, Mastervolumeperc);

    public void MusicVolume(float volume) => SetVolume(Mixer.MusicVolume, volume, Musicvolumeperc);

    public void SoundVolume(float volume)
    {
        SetVolume(Mixer.SoundVolume, volume, Soundvolumeperc);
        Log.Info($"{volume}Soundsadjklhfa;dlhkfa;lk--------------");
    }

    /// <summary>
    /// Takes the distance from the preferences and not from the slider, so a new value must be
    /// stored before this is called.
    /// </summary>
    public void CamFarcheck()
    {
        var distance = Store.GetFloat(RenderDistanceKey, DefaultRenderDistance);
        AllCam.ForEach(camera => camera.FarClip = distance);
        // Set apart from the list, so the main camera follows even when AllCam does not hold it.
        World.Rendering.MainCamera?.FarClip = distance;
    }

    public void PostProcessToggle()
    {
        // Stored as 1 or 0, since OnFirstFrame reads it back as an integer and takes anything but
        // 0 as on.
        Store.SetInt(PostProcessKey, PostProcessON.IsOn ? 1 : 0);
        Bloom?.SetActive(PostProcessON.IsOn);
    }

    /// <summary>Switches to a tab.</summary>
    public void OnSetting(int index)
    {
        // Choosing the current tab does nothing, so the tab shown at the start must already match
        // settingIndex in the scene.
        if (index == settingIndex || index < 0 || index >= settingTop.Length)
            return;
        settingIndex = index;
        for (var tab = 0; tab < settingTop.Length; tab++)
        {
            settingTop[tab].Require<Image>().Color = tab == index ? selectedColor : unSelectedColor;
            settingTop[tab].Children[0].Require<Label>().Color = tab == index ? Color.Black : Color.White;
            settingTabs[tab].SetActive(tab == index);
        }
    }

    /// <summary>
    /// Only lets sound be heard again; it loads no scene itself.
    /// </summary>
    public void Resart() => World.Audio.ListenerPaused = false;

    public void MainMenu() => World.Audio.ListenerPaused = false;

    // The sliders' own change lists apply what is put into them.
    protected override void OnFirstFrame()
    {
        SensitvitySlider.Value = Store.GetFloat(SensitivityKey, DefaultSensitivity);
        MasterSlider.Value = Store.GetFloat(Mixer.MasterVolume);
        SoundSlider.Value = Store.GetFloat(Mixer.SoundVolume);
        MusicSlider.Value = Store.GetFloat(Mixer.MusicVolume);
        RenderSlider.Value = Store.GetFloat(RenderDistanceKey, DefaultRenderDistance);
        // Applies the stored distance to the cameras directly, whether or not filling the slider
        // set off its change list.
        CamFarcheck();
        RestoreSelectors();
        PostProcessON.IsOn = Store.GetInt(PostProcessKey) != 0;
        // Sets the volume's object outright, so the stored choice holds even if the toggle was
        // already in that position.
        Bloom?.SetActive(PostProcessON.IsOn);
    }

    /// <summary>
    /// One name serves as both mixer parameter and preference key, which is why OnFirstFrame can
    /// read the volumes back by the mixer's names.
    /// </summary>
    private void SetVolume(string parameter, float decibels, Label percent)
    {
        Master.SetDecibels(parameter, decibels);
        Store.SetFloat(parameter, decibels);
        // Maps -80 to 0 decibels onto 0 to 100%, linear in decibels and not in loudness: -20 gives
        // (-80 + 20) / -80 = 0.75, shown as 75%.
        percent.Text = $"{(int)MathF.Round((Silence - decibels) / Silence * 100)}%";
    }

    private void SetRenderDistance(float SliderValue)
    {
        // Must come before CamFarcheck, which reads the distance back from the store; otherwise
        // the cameras would get the previous one.
        Store.SetFloat(RenderDistanceKey, SliderValue);
        RenderText.Text = $"{SliderValue}";
        CamFarcheck();
    }
}
