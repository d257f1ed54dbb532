namespace Lanternmoor.Game;

/// <summary>
/// The extra-crystal cloud's view. When it is made it picks the presentation the feature configuration asks
/// for (the spinning bar, or one fixed multiplier), hands that mediator its controls, wires the cloud's clip
/// events and the four buttons to it; the other mediator stays unused.
/// </summary>
public class ExtraCrystalWindow : CloudOfferWindow<ExtraCrystalViewModel>
{
    private RegularExtraCrystalMediator? m_regularExtraCrystalMediator;
    private SpinedExtraCrystalMediator? m_spinedExtraCrystalMediator;
    private FeatureConfigManager? m_featureConfigManager;
    private IExtraCrystalMediator? m_mediator;

    public RegularExtraCrystalMediator? RegularExtraCrystalMediator => m_regularExtraCrystalMediator;

    public SpinedExtraCrystalMediator? SpinedExtraCrystalMediator => m_spinedExtraCrystalMediator;

    /// <summary>The mediator of the presentation in use (before the view is initialised, the one it would pick).</summary>
    public IExtraCrystalMediator? Mediator => m_mediator ?? PickMediator();

    protected override ICloudOfferMediator? CurrentMediator => m_mediator;

    [Inject]
    public void Construct(
        RegularExtraCrystalMediator regularExtraCrystalMediator,
        SpinedExtraCrystalMediator spinedExtraCrystalMediator,
        AfterLevelRunTimeData afterLevelRunTimeData,
        FeatureConfigManager featureConfigManager,
        IGameState gameState)
    {
        m_regularExtraCrystalMediator = regularExtraCrystalMediator;
        m_spinedExtraCrystalMediator = spinedExtraCrystalMediator;
        m_featureConfigManager = featureConfigManager;
        m_viewModel.m_afterLevelRunTimeData = afterLevelRunTimeData;
        m_viewModel.m_extraStarsState = gameState.ExtraStarsState();
        m_viewModel.ThisWindow = this;
    }

    public override void Initialize()
    {
        SetCurrentMediator();
        m_mediator?.SetModel(m_viewModel);
        base.Initialize();
    }

    private void SetCurrentMediator() => m_mediator = PickMediator();

    private IExtraCrystalMediator? PickMediator() =>
        m_featureConfigManager?.m_configData?.IsCrystalCloudOfferWithSpinActive == true
            ? m_spinedExtraCrystalMediator
            : m_regularExtraCrystalMediator;
}
