namespace Lanternmoor.Game;

/// <summary>A tarot card's reward: the ordinary one, or the deck's top prize.</summary>
public enum TarotRewardTier
{
    Base = 0,
    Top = 1,
}
