namespace Colossaur.Game;

/// <summary>Whether a run plays a campaign stage or the endless world.</summary>
public enum GameType
{
    Campaign = 0,
    Endless = 1,
}
