namespace Torvane.Creatures;

/// <summary>The names of one weapon family's upper-body states, put together once rather than in every frame.</summary>
internal sealed record ArmStates(string Hold, string Aim, string Fire, string Strike, string Reload)
{
    private static readonly ArmStates[] ByFamily = Array.ConvertAll(
        Enum.GetNames<WeaponFamily>(),
        family => new ArmStates($"Hold{family}", $"Aim{family}", $"Fire{family}", $"Strike{family}", $"Reload{family}"));

    public static ArmStates Of(Weapon weapon) => ByFamily[(int)weapon.Family];
}
