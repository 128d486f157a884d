/*
 * Drives a small screen as a player would, with keys and clicks, and reads the result from its
 * controls and from the drawn commands. The constructor places the screen anew for each test: a
 * button that shows a mark, and a dialog with a slider and a toggle. The dialog matters to the
 * button as well, since while open it keeps both key and pointer from it.
 */
namespace Torvane.Engine.Tests;

public sealed class InterfaceTests : IDisposable
{
    private const string Screen = """
        components: [Canvas]
        children:
          - { name: Mark, active: false }
          - use: button
            name: Fire
            with: { key: F, anchor: TopLeft, onClick: [show: Mark] }
          - use: dialog
            with:
              content:
                - name: Rows
                  components: [Column: { spacing: 10 }]
                  children:
                    - { name: Volume, components: [Box: { size: [222, 30] }, Slider: { min: -80, max: 0, step: 10 }] }
                    - { name: Hidden, active: false, components: [Box: { size: [60, 30] }] }
                    - { name: Switch, components: [Box: { size: [60, 30] }, Toggle] }
        """;

    private readonly Stage stage = new();
    private readonly SceneObject screen;

    public InterfaceTests() => screen = stage.PlaceYaml(Screen);

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("free", true)]
    [InlineData("unusable", false)]
    [InlineData("covered", false)]
    public void A_button_answers_its_key_and_the_pointer_alike(string state, bool answers)
    {
        var (button, mark) = (stage.Control("Fire"), screen.Find("Mark")!);
        button.Interactable = state != "unusable";
        screen.Find("Dialog")!.SetActive(state == "covered");

        stage.Tap(Key.F);
        Assert.Equal(answers, mark.IsActive);
        // Hidden again, so that the click is judged by itself and not by what the key did.
        mark.SetActive(false);
        stage.Click(button);
        Assert.Equal(answers, mark.IsActive);
        Assert.Equal(answers, stage.World.Interface.Selected == button.SceneObject);
    }

    /// <summary>
    /// The last row shows which side counts: 2560 is twice 1280, but 1080 is only 1.5 times 720,
    /// and 1.5 is the scale.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(960, 540, 0.75f)]
    [InlineData(2560, 1080, 1.5f)]
    public void A_panel_scales_with_the_window_and_its_controls_work_until_escape_closes_it(int width, int height, float scale)
    {
        stage.World.Input.ScreenSize = new Vector2(width, height);
        var dialog = screen.Find("Dialog")!;
        dialog.SetActive(true);
        stage.Click("Switch");
        stage.Click("Volume");

        var (slider, toggle) = (stage.Find<Slider>(), stage.Find<Toggle>());
        // A click on the slider's middle gives the middle of -80 to 0, which is already a multiple
        // of the step.
        Assert.Equal((-40, true), (slider.Value, toggle.IsOn));
        // The row's height of 30 and the spacing of 10 make 40. The hidden row between them must
        // take no room, or the distance would be 80.
        Assert.Equal(40 * scale, toggle.Placement.Area.Y - slider.Placement.Area.Y, 0.01f);

        stage.Tap(Key.Escape);
        Assert.False(dialog.IsActive);
    }

    [Fact]
    public void A_long_text_wraps_within_its_box()
    {
        var label = stage.PlaceYaml(
            "{ use: text, with: { size: [150, 200], text: Follow the lead horse to the ranch }, components: [Canvas] }");
        // The screen from the constructor is drawn too, so its "F" and empty texts are left out.
        var lines = stage.World.Interface.Draw().Commands.Select(command => command.Text?.Text)
            .OfType<string>().Where(line => line is not ("F" or "")).ToList();

        Assert.True(lines.Count > 1);
        // Joined with spaces the lines give back the text, so no word was lost, repeated or split.
        Assert.Equal(label.Require<Label>().Text, string.Join(' ', lines));
    }
}
