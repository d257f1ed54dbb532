namespace Lanternmoor.Game;

/// <summary>
/// Beside the preview's play button: free in-level boosters for rewarded advertisements, the hint here and the
/// line hint in the offer window that follows. Shown only while the feature configuration has it on and the
/// player has completed enough levels; then the play button moves aside for it. The preview initialises it at
/// set-up, shows it on every show, has it grant (level start) or forfeit (close) what was collected, and closes it.
/// </summary>
public sealed class LevelPreviewBoosterElement : Component
{
    public RectTransform? m_playButtonRect;
    public GameObject? m_elementParentObject;
    public Button? m_preLevelBoosterButton;
    public GameObject? m_singleBoosterPanel;
    public GameObject? m_doubleBoosterPanel;
    public GameObject? m_tickLabelPlate;
    public GameObject? m_adImageObject;
    public AnimatedRoyalElement? m_animatedRoyalElement;

    private LevelPreviewBoostersViewModel? m_viewModel;
    private LevelPreviewBoostersController? m_controller;
    private LevelPreviewBoostersController.Services? m_services;

    public LevelPreviewBoostersViewModel? ViewModel => m_viewModel;

    public LevelPreviewBoostersController? Controller => m_controller;

    /// <summary>The element's button, for the preview to lock with its own.</summary>
    public Button? LevelPreviewButton => m_preLevelBoosterButton;

    [Inject]
    public void Construct(FeatureConfigManager features, IGameState gameState, LevelDataController levelDataController, RunTimeDataHub hub, EventHolder eventHolder,
        EnergyController energy, MotivationADSHolder ads, IRoyalClubController royalClub, UnlimBoostHub unlimBoostHub, AnaliticsEventHolder analytics)
    {
        var state = gameState;
        m_viewModel = new LevelPreviewBoostersViewModel(() => features.m_configData, levelDataController.GetLevelCountComplete, () => state.HasKey(GlobalConst.TUTORIAL_KEY_FREE_BOOST_ADS), hub.Get<PreLevelRunTimeData>())
        {
            PlayButtonRect = m_playButtonRect,
            ElementParentObject = m_elementParentObject,
            PreLevelBoosterButton = m_preLevelBoosterButton,
            SingleBoosterPanel = m_singleBoosterPanel,
            DoubleBoosterPanel = m_doubleBoosterPanel,
            TickLabelPlate = m_tickLabelPlate,
            ADImageObject = m_adImageObject,
            AnimatedRoyalElement = m_animatedRoyalElement,
        };
        m_services = new LevelPreviewBoostersController.Services(eventHolder, energy, ads, royalClub, unlimBoostHub, analytics);
    }

    public bool IsPreLevelBoosterActive => m_viewModel is { IsABTestActive: true, IsLevelEntryPassed: true };

    public void Initialize(BaseWindow parentWindow, int currentLevel, LevelModel? levelModel, Action onLevelStartAction, Action noEnergyAction)
    {
        if (m_viewModel is not { } vm || m_services is null)
        {
            return;
        }

        vm.NoEnergyAction = noEnergyAction;
        var data = vm.RuntimePreLevelRunTimeData;
        data.LevelNumber = currentLevel;
        data.LevelModel = levelModel;
        data.OnLevelStartAction = onLevelStartAction;
        if (IsPreLevelBoosterActive)
        {
            Place(vm.WithAdsPlayButtonPosition);
            vm.ElementParentObject?.SetActive(true);
            m_controller = new LevelPreviewBoostersController(vm, m_services);
            m_controller.Initialize();
        }
        else
        {
            Place(vm.RegularPlayButtonPosition);
            vm.ElementParentObject?.SetActive(false);
        }
    }

    public void Show()
    {
        if (IsPreLevelBoosterActive)
        {
            m_controller?.Show();
        }
    }

    public void ApplyPreLevelBoosters(bool hasDeclinedOffer)
    {
        if (IsPreLevelBoosterActive)
        {
            m_controller?.SetBoostersAndClearData(hasDeclinedOffer);
        }
    }

    public void Close()
    {
        if (IsPreLevelBoosterActive)
        {
            m_controller?.Dispose();
        }
    }

    public void DisableButtonADS(bool disable)
    {
    }

    protected override void OnDestroy() => m_controller?.Dispose();

    private void Place(System.Numerics.Vector2 position)
    {
        if (m_viewModel?.PlayButtonRect is { } rect)
        {
            rect.AnchoredPosition = position;
        }
    }
}
