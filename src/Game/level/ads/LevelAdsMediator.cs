namespace Lanternmoor.Game;

/// <summary>
/// The logic side of the level panel's advertisement offer, new for every request. The offer's view talks to the
/// level's ad service through the bus and works without it; the mediator only keeps the two models it is given.
/// </summary>
public class LevelAdsMediator : ILevelAdsMediator
{
    private readonly ILevelAdsModel? m_levelAdsModel;
    private ILevelAdsViewModel? m_viewModel;

    /// <summary>The level's offer model lives in the level scene, so a request from the application scene gets none.</summary>
    public LevelAdsMediator(ILevelAdsModel? levelAdsModel = null) => m_levelAdsModel = levelAdsModel;

    public ILevelAdsModel? LevelAdsModel => m_levelAdsModel;

    public ILevelAdsViewModel? ViewModel => m_viewModel;

    public void SetModel(ILevelAdsViewModel viewModel) => m_viewModel = viewModel;

    public void InitEvents()
    {
    }
}
