namespace Torvane.Game;

/// <summary>Shows its mesh and burns it away when told to play, then mends the mask out of sight for the next time.</summary>
public sealed class Hades_Transition : Component
{
    private const float MaskPerSecond = 0.6f;
    private const float Gone = -0.1f;
    private const float Whole = 1;

    /// <summary>Left empty, it is a copy of the renderer's, so that others who share that material stay whole.</summary>
    public Material? material;
    public float maskAmount;
    public float targetValue = Whole;
    public bool playAnim;

    private MeshRenderer mesh = null!;

    protected override void OnWake()
    {
        mesh = Require<MeshRenderer>();
        material ??= mesh.Material = mesh.Material.Copy();
    }

    protected override void OnFrame()
    {
        if (playAnim)
            mesh.Enabled = true;
        targetValue = playAnim ? Gone : Whole;

        var rate = targetValue > maskAmount ? MaskPerSecond : -MaskPerSecond;
        maskAmount = Math.Clamp(maskAmount + Clock.Delta * rate, 0, Whole);
        material?.SetFloat(Material.MaskAmount, maskAmount);
        if (maskAmount == 0)
        {
            mesh.Enabled = false;
            playAnim = false;
        }
    }
}
