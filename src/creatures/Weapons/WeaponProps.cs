namespace Torvane.Creatures;

/// <summary>
/// Keeps a model of each holstered weapon on the player's body: in the hand if it is drawn, else in its holster.
/// </summary>
internal sealed class WeaponProps(SceneObject owner)
{
    private readonly Dictionary<Holster, (Weapon Weapon, SceneObject Model)> shown = [];
    private SceneObject? arrow;
    private float backShown = 1;
    private bool isRiding;

    public void Arrange(Inventory inventory, Weapon? inHand)
    {
        foreach (var holster in Enum.GetValues<Holster>())
        {
            var weapon = inventory.InHolster(holster);
            if (shown.TryGetValue(holster, out var old) && old.Weapon != weapon)
            {
                old.Model.Destroy();
                if (holster == Holster.Back)
                    backShown = 1;
                shown.Remove(holster);
            }

            if (weapon is not null && weapon != inHand)
                Hang(weapon, $"Holster{holster}", isHolstered: true);
            else if (weapon is not null)
                Hang(weapon, weapon.Family == WeaponFamily.Bow ? "GripL" : "GripR", isHolstered: false);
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

    /// <summary>
    /// Wears each holstered weapon the way that suits the saddle, or the ground: a long one that hangs low on the back on
    /// foot would pass into the horse.
    /// </summary>
    public void Seat(bool riding)
    {
        if (riding == isRiding)
            return;
        isRiding = riding;
        foreach (var (_, model) in shown.Values)
        {
            if (model.Parent?.Name.StartsWith("Holster", StringComparison.Ordinal) == true)
                Wear(model);
        }
    }

    /// <summary>
    /// Thins out the weapon slung on the back, which would lie across the aim from the saddle; one in hand stays whole.
    /// </summary>
    public void ShowBack(float opacity)
    {
        if (!shown.TryGetValue(Holster.Back, out var prop) || prop.Model.Parent?.Name != "HolsterBack")
            opacity = 1;
        if (opacity == backShown)
            return;

        backShown = opacity;
        if (prop.Model is { } model)
        {
            foreach (var renderer in model.GetAllInChildren<Renderer>())
                renderer.OwnOpacity = opacity;
        }
    }

    /// <summary>
    /// Puts a weapon in a hand, gripped at its origin, or in its holster, in the pose that its model gives for being worn.
    /// </summary>
    private void Hang(Weapon weapon, string socketName, bool isHolstered)
    {
        var socket = owner.Find(socketName) ?? owner;
        if (!shown.TryGetValue(weapon.Holster, out var prop))
            shown[weapon.Holster] = prop = (weapon, owner.World.Scenes.Spawn(owner.World.Assets.Get<Template>(weapon.Name), socket));

        var model = prop.Model;
        model.SetParent(socket, keepWorldPose: false);
        if (!isHolstered)
        {
            foreach (var renderer in model.GetAllInChildren<Renderer>())
                renderer.OwnOpacity = 1;
            if (weapon.Holster == Holster.Back)
                backShown = 1;
        }

        if (isHolstered)
            Wear(model);
        else
            model.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    private void Wear(SceneObject model)
    {
        var worn = (isRiding ? model.Find("HolsteredRiding") : null) ?? model.Find("Holstered");
        if (worn is not null)
            model.Transform.SetLocalPose(worn.Transform.LocalPosition, worn.Transform.LocalRotation);
    }
}
