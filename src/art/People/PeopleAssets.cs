/*
 * Pairs clip names with the methods that make them, and hands these to the catalog together with a
 * model for each outfit in the wardrobe. The table is filled once, when the type is initialised;
 * this reads the shared Gun and Blade families but makes no clip. Register then passes factories
 * on, so building is left to whoever calls them. A new clip needs an entry in the table to be
 * reachable by name.
 */
namespace Torvane.Art;

/// <summary>Offers every person's model, and every clip of the human skeleton, by name.</summary>
public sealed class PeopleAssets : IAssetSource
{
    /// <summary>
    /// Names stand here without the prefix that Register adds. The bow is in Carrying but not in
    /// Gunfighting, so it gets hold, aim, fire and reload but no moving or cover clips.
    /// </summary>
    private static readonly (string Name, Func<PoseClip> Make)[] Clips =
    [
        ("move", EverydayClips.Move),
        ("alert", EverydayClips.Alert),
        ("flee", EverydayClips.Flee),
        ("idle-look", EverydayClips.IdleLook),
        ("idle-arms", EverydayClips.IdleArms),
        ("look-around", EverydayClips.LookAround),
        ("search", EverydayClips.Search),
        ("inspect", EverydayClips.Inspect),
        ("shrug", EverydayClips.Shrug),
        ("surprised", EverydayClips.Surprised),
        ("call", EverydayClips.Call),
        ("cower", EverydayClips.Cower),
        ("sit-cards", EverydayClips.SitCards),
        ("talk", EverydayClips.Talk),
        ("wave", EverydayClips.Wave),
        ("point", EverydayClips.Point),
        ("taunt", ShowClips.Taunt),
        ("arm-stretching", ShowClips.ArmStretching),
        ("victory", ShowClips.Victory),
        ("jump", ClimbingClips.Jump),
        ("fall", ClimbingClips.Fall),
        ("climb", ClimbingClips.Climb),
        ("climb-over", ClimbingClips.ClimbOver),
        ("flinch", () => new FlinchClip()),
        ("hit", InjuryClips.Hit),
        ("hit-head", InjuryClips.HitHead),
        ("death", InjuryClips.Death),
        ("get-up-face-up", InjuryClips.GetUpFaceUp),
        ("get-up-face-down", InjuryClips.GetUpFaceDown),
        ("draw", HolsterClips.Draw),
        ("equip", HolsterClips.Equip),
        ("unequip", HolsterClips.Unequip),
        ("knife-move", Blade.MoveWithKnife),
        ("knife-chase", Blade.ChaseWithKnife),
        ("knife-stab", Blade.KnifeStab),
        ("knife-slash", Blade.KnifeSlash),
        ("ride", SaddleClips.Ride),
        ("urge-on", SaddleClips.UrgeOn),
        ("mount-left", SaddleClips.MountLeft),
        ("mount-right", SaddleClips.MountRight),
        ("dismount", SaddleClips.Dismount),
        ("fall-from-saddle", SaddleClips.FallFromSaddle),
        .. Carrying("pistol", Gun.Pistol),
        .. Carrying("rifle", Gun.Rifle),
        .. Carrying("bow", Gun.Bow),
        .. Wielding("axe", Blade.Axe),
        .. Wielding("spear", Blade.Spear),
        .. Wielding("sword", Blade.Sword),
        .. Gunfighting("pistol", Gun.Pistol),
        .. Gunfighting("rifle", Gun.Rifle),
    ];

    public void Register(AssetCatalog catalog)
    {
        // Model names go in without a prefix. The figure is built inside the lambda, which keeps
        // the outfit of its own turn of the loop.
        foreach (var (name, outfit) in Wardrobe.Outfits)
            catalog.Add(name, () => SkinnedModel.Of(HumanSkeleton.Bones, new Figure(outfit).Build()));
        // For example, "move" is registered as "person-move", and the pistol's "pistol-hold" as
        // "person-pistol-hold".
        foreach (var (name, make) in Clips)
            catalog.Add($"person-{name}", make);
    }

    /// <summary>
    /// The delegates are bound to the gun passed in, so one method serves all families and the name
    /// alone tells them apart.
    /// </summary>
    private static (string, Func<PoseClip>)[] Carrying(string family, Gun gun) =>
        [($"{family}-hold", gun.Hold), ($"{family}-aim", gun.Aim), ($"{family}-fire", gun.Fire),
            ($"{family}-reload", gun.Reload)];

    private static (string, Func<PoseClip>)[] Wielding(string family, Blade blade) =>
        [($"{family}-hold", blade.Hold), ($"{family}-strike", blade.Strike)];

    /// <summary>
    /// These names must differ from those of Carrying, because the pistol and rifle go through
    /// both: "pistol-fire" poses trunk and hands, "pistol-stand-and-fire" the whole body.
    /// </summary>
    private static (string, Func<PoseClip>)[] Gunfighting(string family, Gun gun) =>
    [
        ($"{family}-move-ready", gun.MoveReady),
        ($"{family}-move-aimed", gun.MoveAimed),
        ($"{family}-stand-and-fire", gun.StandAndFire),
        ($"{family}-stand-and-reload", gun.StandAndReload),
        ($"{family}-high-cover", gun.HighCover),
        ($"{family}-low-cover", gun.LowCover),
    ];
}
