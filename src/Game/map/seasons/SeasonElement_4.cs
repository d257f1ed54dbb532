namespace Lanternmoor.Game;

/// <summary>
/// The fourth season's card. The season has no chapters yet, so its card is marked not active and shows that it is
/// coming soon; its counting (levels from index 289, capped at 433) and its enter action are kept for the day it has.
/// </summary>
public class SeasonElement_4 : SeasonElement
{
    public const int MAX_LEVELS_IN_SEASON_4 = 433;
    public const int FIRST_LEVEL_INDEX_SEASON_4 = 289;

    public override int Season => 4;

    public override void Initialize(IPanel? parent)
    {
        base.Initialize(parent);
        SetCurrentSeason();
        SetState4();
    }

    public void SetCurrentSeason()
    {
        var fourth = GlobalConst.FOURTH_SEASON_INDEX;
        Count(MAX_LEVELS_IN_SEASON_4, FIRST_LEVEL_INDEX_SEASON_4, m_maxLevelNumber - m_minLevelNumber + 1, season => season == fourth || season == 0);
    }

    public override void OnEnterCklick()
    {
        if (!m_isActiveSeason && S.Session.CurrentSeason != Season)
        {
            return;
        }

        EnterAfterFinalStory(GlobalConst.TUTORIAL_KEY_FINALSTORY, 1);
    }

    private void SetState4()
    {
        CheckIfSeasonOpened();
        SetCrownSeason();
        SetState();
        if (!m_isActiveSeason)
        {
            // Nothing of the season exists yet: only its coming-soon label shows.
            Show(m_progresbarGreen, false);
            Show(m_progresbarGold, false);
            Show(m_complit, false);
            Show(m_fullLabelTextObject, false);
            Show(m_sidedLabelTextObject, false);
            Show(m_lock, false);
        }
    }
}
