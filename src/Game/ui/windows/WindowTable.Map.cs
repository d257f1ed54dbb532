/*
 * Registers the windows of the map, the story, the puzzles and star building, one row for each
 * path. Each row joins a view to its mediator and template and subscribes to one event. Events
 * with arguments open the window through a callback that stores them in the row's model, while
 * those without usually call Open alone. The star-building-ends row is the exception: its event
 * has no arguments, yet its callback clears the model.
 */
namespace Lanternmoor.Game;

/// <summary>The windows of the map, the story, the puzzles and star building.</summary>
public sealed partial class WindowTable
{
    private void AddMapRows()
    {
        Add<PuzzleWindow, PuzzleWindowRuntimeData>(GlobalConst.UIPuzzleWindowPath).Mediator<PuzzleWindowMediator>().Template(PuzzleWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowPuzzleWindowEvent(puzzles => w.Open(d => d.RewardPuzzleCount = puzzles)));
        Add<LocationCompleteWindow, LocationCompleteRuntimeData>(GlobalConst.UILocationCompleteWindowPath).Mediator<LocationCompleteMediator>().Template(LocationCompleteWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowLocationCompleteWindowEvent((caseIndex, onClose) => w.Open(d =>
            {
                // The event sends the case index first and the callback second; the assignments go
                // by name, so their own order has no effect.
                d.OnCloseAction = onClose;
                d.CaseIndex = caseIndex;
            })));
        // The star-building loop has a data model because its request says whether to show the
        // menu; the puzzle loop below has nothing to pass and goes without one.
        Add<InfoLoopStarbuilding, InfoLoopDataModel>(GlobalConst.UICoreLoopSBWindowPath).Mediator<InfoLoopStarbuildingMediator>().Template(InfoLoopTemplate.BuildStarBuilding)
            .On((e, w) => e.SubscribeOnShowStarbuildingCoreLoopWindowEvent(showMenu => w.Open(d => d.IsShowSbMenu = showMenu)));
        Add<InfoLoop>(GlobalConst.UICoreLoopPuzzleWindowPath).Mediator<InfoLoopMediator>().Template(InfoLoopTemplate.BuildPuzzle)
            .On((e, w) => e.SubscribeOnShowPuzzleLoopWindowEvent(() => w.Open()));
        Add<StoryEndsWindow>(GlobalConst.UIStoryEndsWindowPath).Mediator<StoryEndsMediator>().Template(StoryEndsWindowTemplate.Build).KeepsSidePanels()
            .On((e, w) => e.SubscribeOnStoryEndEvent(() => w.Open()));

        // The star-building-ends notice is the message dialog on its own template, which keeps its own texts.
        Add<MessageWindow, MessageWindowDataModel>(GlobalConst.UIYStarbuildingEndsWindowWindowPath).Mediator<MessageWindowMediator>().Template(MessageWindowTemplate.BuildStarbuildingEnds)
            .On((e, w) => e.SubscribeOnShowSBEndWindowEvent(() => w.Open(d =>
            {
                // The model type is the one the common message dialog uses for its texts and
                // action. All four properties are set to null on each request, so nothing left in
                // the model can stand in for the template's own texts or run an action on OK.
                d.Message = null;
                d.Header = null;
                d.ButtonOk = null;
                d.OnOk = null;
            })));
        // The flag records where the request came from; this row only stores it and opens the same
        // window in both cases.
        Add<MainTasksWindow, MainTasksRuntimeData>(GlobalConst.UIMainTasksWindowPath).Mediator<MainTasksMediator>().Template(MainTasksWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowMainTasksWindowEvent(fromMap => w.Open(d => d.IsWindowOpenedFromMap = fromMap)));
        Add<SisonWindowObject, SisonWindowObjectDataModel>(GlobalConst.UISeasonsWindowPath).Mediator<SisonWindowObjectMediator>().Template(SeasonWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowSisonWindowEvent((panel, onClose) => w.Open(d =>
            {
                d.Panel = panel;
                d.OnWindowCloseButtonClick = onClose;
            })));
        Add<LeaderboardHelpWindow>(GlobalConst.UILeaderboardHelpWindowPath).Mediator<LeaderboardHelpMediator>().Template(LeaderboardHelpTemplate.Build).KeepsSidePanels()
            .On((e, w) => e.SubscribeOnShowLeaderboardHelpWindowEvent(() => w.Open()));
        Add<DoubleSbRewardCloudWindow>(GlobalConst.UIDoubleSbRewardCloudWindowPath).Mediator<DoubleSbRewardCloudMediator>().Template(DoubleSbRewardCloudTemplate.Build)
            .On((e, w) => e.SubscribeOnShowDoubleSbRewardCloudWindowEvent(() => w.Open()));
    }
}
