/*
 * Keeps one flag, flipped by Toggle on Space or once at the start, and derives tag, material and
 * sound from it. The look worn before vanishing is saved at each vanishing, so changes made while
 * visible survive the next round trip.
 */
namespace Torvane.AI;

/// <summary>Sample: Space turns a character into a ghost and back. Agents find targets by tag, so they lose a ghost.</summary>
public sealed class TurnInvisible : Component
{
    public SceneObject body = null!;
    public Material invisibleMat = null!;
    public AudioSource invisibleAudio = null!;
    public AudioSource returnAudio = null!;
    public bool invisibleOnStart;

    private bool state;
    private string defaultTag = SceneObject.Untagged;
    private Material defaultMat = Material.Default;

    private Renderer Skin => body.Require<Renderer>();

    protected override void OnFirstFrame()
    {
        if (invisibleOnStart)
            Toggle();
    }

    protected override void OnFrame()
    {
        if (World.Input.WasPressed(Key.Space))
            Toggle();
    }

    private void Toggle()
    {
        state = !state;
        // Must run before the two assignments below, which would otherwise overwrite the very tag
        // and material to be restored.
        if (state)
            (defaultTag, defaultMat) = (SceneObject.Tag, Skin.Material);

        SceneObject.Tag = state ? SceneObject.Untagged : defaultTag;
        Skin.Material = state ? invisibleMat : defaultMat;
        var sound = state ? invisibleAudio : returnAudio;
        if (!sound.IsPlaying)
            sound.Play();
    }
}
