namespace Torvane.Creatures;

/// <summary>Something that a blow, a bite or a shot can harm.</summary>
public interface IDamageable
{
    void TakeDamage(Blow blow);
}
