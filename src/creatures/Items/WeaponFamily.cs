namespace Torvane.Creatures;

/// <summary>The kinds of weapon. The upper-body animation states are named after them.</summary>
public enum WeaponFamily { Pistol, Rifle, Bow, Axe, Spear, Sword }
