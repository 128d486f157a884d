/*
 * Plays one cut scene to its end or skips it halfway, and demands the same final state of the
 * objects either way. The scene starts by itself once placed; the test looks at it after two
 * seconds, when each moving part is midway, and again when it is over.
 */
namespace Torvane.Engine.Tests;

public sealed class TimelineTests : IDisposable
{
    private const string CutScene = """
        components:
          - TimelinePlayer:
              signals: { Light: [show: Fuse] }
              finished: [show: Done]
              timeline:
                tracks:
                  - CameraTrack: { name: Rig, cues: [{ seconds: 4, from: High, to: Low, lookAt: Walker }] }
                  - AnimationTrack: { name: Walker, cues: [{ at: 1, seconds: 2, from: Low, to: Gate }] }
                  - SubtitleTrack:
                      name: Words
                      cues: [{ seconds: 1, text: One }, { at: 1, seconds: 2, speaker: Mara, text: Two }]
                  - CallTrack: { cues: [{ at: 3, signal: Light }] }
                  - SoundTrack: { cues: [{ at: 3.9, clip: bell }] }
        children:
          - { name: Rig, components: [Camera, CameraDirector] }
          - { name: Play, position: [0, 50, 0], components: [Vantage] }
          - { name: High, position: [0, 10, 0] }
          - { name: Low }
          - { name: Gate, position: [8, 0, 0] }
          - { name: Walker }
          - { name: Words, active: false, components: [Label] }
          - { name: Fuse, active: false }
          - { name: Done, active: false }
        """;

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cut_scene_ends_the_same_way_watched_or_skipped(bool skipped)
    {
        var scene = stage.PlaceYaml(CutScene);
        stage.Run(2);
        // The camera is two of its four seconds down from 10 to 0, hence 5. The walker set off at
        // 1 and is halfway to 8, hence 4.
        Assert.Equal(5, Part("Rig").Transform.Position.Y, 0.1f);
        Assert.Equal(4, Part("Walker").Transform.Position.X, 0.1f);
        Assert.Equal(("Mara: Two", true, false),
            (Part("Words").Require<Label>().Text, Part("Words").IsActive, Part("Fuse").IsActive));

        if (skipped)
            scene.Require<TimelinePlayer>().Skip();
        // Two seconds plus 2.1 passes the last cue's end at 4.
        stage.Run(skipped ? 0.1f : 2.1f);

        // After the scene the camera stands at the vantage, 50 up, and the walker stays at his
        // goal.
        Assert.Equal((50, 8), (Part("Rig").Transform.Position.Y, Part("Walker").Transform.Position.X));
        Assert.Equal((false, true, true), (Part("Words").IsActive, Part("Fuse").IsActive, Part("Done").IsActive));
        // Skipping still sends the signal that lights the fuse, but does not sound the bell due at
        // 3.9.
        Assert.Equal(skipped ? 0 : 1, stage.World.Audio.Voices.Count);

        SceneObject Part(string name) => scene.Find(name)!;
    }
}
