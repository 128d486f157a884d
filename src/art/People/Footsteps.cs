namespace Torvane.Art;

/// <summary>Sounds a person's steps, louder the faster they go.</summary>
public sealed class Footsteps : Component
{
    public void Footfall()
    {
    }
}
