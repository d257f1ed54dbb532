/*
 * Registers the windows shown around a level, one row for each path. A row names the view, its
 * data model if it has one, its mediators and its template builder, then subscribes to the event
 * that asks for the window. When that event is raised, the handler calls Open, and where there is
 * data it passes a callback that copies the event's arguments into the model. LevelResult and
 * Preview are the copy steps shared by rows whose events carry the same arguments. Lambda
 * parameters bind by position, so a change to an event's signature must be followed here.
 */
namespace Lanternmoor.Game;

/// <summary>The windows before, inside and after a level.</summary>
public sealed partial class WindowTable
{
    private void AddLevelRows()
    {
        // The win and lose rows share view, data model and mediator and differ in path, template
        // and event, so the view type alone does not identify a row.
        Add<LevelComplete, LevelCompleteWindowRuntimeData>(GlobalConst.UILevelCompleteAnimatedPath).Mediator<LevelCompleteWindowMediator>().Template(LevelCompleteTemplate.BuildWin)
            .On((e, w) => e.SubscribeOnShowLevelCompleteWindowEvent((data, model) => w.Open(d => LevelResult(d, data, model))));
        Add<LevelComplete, LevelCompleteWindowRuntimeData>(GlobalConst.UILevelComplete_loserPath).Mediator<LevelCompleteWindowMediator>().Template(LevelCompleteTemplate.BuildLose)
            .On((e, w) => e.SubscribeOnLevelLoseCompleteEvent((data, model) => w.Open(d => LevelResult(d, data, model))));
        // The cycled result has its own view and mediator but keeps the same data model, which is
        // why LevelResult can fill it too.
        Add<LevelCompleteCycled, LevelCompleteWindowRuntimeData>(GlobalConst.UICycledLevelCompleteAnimatedPath).Mediator<LevelCompleteWindowCycledMediator>().Template(LevelCompleteTemplate.BuildCycled)
            .On((e, w) => e.SubscribeOnShowCycledLevelCompleteWindowEvent((data, model) => w.Open(d => LevelResult(d, data, model))));

        // A request while the menu is shown does nothing.
        Add<IngameMenu>(GlobalConst.UIInGameMenuWindowPath).Mediator<IngameMenuMediator>().Template(IngameMenuTemplate.Build)
            .On((e, w) => e.SubscribeOnLevelMenuButtonClickEvent(() =>
            {
                // The pattern also fails to match when Current or its GameObject is null, so the
                // menu opens if it was never made as well as if it is inactive.
                if (w.Current is not { GameObject.ActiveSelf: true })
                {
                    w.Open();
                }
            }));
        // This preview and the cycled one fill the same model type, so each passes isCupLevel
        // explicitly: false here, true for the cycled window.
        Add<LevelPreviewWindow, LevelPreviewWindowRuntimeData>(GlobalConst.UILevelPreviewWindowPath).Mediator<LevelPreviewMediator>().Template(LevelPreviewTemplate.Build)
            .On((e, w) => e.SubscribeOnShowLevelPreviewEvent((model, boosters, bonus) => w.Open(d => Preview(d, model, boosters, bonus, isCupLevel: false))));
        Add<CycledLevelPreviewWindow, LevelPreviewWindowRuntimeData>(GlobalConst.UICycledLevelPreviewWindowPath).Mediator<CycledLevelPreviewMediator>().Template(LevelPreviewTemplate.BuildCycled)
            .On((e, w) => e.SubscribeOnShowCycledLevelPreviewEvent((model, boosters, bonus) => w.Open(d => Preview(d, model, boosters, bonus, isCupLevel: true))));
        Add<ADSTriggerWindow, AdsTriggerRuntimeData>(GlobalConst.UIADSTriggerWindowPath).Mediator<AdsTriggerMediator>().Template(AdsTriggerTemplate.Build)
            .On((e, w) => e.SubscribeOnShowLowEnergyWindowEvent((model, bonus) => w.Open(d =>
            {
                d.LevelModel = model;
                d.BonusIndex = bonus;
                // The trigger type is fixed by this row, not sent by the event, because the only
                // request handled here is the low-energy one.
                d.CurrentTriggerType = MotivationTriggerType.RewardEnergy;
                // The term is looked up inside the callback, when a request is handled, and not
                // while the row is being built.
                d.LocalizedMessageText = w.Term(UIController.LowEnergyMessageTerm);
            })));

        // The level flag of the pre-level request is not read.
        Add<PurchaseBoostWindow, PurchaseBoostRuntimeData>(GlobalConst.UIPurchaseBoostWindowPath).Mediator<PurchaseBoostMediator>().Template(PurchaseBoostTemplate.Build)
            .On((e, w) => e.SubscribeOnShowPurchaseConsumableBoostWindowEvent((type, level, running) => w.Open(d =>
            {
                // The booster is kept as a bare number, and the same number can arrive through
                // either of this row's two events. LandingType has to be set with it to tell which
                // request it came from.
                d.BoosterIndex = (int)type;
                d.LevelNumber = level;
                d.LandingType = BoosterLandingType.Consumable;
                // Each request fills its own level property: the running level goes to
                // LevelDataModel here, while the pre-level request fills LevelModel.
                d.LevelDataModel = running;
                // This request carries no selection, so an empty list is stored and the property
                // is not null after either request.
                d.PreSelectedBoostersIndex = new List<int>();
            })))
            .On((e, w) => e.SubscribeOnShowPurchaseNonConsumableBoostWindowEvent((type, level, model, boosters, _) => w.Open(d =>
            {
                d.BoosterIndex = (int)type;
                d.LevelNumber = level;
                d.LandingType = BoosterLandingType.NonConsumable;
                d.LevelModel = model;
                // Each booster becomes its enum number in a new list, so later changes to the
                // requester's list do not reach the window. Boosters numbered 1 and 3 give a list
                // of 1 and 3; a null list gives an empty one.
                d.PreSelectedBoostersIndex = boosters?.Select(b => (int)b).ToList() ?? new List<int>();
            })));

        // The bot flag is the level's own; the request's is not read.
        Add<LoselevelWindow, LoseLevelRuntimeData>(GlobalConst.UILoseLevelWindowPath).Mediator<RegularLoseLevelMediator>().Mediator<ExperimentalAdLoseLevelMediator>().Template(LoseLevelTemplate.Build).KeepsSidePanels()
            .On((e, w) => e.SubscribeOnShowLoselevelWindowEvent((running, tries, _, modification, onDiscard) => w.Open(d =>
            {
                d.Running = running;
                d.TryCount = tries;
                // With no running level the conditional access yields null, and the window is
                // treated as not being for a bot.
                d.IsBot = running?.IsBot ?? false;
                d.LevelModificationType = modification;
                d.OnDiscardAction = onDiscard;
            })));
        Add<LoseLevelAdPlacementWindow, LoseLevelAdPlacementRuntimeData>(GlobalConst.UILoseLevelAdPlacementWindowPath).Mediator<LoseLevelAdPlacementMediator>().Template(LoseLevelAdPlacementTemplate.Build)
            .On((e, w) => e.SubscribeOnShowLoseLevelAdPlacementWindowEvent((time, matches, wildCard, lineHint, timeFreeze, running) => w.Open(d =>
            {
                d.Running = running;
                // The five flags arrive side by side in the order time, matches, wild card, line
                // hint, time freeze. If they share a type, a swapped pair still compiles and marks
                // the wrong help as applied.
                d.HasAppliedTime = time;
                d.HasAppliedExtraMatches = matches;
                d.HasAppliedWildCard = wildCard;
                d.HasAppliedLineHint = lineHint;
                d.HasAppliedTimeFreeze = timeFreeze;
            })));
        Add<BotBattlePreviewWindow, BotBattlePreviewRuntimeData>(GlobalConst.UIBotBattlePreviewWindowPath).Mediator<BotBattlePreviewMediator>().Template(BotBattlePreviewTemplate.Build).KeepsSidePanels()
            .On((e, w) => e.SubscribeOnShowBotBattlePreviewWindowEvent((bot, onFinish) => w.Open(d =>
            {
                d.BotIndex = bot;
                d.OnFinishAction = onFinish;
            })));
        Add<LevelHelpWindow, LevelHelpRuntimeData>(GlobalConst.UILevelHelpWindowPath).Mediator<LevelHelpMediator>().Template(LevelHelpTemplate.Build).KeepsSidePanels()
            .On((e, w) => e.SubscribeOnShowLevelHelpWindowEvent(model => w.Open(d => d.LevelModel = model)));
        Add<LevelExitWarningWindow, LevelExitWarningRuntimeData>(GlobalConst.UILevelExitWarningWindowPath).Mediator<LevelExitWarningMediator>().Template(LevelExitWarningTemplate.Build).KeepsSidePanels()
            .On((e, w) => e.SubscribeOnShowLevelExitWarningEvent((onClose, onContinue) => w.Open(d =>
            {
                // The event passes the close callback first and the continue callback second;
                // exchanging them would give each choice the other's effect.
                d.OnCloseAction = onClose;
                d.OnContinueAction = onContinue;
            })));
        Add<PreLevelBoostAcquireWindow, PreLevelRunTimeData>(GlobalConst.UIPreLevelBoostAcquireWindowPath).Mediator<PreLevelBoostAcquireMediator>().Template(PreLevelBoostAcquireTemplate.Build).KeepsSidePanels()
            .On((e, w) => e.SubscribeOnShowPreLevelBoostAcquireWindowEvent(onClose => w.Open(d => d.OnWindowCloseAction = onClose)));
        Add<ExtraStarWindow>(GlobalConst.UIExtraStarWindowPath).Mediator<ExtraStarMediator>().Template(ExtraStarTemplate.Build)
            .On((e, w) => e.SubscribeOnShowExtraStarWindowEvent(() => w.Open()));
        // Two mediators are registered for this one window, and the request carries no argument
        // that would choose between them.
        Add<ExtraCrystalWindow>(GlobalConst.UIExtraCrystalWindowPath).Mediator<RegularExtraCrystalMediator>().Mediator<SpinedExtraCrystalMediator>().Template(ExtraCrystalTemplate.Build)
            .On((e, w) => e.SubscribeOnShowExtraCrystalWindowEvent(() => w.Open()));
        Add<BoosterRemoveWindow, BoosterRemoveRuntimeData>(GlobalConst.UIBoosterRemoveWindowPath).Mediator<BoosterRemoveMediator>().Template(BoosterRemoveTemplate.Build)
            .On((e, w) => e.SubscribeOnShowBoosterRemoveWindowEvent((name, image, count, refund) => w.Open(d =>
            {
                // The event sends the name before the image, the reverse of the order of these
                // assignments.
                d.BoosterImageName = image;
                // The text is stored as received, with no term lookup, so the requester has to
                // send it already localized.
                d.LocalizedBoosterName = name;
                d.RemovedBoosterCount = count;
                // The refund value is stored as given; it is not multiplied by the removed count
                // here.
                d.CrystalDifferenceMultiplicator = refund;
            })));
    }

    /// <summary>
    /// Copies the result of a level into the model for the win, lose and cycled rows. Both
    /// properties are assigned on each call, so neither can keep a value from an earlier level.
    /// </summary>
    private static void LevelResult(LevelCompleteWindowRuntimeData d, LevelData data, LevelModel model)
    {
        d.CurrentLevelData = data;
        d.LevelModel = model;
    }

    /// <summary>
    /// Copies a preview request into the model for the regular and the cycled row. The booster list
    /// is assigned by reference, so the window and the requester see the same list, and a null list
    /// stays null, unlike in the non-consumable purchase request.
    /// </summary>
    private static void Preview(LevelPreviewWindowRuntimeData d, LevelModel model, List<NonConsumableLevelBoostType> boosters, int bonus, bool isCupLevel)
    {
        d.OriginalLevelModel = model;
        d.PreSelectedBoosters = boosters;
        d.BonusIndex = bonus;
        d.IsCupLevel = isCupLevel;
    }
}
