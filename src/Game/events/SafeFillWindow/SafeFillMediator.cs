namespace Lanternmoor.Game;

/// <summary>The logic of the safe fill window as its view asks for it.</summary>
public interface ISafeFillMediator : IShowingClosingMediator
{
    void SetUpWindow();
}

/// <summary>The services both variants of the fill window use.</summary>
public sealed record SafeFillServices(
    EventHolder EventHolder,
    IGameState GameState,
    ProfilesContainer Profiles,
    LevelDataController Levels,
    FeatureConfigManager Features,
    PurchaseController Purchases,
    PurchaseButtonRoad PurchaseRoad,
    IRoyalClubController RoyalClub,
    INoAdsService NoAds);

/// <summary>
/// The safe fill window's logic: when the window is made it picks the full variant if the safe has reached its cap,
/// else the regular one, and hands every step to that variant's controller.
/// </summary>
public class SafeFillMediator : WindowMediator<SafeFillRuntimeData, ISafeFillViewModel>, ISafeFillMediator
{
    private readonly IGameState m_gameState;
    private readonly ProfilesContainer m_profilesContainer;
    private readonly SafeFillServices m_services;
    private ISafeFillController? m_currentWindowController;
    private bool m_isSafeFull;

    public SafeFillMediator(SafeFillRuntimeData runtimeData, EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, FeatureConfigManager features,
        PurchaseController purchases, PurchaseButtonRoad purchaseRoad, IRoyalClubController royalClub, INoAdsService noAds)
        : base(runtimeData, eventHolder)
    {
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_services = new SafeFillServices(eventHolder, gameState, profilesContainer, levelDataController, features, purchases, purchaseRoad, royalClub, noAds);
    }

    public bool IsSafeFull => m_isSafeFull;

    public ISafeFillController? Controller => m_currentWindowController;

    public override void SetModel(IViewModel viewModel)
    {
        base.SetModel(viewModel);
        if (m_viewModel?.Controls is { } v)
        {
            v.WinCrystals = () => m_eventHolder.OnGetCurrentCrystalWinCount();
            v.FirstOpened = () => m_gameState.HasKey(GlobalConst.STRONGBOX_FIRST_OPEN);
            v.Multiplier = GlobalConst.STRONGBOX_MULTIPLIER;
        }
    }

    public void SetUpWindow()
    {
        if (m_viewModel is null)
        {
            return;
        }

        m_isSafeFull = m_profilesContainer.CurrentProfile.StrongBoxCrystalCount >= GlobalConst.STRONGBOX_MAX_CRYSTALS;
        m_currentWindowController = m_isSafeFull
            ? new SafeFillFullController(m_viewModel, m_dataModel, m_services)
            : new SafeFillRegularController(m_viewModel, m_dataModel, m_services);
        m_currentWindowController.Initialize();
    }

    public void ExecutShow() => m_currentWindowController?.Show();

    public void ExecutClose() => m_currentWindowController?.Close();
}
