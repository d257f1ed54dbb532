
/*
 * Fills in the card of season 1 and carries out its enter button. Initialize counts the results
 * first, because the crown, the caption and the bar are all chosen from the counted fields.
 * Entering the season that is already current only closes the panel and the window; otherwise the
 * season is set, the loading screen is shown and the stored first-entry key decides what follows
 * it.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The first season's card (levels 1 to 144, always open). Entering it on a profile's very first entry plays the
/// opening story after the loading screen; later it goes to the map, or to star building when the player last left
/// from there.
/// </summary>
public class SeasonElement_1 : SeasonElement
{
    public const int MAX_LEVELS_IN_SEASON_1 = 144;

    public override int Season => 1;

    public override void Initialize(IPanel? parent)
    {
        base.Initialize(parent);
        // Only results marked season 1 count here, while the later cards also take those marked 0.
        Count(MAX_LEVELS_IN_SEASON_1, 0, m_maxLevelNumber, season => season == 1);
        Show(m_lock, false);
        SetCrownSeason();
        SetState();
    }

    public override void OnEnterCklick()
    {
        var s = S;
        base.OnEnterCklick();
        if (s.Session.CurrentSeason == Season)
        {
            CloseWindow();
            return;
        }

        s.Session.CurrentSeason = Season;
        s.Levels.LoadPazzleIndex();
        s.Events.ShowLoadingScreen(null!);
        s.Events.OnCloseAllWindows();
        s.Events.OnPlayButtonClick();
        var state = s.GameState;
        if (state.HasKey(GlobalConst.FIRST_ENTER))
        {
            // A missing count reads as 1 and is stored as 2; a stored 5 becomes 6.
            state.SetState(GlobalConst.COUNT_ENTER_GAME, state.GetStateIntValue(GlobalConst.COUNT_ENTER_GAME, 1) + 1);
            if (s.Levels.GetLevelCountComplete() < 2)
            {
                s.Events.OnFirstPlay();
                s.Events.OnBackToMap(MapLanding.Covered);
                s.Events.OnMapActive();
            }
            else if (state.GetStateIntValue(GlobalConst.IS_QUIT_FROM_SB, 0) == 1)
            {
                s.Events.OnStarBuildingOpen(false);
                s.Events.OnSwitchInGamePanelState(InGamePanelStateType.StarBuildingPanelState);
            }
            else
            {
                s.Events.OnBackToMap(MapLanding.Covered);
            }

            s.FinishLoadingScreen(null);
            s.MarkPlaying();
            // Fills in the time only if it is missing, whereas the first entry below overwrites
            // it.
            if (!state.HasKey(GlobalConst.PROFILE_CREATION_TIME))
            {
                state.SetState(GlobalConst.PROFILE_CREATION_TIME, StoredDate.Format(s.UtcNow()));
            }
        }
        else
        {
            state.SetState(GlobalConst.COUNT_ENTER_GAME, 1);
            state.SetState(GlobalConst.PROFILE_CREATION_TIME, StoredDate.Format(s.UtcNow()));
            // The story is passed as the callback so that it waits for the loading screen to
            // finish.
            s.FinishLoadingScreen(() => s.Events.OnShowHistoryScren(true, null!));
        }

        s.Events.OnGenerateLocalLeaderboard();
    }
}
