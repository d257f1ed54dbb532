namespace Lanternmoor.Game;

/// <summary>
/// The third season's card (levels 289 to 432), open once the second season is done. Entering it during the
/// second season's final-story tutorial completes that tutorial and stores "active_season" 2, as closing the window
/// in that tutorial does.
/// </summary>
public class SeasonElement_3 : TutorialArrowSeasonElement
{
    public const int MAX_LEVELS_IN_SEASON_3 = 432;
    public const int FIRST_LEVEL_INDEX_SEASON_3 = 288;

    public override int Season => 3;

    public override void Initialize(IPanel? parent)
    {
        base.Initialize(parent);
        ActivArrowTutorial(false);
        Count(MAX_LEVELS_IN_SEASON_3, FIRST_LEVEL_INDEX_SEASON_3, m_maxLevelNumber - m_minLevelNumber + 1, season => season == Season || season == 0);
        CheckIfSeasonOpened();
        Show(m_starsBackground, m_levelCountComplit >= m_minLevelNumber - 1);
        SetCrownSeason();
        SetState();
    }

    public override void OnEnterCklick() => EnterAfterFinalStory(GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2, 2);
}
