namespace Lanternmoor.Game;

/// <summary>The logic side of the level panel's advertisement offer.</summary>
public interface ILevelAdsMediator
{
    void SetModel(ILevelAdsViewModel viewModel);
}
