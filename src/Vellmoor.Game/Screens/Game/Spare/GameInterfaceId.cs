namespace Vellmoor.Game.Screens.Game;

/// <summary>An interface that could take the place of the heads-up display. There is none.</summary>
public enum GameInterfaceId
{
    None,
}
