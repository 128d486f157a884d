namespace Torvane.Creatures;

/// <summary>What a creature is doing. Missions compare the numbers.</summary>
public enum CreatureState
{
    Idle = 0,
    Moving = 1,
    Jumping = 2,
    Falling = 3,
    Flying = 4,
    Carried = 5,
    Death = 10,
}
