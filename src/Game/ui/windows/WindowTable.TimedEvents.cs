/*
 * Adds the rows for the safe, flower power, goodie bags, cups, crown collection and New Year
 * windows to the table. Each chain starts with Add, which appends a new row to the shared list,
 * and then names the row's mediator, its template and the bus event that opens it. No window opens
 * while the rows are being added: the lambda given to On is used once the table's Subscribe
 * reaches the row, and the handler inside it runs on each later request. That handler opens the
 * window with a callback that copies the request's arguments into the runtime data.
 */
namespace Lanternmoor.Game;

/// <summary>The windows of the timed events and the crown collection.</summary>
public sealed partial class WindowTable
{
    /// <summary>
    /// Runs once, from the constructor, and must come before CheckPaths so that these paths are
    /// checked too. A row's position decides which step of eight subscribes it: the 14 rows here
    /// fall into two steps if they begin one (8 + 6), or three if only one place is left in the
    /// current step (1 + 8 + 5).
    /// </summary>
    private void AddTimedEventRows()
    {
        Add<SafeMainWindow, SafeMainWindowDataModel>(GlobalConst.UISafe_Main_WindowWindowPath).Mediator<SafeMainWindowMediator>().Template(SafeMainWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowSafeWindowEvent((firstTime, onClose) => w.Open(d =>
            {
                // Both values are assigned on every request, so neither can be left over from an
                // earlier one.
                d.IsOpenedFirstTime = firstTime;
                d.OnClosedOrTriggered = onClose;
            })));
        Add<SafeHelpWindow, SafeHelpWindowDataModel>(GlobalConst.UISafe_Help_WindowWindowPath).Mediator<SafeHelpWindowMediator>().Template(SafeHelpWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowSafeHelpWindowEvent(onFinish => w.Open(d => d.OnFinishAction = onFinish)));
        Add<SafeCompleteWindow, SafeCompleteWindowDataModel>(GlobalConst.UISafe_Complete_WindowPath).Mediator<SafeCompleteWindowMediator>().Template(SafeCompleteWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowSafeCompleteWindowEvent(onComplete => w.Open(d => d.OnCompleteAction = onComplete)));
        // KeepsSidePanels is set per row; among these rows only this one and the crown collection
        // core loop ask for it.
        Add<SafeFillWindow, SafeFillRuntimeData>(GlobalConst.UISafe_Fill_WindowPath).Mediator<SafeFillMediator>().Template(SafeFillWindowTemplate.Build).KeepsSidePanels()
            .On((e, w) => e.SubscribeOnShowSafeFillWindowEvent(onFinish => w.Open(d => d.OnWindowCloseAction = onFinish)));
        Add<FlowerPowerMainWindow, FlowerPowerMainWindowDataModel>(GlobalConst.UIFlowerPowerMain_WindowPath).Mediator<FlowerPowerMainWindowMediator>().Template(FlowerPowerMainWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowFlowerPowerMainWindowEvent(onClose => w.Open(d => d.OnWindowClosed = onClose)));
        Add<FlowerPowerHelpWindow, FlowerPowerHelpWindowDataModel>(GlobalConst.UIFlowerPowerHelp_WindowPath).Mediator<FlowerPowerHelpWindowMediator>().Template(FlowerPowerHelpWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowFlowerHelpWindowEvent(onClose => w.Open(d => d.OnWindowClosed = onClose)));
        Add<GoodieBagsMainWindow, GoodieBagsMainWindowDataModel>(GlobalConst.UIGoodiesBagMain_WindowPath).Mediator<GoodieBagsMainWindowMediator>().Template(GoodieBagsMainWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowGoodieBagsMainWindowEvent(onClose => w.Open(d => d.OnWindowClosed = onClose)));
        // The path constants of the two goodie bag windows order their words differently, so take
        // care when searching. Their values must differ, or CheckPaths throws while the table is
        // being constructed.
        Add<GoodieBagsHelpWindow, GoodieBagsHelpWindowDataModel>(GlobalConst.UIBagsGoodiesHelp_WindowPath).Mediator<GoodieBagsHelpWindowMediator>().Template(GoodieBagsHelpWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowGoodieHelpWindowEvent(onClose => w.Open(d => d.OnWindowClosed = onClose)));
        // This row and the next take different builders from one class, so each must keep the
        // builder that makes its own view.
        Add<CupsMainWindow, CupsMainWindowRuntimeData>(GlobalConst.UICupsEventMain_WindowPath).Mediator<CupsMainWindowMediator>().Template(CupsWindowTemplates.BuildMain)
            .On((e, w) => e.SubscribeOnShowCupsEventMainWindowEvent(onClose => w.Open(d => d.OnWindowClosedAction = onClose)));
        // The one-type Add stands for NoRuntimeData, so the event carries no arguments and Open
        // gets no callback to fill anything in.
        Add<CupsCoreloopWindow>(GlobalConst.UICupsEventCoreloop_WindowPath).Mediator<CupsCoreloopWindowMediator>().Template(CupsWindowTemplates.BuildCoreloop)
            .On((e, w) => e.SubscribeOnShowCupsCoreloopWindowEvent(() => w.Open()));
        Add<CupsLeaderboardWindow, CupsEventLeaderboardRuntimeData>(GlobalConst.UICups_LeaderboardWindowPath).Mediator<CupsLeaderboardWindowMediator>().Template(CupsLeaderboardTemplate.Build)
            .On((e, w) => e.SubscribeOnShowCupsLeaderboardWindowEvent((isActive, onClose) => w.Open(d =>
            {
                d.OnClose = onClose;
                d.IsEventActive = isActive;
            })));
        // The event's type value goes into the runtime data unchanged, so whoever raises the event
        // chooses the variant.
        Add<CupsEventFinalizeWindow, CupsEventFinalizedRuntimeData>(GlobalConst.UICups_EventFinalizeWindowPath).Mediator<CupsEventFinalizeMediator>().Template(CupsEventFinalizeTemplate.Build)
            .On((e, w) => e.SubscribeOnShowCupsEventFinalizeWindowEvent((type, onClose) => w.Open(d =>
            {
                d.OnWindowClosedAction = onClose;
                d.WindowType = type;
            })));
        Add<CrownCollectionCoreLoopWindow>(GlobalConst.UICrownCoreLoopWindowPath).Mediator<CrownCollectionCoreLoopMediator>().Template(CrownCollectionCoreLoopWindowTemplate.Build).KeepsSidePanels()
            .On((e, w) => e.SubscribeOnShowCrownCollectionCoreLoopWindowEvent(() => w.Open()));
        Add<NewYearPopup, NewYearPopupRuntimeData>(GlobalConst.UINewYearPopupPath).Mediator<NewYearPopupMediator>().Template(NewYearPopupTemplate.Build)
            .On((e, w) => e.SubscribeOnShowNewYearPopupEvent(onClose => w.Open(d => d.OnCloseAction = onClose)));
    }
}
