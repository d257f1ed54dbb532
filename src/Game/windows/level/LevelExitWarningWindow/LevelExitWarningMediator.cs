namespace Lanternmoor.Game;

/// <summary>
/// The logic of the level exit warning: shows how far the player got, the warning and the event bubble naming the
/// running events that leaving would cost (placed for a one-shot level by the level's flag), and hands the choice
/// back through the caller's two callbacks, each run before the window closes.
/// </summary>
public class LevelExitWarningMediator : WindowMediator<LevelExitWarningRuntimeData, ILevelExitWarningViewModel>, ILevelExitWarningMediator
{
    private readonly ILoosePriorityHub m_loosePriorityHub;
    private readonly GameEventsHub m_eventsHub;
    private readonly LocalizationService m_localization;
    private LevelExitDataContainer? m_levelExitContainer;

    public LevelExitWarningMediator(EventHolder eventHolder, LevelExitWarningRuntimeData dataModel, LocalizationService localization, ILoosePriorityHub loosePriorityHub, GameEventsHub eventsHub)
        : base(dataModel, eventHolder)
    {
        m_localization = localization;
        m_loosePriorityHub = loosePriorityHub;
        m_eventsHub = eventsHub;
    }

    /// <summary>The exit data fetched at the last display.</summary>
    public LevelExitDataContainer? LevelExitContainer => m_levelExitContainer;

    /// <summary>The index of a level type's picture in the help page's icons (<see cref="LevelKind.WindowIcon"/>).</summary>
    public static int GetLevelTypeIndex(string? levelType) => LevelHelpIcons.IndexOf(LevelKindRegistry.WindowIconOf(levelType));

    /// <summary>The translation's two-character "\n" marks become line breaks.</summary>
    public static string BreakLines(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);

    public void ExecutShow()
    {
        m_levelExitContainer = m_eventHolder.GetLevelExitData();
        if (m_viewModel is null)
        {
            return;
        }

        var exit = m_levelExitContainer ?? new LevelExitDataContainer();
        m_viewModel.ThisWindow?.GetComponent<LevelDifficultyDecorView>()?.Apply((int)exit.CurrentLevelDifficulty);
        if (m_viewModel.CurrentProgressText is { } current)
        {
            current.Text = exit.CurrentProgress.ToString(CultureInfo.InvariantCulture);
        }

        if (m_viewModel.OverallProgressText is { } overall)
        {
            overall.Text = exit.OverallProgress.ToString(CultureInfo.InvariantCulture);
        }

        if (m_viewModel.LevelTypeImage is { } kind)
        {
            var index = GetLevelTypeIndex(exit.LevelType);
            var sprites = m_viewModel.Sprites;
            var hasPicture = index >= 0 && index < sprites.Count;
            if (hasPicture)
            {
                kind.Sprite = sprites[index];
            }

            kind.GameObject.SetActive(hasPicture);
        }

        if (m_viewModel.QuitBodyText is { } body)
        {
            body.Text = BreakLines(m_localization.GetTranslation(LevelWindowTerms.QuitWarning));
        }

        ShowEventBubble(exit.LevelModel);
    }

    /// <summary>The bubble asks the reminder list for the running level.</summary>
    private void ShowEventBubble(IRunningLevel? level)
    {
        if (m_viewModel?.EventBubbleElement is not { } bubble)
        {
            return;
        }

        if (bubble.Controller is null)
        {
            bubble.Construct(m_loosePriorityHub, m_eventsHub);
        }

        bubble.Initialize(level?.CurrentModel?.m_isOnehitLevel == true);
        bubble.Show(level);
    }

    public void OnCloseButtonClick()
    {
        m_dataModel.OnCloseAction?.Invoke();
        CloseThisWindow();
    }

    public void OnContinueButtonClick()
    {
        m_dataModel.OnContinueAction?.Invoke();
        CloseThisWindow();
    }

    public void ResetWindow()
    {
    }
}
