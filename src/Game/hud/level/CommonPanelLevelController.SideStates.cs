namespace Lanternmoor.Game;

/// <summary>
/// The level state's side states: at each level start the panel enters those of the level's kind
/// (<see cref="LevelKind.HudSides"/>), its modifiers and the running events, in a fixed order.
/// </summary>
public partial class CommonPanelLevelController
{
    public void StartLevel(LevelModel levelModel)
    {
        var bags = Services.IsBagsEventActive();
        var flowers = Services.IsFlowersEventActive();
        m_isHintActive = true;
        var kind = levelModel.Kind;
        m_hasBot = levelModel.BotSpeed > 0f;
        m_hasSiluet = levelModel.Siluet > 0;
        m_hasWord = levelModel.Word > 0;
        // A first-generation card spot brings its own skip side on the table; this panel's would be a second button.
        m_hasCardSpot = (levelModel.CardSpot >= 1 || kind.Has(LevelHudSides.CardSpot)) && !LevelKindRegistry.Resolve(levelModel).IsLegacy;
        var sides = kind.SidesOf(levelModel);
        m_isOneOddMode = (sides & LevelHudSides.OddOne) != 0;
        m_isAssociation = (sides & LevelHudSides.Siluets) != 0;
        HudControls.SetText(m_commonLevelModel.m_allMatchesCount, MatchesNeeded(levelModel).ToString(CultureInfo.InvariantCulture));
        RaiseBoosters(kind.Has(LevelKindLayout.RaisedBoosters));
        var matchThree = kind.Has(LevelHudSides.MatchThree);
        var board = (sides & LevelHudSides.Board) != 0;
        ShowHeapControls(!matchThree);
        if (!matchThree)
        {
            ShowBoardControls(board, kind.Boosters);
        }

        // The event also comes while a first-generation level runs under another state; its side panels are not ours to open.
        if (m_inGamePanelStateMachine.CurrentState != this)
        {
            return;
        }

        var machine = m_inGamePanelStateMachine;
        machine.EnterMultiple<WildCardAnimationController>();
        if (m_hasBot)
        {
            machine.EnterMultiple<BotPanelController>();
        }

        if (m_hasCardSpot)
        {
            machine.EnterMultiple<CardSpotLevelPanelController>(levelModel);
        }

        if (m_hasWord)
        {
            machine.EnterMultiple<WordsPanelController>();
        }

        if (bags)
        {
            machine.EnterMultiple<BagsEventPanelController>(levelModel);
        }

        if (flowers)
        {
            machine.EnterMultiple<FlowerEventPanelController>();
        }

        if (levelModel.Boxes.Count > 0)
        {
            machine.EnterMultiple<SortingBoxesPanelController>(levelModel);
        }

        if (m_isAssociation || (m_hasSiluet && !m_isOneOddMode))
        {
            machine.EnterMultiple<SiluetsLevelPanelController>(levelModel);
        }

        if (matchThree)
        {
            machine.EnterMultiple<MatchThreeLevelPanelController>();
        }

        if (board)
        {
            machine.EnterMultiple<BoardPanelController>(levelModel);
        }
    }

    /// <summary>
    /// A board of its own counts nothing the matches counter and the combo bar could show (its side brings its own
    /// counter); every level shows only the booster buttons its kind answers (all three when the kind names none).
    /// </summary>
    private void ShowBoardControls(bool board, IReadOnlyCollection<ConsumableLevelBoostType>? boosters)
    {
        var vm = m_commonLevelModel;
        HudControls.Show(vm.m_matchesObject, !board);
        HudControls.Show(vm.m_comboObject, !board);
        HudControls.Show(vm.m_hintObject, boosters?.Contains(ConsumableLevelBoostType.Hint) ?? true);
        HudControls.Show(vm.m_timeFreezeHintButton, boosters?.Contains(ConsumableLevelBoostType.FreezeTime) ?? true);
        HudControls.Show(vm.m_lineHintButton, boosters?.Contains(ConsumableLevelBoostType.LineHint) ?? true);
    }

    /// <summary>
    /// The clock, the matches counter, the combo bar, the help button and the booster buttons: the match-three board
    /// has none of them (its own side shows moves, goals and the hammer), every other level has them all.
    /// </summary>
    private void ShowHeapControls(bool show)
    {
        var vm = m_commonLevelModel;
        HudControls.Show(vm.m_timeObject, show);
        HudControls.Show(vm.m_matchesObject, show);
        HudControls.Show(vm.m_comboObject, show);
        HudControls.Show(vm.m_helpButton, show);
        HudControls.Show(vm.m_activeLeftBarRect, show);
    }

    /// <summary>
    /// Stands the booster buttons above a bottom panel as wide as the screen (the train's river, whose carriages
    /// they would cover in their corner), or back in the corner for every other level.
    /// </summary>
    private void RaiseBoosters(bool raised)
    {
        if (m_commonLevelModel.m_boosterRow is { } row && row.IsAlive())
        {
            // The row lies inside the bar's scale; the lift is meant in the canvas's layout pixels.
            var scale = m_commonLevelModel.m_activeLeftBarRect?.LocalScale.Y is > 0f and var s ? s : 1f;
            row.AnchoredPosition = new Vector2(0f, raised ? RandomPosForItemService.RAISED_BOOSTERS_LIFT / scale : 0f);
        }
    }

    /// <summary>
    /// The matches a level asks for at its start: its pairs, and the objectives of the later generations a
    /// first-generation associations level adds. Against the bot the leader needs a majority of the pairs; the
    /// bot panel replaces this figure with its aim score once the bot is set up.
    /// </summary>
    public static int MatchesNeeded(LevelModel levelModel) =>
        levelModel.BotSpeed <= 0f || levelModel.Kind.Has(LevelHudSides.CardSpot)
            ? levelModel.PairCount + levelModel.SecondPairCount + levelModel.ThirdPairCount
            : (levelModel.PairCount - 1) / 2;
}
