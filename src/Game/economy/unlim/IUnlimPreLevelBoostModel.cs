namespace Lanternmoor.Game;

/// <summary>An unlimited pre-level booster whose remaining time the level previews show.</summary>
public interface IUnlimPreLevelBoostModel
{
}
