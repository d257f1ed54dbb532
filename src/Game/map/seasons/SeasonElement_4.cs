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
        var levels = S.Levels;
        var c = S.Constants;
        m_levelCountComplit = Math.Min(levels.GetLevelCountComplete(), MAX_LEVELS_IN_SEASON_4);
        m_maxstarcount = c.STARS_COUNT_PER_LEVEL * (m_maxLevelNumber - m_minLevelNumber + 1);
        m_starCount = 0;
        m_firstPlaceCrowns = 0;
        if (m_levelCountComplit < FIRST_LEVEL_INDEX_SEASON_4 + 1)
        {
            return;
        }

        for (var i = FIRST_LEVEL_INDEX_SEASON_4; i < m_levelCountComplit; i++)
        {
            if (levels.GetLCData(i) is not { } data || (data.GetSeason() != c.FOURTH_SEASON_INDEX && data.GetSeason() != 0))
            {
                continue;
            }

            m_starCount += data.GetStarsCount();
            if (data.GetPlace() == c.FIRST_PLACE_INDEX)
            {
                m_firstPlaceCrowns++;
            }
        }
    }

    public override void OnEnterCklick()
    {
        if (!m_isActiveSeason && S.Session.CurrentSeason != Season)
        {
            return;
        }

        EnterAfterFinalStory(S.Constants.TUTORIAL_KEY_FINALSTORY, 1);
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
