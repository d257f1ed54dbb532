namespace Lanternmoor.Game;

/// <summary>
/// The lose window's view: picks its mediator by the advertisement experiment's switch, makes the shared content
/// controller for it, binds the give-up, pay and three advertisement buttons, and fills the window on every show.
/// </summary>
public class LoselevelWindow : BaseWindow
{
    public LoseLevelViewModel m_viewModel = new();
    private FeatureConfigManager? m_featureConfigManager;
    private RegularLoseLevelMediator? m_regularLoseLevelMediator;
    private ExperimentalAdLoseLevelMediator? m_experimentalAdLoseLevelMediator;
    private LoseLevelRuntimeData? m_runtimeData;
    private EventHolder? m_eventHolder;
    private LoseLevelMediatorBase? m_currentMediator;

    public RegularLoseLevelMediator? RegularLoseLevelMediator => m_regularLoseLevelMediator;

    public ExperimentalAdLoseLevelMediator? ExperimentalAdLoseLevelMediator => m_experimentalAdLoseLevelMediator;

    /// <summary>The mediator of the variant in use (the regular one until the window has been initialised).</summary>
    public ILoseLevelMediator? Mediator => m_currentMediator ?? m_regularLoseLevelMediator;

    public LoseLevelViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(FeatureConfigManager featureConfigManager, RegularLoseLevelMediator regularLoseLevelMediator, ExperimentalAdLoseLevelMediator experimentalAdLoseLevelMediator, LoseLevelRuntimeData runtimeData, EventHolder eventHolder)
    {
        m_featureConfigManager = featureConfigManager;
        m_regularLoseLevelMediator = regularLoseLevelMediator;
        m_experimentalAdLoseLevelMediator = experimentalAdLoseLevelMediator;
        m_runtimeData = runtimeData;
        m_eventHolder = eventHolder;
        m_viewModel.ThisWindow = this;
    }

    public override void Initialize()
    {
        base.Initialize();
        SelectNeededMediator();
        InitializeButtons();
        m_currentMediator?.SetUpWindow();
    }

    public void SelectNeededMediator()
    {
        m_currentMediator = HasAdExperimentActive() ? m_experimentalAdLoseLevelMediator : m_regularLoseLevelMediator;
        if (m_currentMediator is null || m_runtimeData is null || m_eventHolder is null)
        {
            return;
        }

        var controller = new LoseLevelController(m_viewModel, m_runtimeData, m_eventHolder, m_currentMediator.GameEventsHub);
        m_currentMediator.SetModel(m_viewModel);
        m_currentMediator.SetUpController(controller);
    }

    public override void Show()
    {
        base.Show();
        m_currentMediator?.DisplayWindowContent();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_regularLoseLevelMediator?.DisposeWindow();
    }

    /// <summary>Binds the give-up, pay and three advertisement buttons until the window is let go.</summary>
    public void InitializeButtons()
    {
        OnClick(m_viewModel.ADButton, OnAds);
        OnClick(m_viewModel.LoseLevelAdButton, OnAds);
        OnClick(m_viewModel.LoseLevelSecondAdButton, OnAds);
        OnClick(m_viewModel.CloseButton, OnClose);
        OnClick(m_viewModel.ShopButton, OnShop);
    }

    private bool HasAdExperimentActive() => m_featureConfigManager?.m_configData.IsLevelLooseAdPlacementActive ?? false;

    private void OnClose() => m_currentMediator?.OnCloseButtonClick();

    private void OnAds() => m_currentMediator?.OnShowAdsButtonClick();

    private void OnShop() => m_currentMediator?.OnShopButtonClick();
}
