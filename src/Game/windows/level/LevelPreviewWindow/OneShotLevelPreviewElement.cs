namespace Lanternmoor.Game;

/// <summary>The one-shot level's dress on the preview: the flask decor, the unlimited booster backings, the difficulty label and sub-label, and a crystal reward of 0.</summary>
public sealed class OneShotLevelPreviewViewModel
{
    public List<Image> BoosterUnlimBackImages { get; } = new();

    public Image? WindowDifficultyLabelImage { get; set; }

    public Image? WindowDifficultySubLabelImage { get; set; }

    public GameObject? FlaskDecor { get; set; }

    public GameObject? Label { get; set; }

    public Label? CrystalCountRewardText { get; set; }

    public Sprite? WindowUnlimBackSprite { get; set; }

    public Sprite? WindowDifficultySprite { get; set; }

    public Sprite? SubLabelDifficultySprite { get; set; }
}

/// <summary>What the one-shot decoration does: decide once whether the level is an unplayed one-shot level, and dress the window for it.</summary>
public interface IOneShotLevelPreviewMediator
{
    void SetUp(LevelModel? levelModel);

    void UpdateElementView();
}

/// <summary>A level is a one-shot level while it has a one-hit index and its one-hit key was never written.</summary>
public sealed class OneShotLevelPreviewMediator : IOneShotLevelPreviewMediator
{
    private readonly OneShotLevelPreviewViewModel m_viewModel;
    private readonly IGameState m_gameState;
    private bool m_isOneShotLevelActive;
    private int m_oneShotLevelIndex = -1;

    public OneShotLevelPreviewMediator(OneShotLevelPreviewViewModel viewModel, IGameState gameState)
    {
        m_viewModel = viewModel;
        m_gameState = gameState;
    }

    public bool IsOneShotLevelActive => m_isOneShotLevelActive;

    public int OneShotLevelIndex => m_oneShotLevelIndex;

    public void SetUp(LevelModel? levelModel)
    {
        m_oneShotLevelIndex = levelModel?.OneHitLevelIndex ?? -1;
        m_isOneShotLevelActive = levelModel is not null && m_oneShotLevelIndex >= 0
            && !m_gameState.HasKey(GlobalConst.ONE_HIT_LEVEL + levelModel.LevelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void UpdateElementView()
    {
        var vm = m_viewModel;
        if (!m_isOneShotLevelActive)
        {
            vm.FlaskDecor?.SetActive(false);
            return;
        }

        vm.FlaskDecor?.SetActive(true);
        foreach (var back in vm.BoosterUnlimBackImages)
        {
            back.Sprite = vm.WindowUnlimBackSprite;
        }

        if (vm.WindowDifficultyLabelImage is { } label)
        {
            label.Sprite = vm.WindowDifficultySprite;
        }

        if (vm.WindowDifficultySubLabelImage is { } subLabel)
        {
            subLabel.Sprite = vm.SubLabelDifficultySprite;
        }

        if (vm.CrystalCountRewardText is { } crystals)
        {
            crystals.Text = "0";
        }
    }
}

/// <summary>The one-shot decoration on the preview; the preview drives it from its set-up and each show.</summary>
public sealed class OneShotLevelPreviewElement : Component
{
    private IOneShotLevelPreviewMediator? m_mediator;

    public OneShotLevelPreviewViewModel ViewModel { get; } = new();

    public IOneShotLevelPreviewMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(IGameState gameState) => m_mediator = new OneShotLevelPreviewMediator(ViewModel, gameState);

    public void Initialize(LevelModel? levelModel) => m_mediator?.SetUp(levelModel);

    public void Display() => m_mediator?.UpdateElementView();
}

/// <summary>The controls of one label of pre-level rewards, sized alike: crystals, "bp" rewards and treasure, each with its counter.</summary>
public sealed record PreLevelLabelRewardModel(
    int RewardCountIndex,
    TextFontSizeEqualizer? FontSizeEqualizer,
    GameObject? CrystalRewardElementObject,
    Label? CrystalCounterText,
    GameObject? BpRewardElementObject,
    Label? BpCounterText,
    GameObject? TreasureRewardElementObject,
    Label? TreasureCounterText);
