namespace Lanternmoor.Game;

/// <summary>The second season's card (levels 145 to 288), open once the first season's 144 levels are done; it carries the final-story tutorial's arrow.</summary>
public class SeasonElement_2 : TutorialArrowSeasonElement
{
    public const int MAX_LEVELS_IN_SEASON_2 = 288;
    public const int FIRST_LEVEL_INDEX_SEASON_2 = 144;

    public override int Season => 2;

    public override void Initialize(IPanel? parent)
    {
        base.Initialize(parent);
        ActivArrowTutorial(false);
        Count(MAX_LEVELS_IN_SEASON_2, FIRST_LEVEL_INDEX_SEASON_2, m_maxLevelNumber - m_minLevelNumber + 1, season => season == Season || season == 0);
        CheckIfSeasonOpened();
        SetCrownSeason();
        SetState();
    }

    public override void OnEnterCklick() =>
        EnterAfterFinalStory(GlobalConst.TUTORIAL_KEY_FINALSTORY, 1, () => S.Sequences.Series(SequenceRoad.ForcedHistory)?.ActivateSequence());
}
