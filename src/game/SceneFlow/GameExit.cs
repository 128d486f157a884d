namespace Torvane.Game;

/// <summary>Lets a button close the game.</summary>
public sealed class GameExit : Component
{
    public void Quit() => World.Quit();
}
