namespace Torvane.Staging;

/// <summary>Works the interface with the pointer, as a player would: what is hidden or covered does not answer.</summary>
public static class Pointing
{
    extension(Stage stage)
    {
        /// <summary>
        /// The one shown control at the end of a path such as "Play" or "Pause/Resume"; steps between may be left out.
        /// </summary>
        public Control Control(string path) => stage.ShownControls(path) switch
        {
            [var only] => only,
            var found =>
                throw new InvalidOperationException($"'{path}' names {found.Count} shown controls: {string.Join(", ", found)}"),
        };

        public bool Shows(string path) => stage.ShownControls(path).Count > 0;

        public void Click(string path) => stage.Click(stage.Control(path));

        public void Click(Widget widget)
        {
            // A frame first, so that a panel that has just opened is laid out.
            stage.Step();
            stage.ClickAt(widget.Placement.Area.Center);
        }

        public void ClickAt(Vector2 pixel)
        {
            stage.World.Input.Pointer = pixel;
            stage.Tap(Key.MouseLeft);
        }

        /// <summary>Every text on the screen.</summary>
        public List<string> ShownTexts() =>
            [.. stage.World.Scenes.FindAll<Label>().Where(label => label.IsRunning).Select(label => label.Text)];

        private List<Control> ShownControls(string path) =>
            stage.World.Scenes.FindAll<Control>()
                .FindAll(control => control.IsRunning && Matches(control.SceneObject, path.Split('/')));
    }

    private static bool Matches(SceneObject control, string[] steps)
    {
        var left = steps.Length;
        for (var each = control; each is not null && left > 0; each = each.Parent)
            left -= each.Name == steps[left - 1] ? 1 : 0;
        return left == 0 && control.Name == steps[^1];
    }
}
