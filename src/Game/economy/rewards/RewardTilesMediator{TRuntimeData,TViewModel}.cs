namespace Lanternmoor.Game;

/// <summary>
/// What the get-reward and get-item windows' logic shares: the headline of the claim type and the reward lines
/// read from the runtime data, the tiles made from them, the fade-in with the purchase sound before the tap
/// closes, and the caller's continuation run once, before the close.
/// </summary>
public abstract class RewardTilesMediator<TRuntimeData, TViewModel> : WindowMediator<TRuntimeData, TViewModel>, IShowingClosingMediator
    where TRuntimeData : class, IRewardTilesData
    where TViewModel : class, IRewardTilesViewModel
{
    protected readonly TutorialStepAdvance m_advanceTutorial;
    private readonly AudioController m_audio;
    private readonly List<Sprite?> m_icons = new();
    private readonly List<string> m_texts = new();
    private readonly List<GetRewardObject> m_tiles = new();
    private Sequence? m_fadeSequence;

    protected RewardTilesMediator(TRuntimeData dataModel, EventHolder eventHolder, AudioController audio, TutorialStepAdvance advanceTutorial)
        : base(dataModel, eventHolder)
    {
        m_audio = audio;
        m_advanceTutorial = advanceTutorial;
    }

    public IReadOnlyList<GetRewardObject> Tiles => m_tiles;

    public int RewardCount => m_texts.Count;

    /// <summary>Fills the window from the runtime data and fades it in; the view calls it after each show.</summary>
    public abstract void ExecutShow();

    public void ExecutClose() => m_viewModel?.TapToContinueAnimator?.EndCurrentRoutine();

    /// <summary>Writes the claim type's headline and reads the reward lines anew; whether the screen is a phone's shape.</summary>
    protected bool ReadRewards(TViewModel vm, Label? headline)
    {
        RewardTiles.SetHeadline(headline, m_dataModel.RewardClaimType);
        m_icons.Clear();
        m_texts.Clear();
        foreach (var line in m_dataModel.RewardModels ?? new())
        {
            m_icons.Add(line.RewardImage);
            m_texts.Add(line.LocalizedRewardText);
        }

        return RewardTiles.IsRegular(RewardTiles.AspectRatioOf(vm.ThisWindow));
    }

    protected void AddTile(TViewModel vm, Transform parent, int index, (float X, float Y) shine) =>
        m_tiles.Add(RewardTiles.MakeTile(vm.LayoutElement, parent, m_icons[index], m_texts[index], shine));

    /// <summary>The purchase sound and the fade-in; the tap works once it is over.</summary>
    protected void FadeIn()
    {
        m_audio.Unmute();
        m_audio.OnPurchaseSound();
        m_fadeSequence = RewardTiles.FadeIn(m_viewModel?.CanvasAlpha, m_viewModel?.TapButton);
    }

    /// <summary>Stops the fade, runs the caller's continuation once and closes the window.</summary>
    protected void Finish()
    {
        m_fadeSequence?.Kill();
        var onClose = m_dataModel.OnClose;
        m_dataModel.OnClose = null;
        onClose?.Invoke();
        CloseThisWindow();
    }
}
