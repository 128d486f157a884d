namespace Torvane.Creatures;

/// <summary>
/// Keeps a model of each holstered weapon on the player's body: in the hand if it is drawn, else in its holster.
/// </summary>
internal sealed class WeaponProps(SceneObject owner)
{
    private readonly Dictionary<Holster, (Weapon Weapon, SceneObject Model)> shown = [];
    private SceneObject? arrow;

    public void Arrange(Inventory inventory, Weapon? inHand)
    {
        foreach (var holster in Enum.GetValues<Holster>())
        {
            var weapon = inventory.InHolster(holster);
            if (shown.TryGetValue(holster, out var old) && old.Weapon != weapon)
            {
                old.Model.Destroy();
                shown.Remove(holster);
            }

            if (weapon is not null)
                Hang(weapon, weapon != inHand ? $"Holster{holster}" : weapon.Family == WeaponFamily.Bow ? "GripL" : "GripR");
        }
    }

    public Transform MuzzleOf(Weapon weapon)
    {
        var model = shown[weapon.Holster].Model;
        return (model.Find("Muzzle") ?? model).Transform;
    }

    /// <summary>Lays an arrow from the drawing hand to the bow, wherever the pose has put the two.</summary>
    public void ShowNockedArrow(bool isNocked)
    {
        arrow?.SetActive(isNocked);
        if (!isNocked)
            return;

        arrow ??= owner.World.Scenes.Spawn(owner.World.Assets.Get<Template>("arrow"), owner.Find("GripR"));
        arrow.Transform.LookAt(shown[Holster.Back].Model.Transform.Position);
    }

    private void Hang(Weapon weapon, string socketName)
    {
        var socket = owner.Find(socketName) ?? owner;
        if (shown.TryGetValue(weapon.Holster, out var prop))
            prop.Model.SetParent(socket, keepWorldPose: false);
        else
            shown[weapon.Holster] = (weapon, owner.World.Scenes.Spawn(owner.World.Assets.Get<Template>(weapon.Name), socket));
    }
}
