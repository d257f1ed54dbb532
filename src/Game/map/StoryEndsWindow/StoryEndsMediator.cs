namespace Lanternmoor.Game;

/// <summary>
/// The logic of the season-end window: it shows the closing text and picture of the season the player finished, and
/// its OK (or close) starts the final-story tutorial that leads to the next season: the first season's, then the
/// second's, then none.
/// </summary>
public class StoryEndsMediator : WindowMediator<StoryEndsViewModel>, IShowingMediator
{
    private readonly IGameState m_gameState;
    private readonly SessionDataContainer m_sessionData;
    private readonly LocalizationService m_localization;

    public StoryEndsMediator(IGameState gameState, SessionDataContainer sessionData, EventHolder eventHolder, LocalizationService localization)
        : base(eventHolder)
    {
        m_localization = localization;
        m_gameState = gameState;
        m_sessionData = sessionData;
    }

    /// <summary>The text term of the season's ending; none for a season that cannot end.</summary>
    public static string? EndTerm(int season) => season switch
    {
        1 => "Story/story_end",
        2 => "Story/story_end_2",
        3 => "Story/story_end_3",
        _ => null,
    };

    public void ExecutShow()
    {
        var season = m_sessionData.CurrentSeason;
        if (m_viewModel is { } vm)
        {
            if (EndTerm(season) is { } term && vm.StoryEndText is { } text)
            {
                text.Text = m_localization.GetTranslation(term);
            }

            if (vm.SeasonEndImage is { } image && season >= 1 && season <= vm.SeasonEndSprites.Count)
            {
                image.Sprite = vm.SeasonEndSprites[season - 1];
            }
        }

        m_eventHolder.IngamePanelElementsMove(false);
    }

    public void OnOkButtonClick()
    {
        CloseThisWindow();
        m_sessionData.IsShowWindow = false;
        var state = m_gameState;
        var first = state.GetStateIntValue(GlobalConst.TUTORIAL_KEY_FINALSTORY, 0);
        if (first == 0)
        {
            m_eventHolder.TutorialTriggered(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_FINALSTORY, 0);
        }
        else if (first == 1 && state.GetStateIntValue(GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2, 0) == 0)
        {
            m_eventHolder.TutorialTriggered(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2, 0);
        }
    }
}
