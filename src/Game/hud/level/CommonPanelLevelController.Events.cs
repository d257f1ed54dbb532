/*
 * Connects the level panel's methods to the event bus in m_eventHolder and to the time triggers of
 * two booster button animators. InitializeEvents hands the bus subscriptions to Own and the
 * animator handlers to Hear, as pairs of an adding and a removing action. After that, control
 * reaches the panel through these handlers: StartLevel enters the side states, UpdateComboText
 * makes the bubble that the combo bar handlers then keep in step, and UpdateUnlimBoostersView
 * redraws the free plates.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The level state's bus handlers, whose tokens it keeps from <see cref="Initialize"/> to <see cref="Dispose"/>.
/// </summary>
public partial class CommonPanelLevelController
{
    private void InitializeEvents()
    {
        var e = m_eventHolder;
        // The greying events cross names: the wild card event carries the booster at work to
        // ForceDrawBoostBW, while the boost event runs LockBoost, which takes no booster and greys
        // the circle hint as well.
        Own(
            e.SubscribeOnChangeTimInIngamePanelEvent(ChangeTime),
            e.SubscribeOnChangePairInIngamePanelEvent(ChangePairCount),
            e.SubscribeOnInventoryCounterChangedEvent(UpdateCounters),
            e.SubscribeOnUseFreeBoostEvent(UpdateFreeBoost),
            e.SubscribeOnRunBoostAnimationEvent(RunBoostAnimation),
            e.SubscribeOnLinehintCompleteEvent(OnLineHintComplete),
            e.SubscribeOnRefreshComboCounterEvent(RefreshComboCounter),
            e.SubscribeOnRefreshComboCounterAmountEvent(DecreaseComboCounter),
            e.SubscribeOnStopComboProgresBarEvent(StopComboProgresBar),
            e.SubscribeOnGetWildcardIconPositionEvent(GetWildcardIconPosition),
            e.SubscribeSetHintActiveEvent(SetHintActive),
            e.SubscribeOnItemsMatchFinishEvent(ItemMatchFinish),
            e.SubscribeOnComboChangedEvent(UpdateComboText),
            e.SubscribeOnGetBottomUIMaxYPositionEvent(GetActiveBottomUIElements),
            e.SubscribeOnLoadingScreenFinishEvent(OnLoadingFinished),
            e.SubscribeOnLevelStartEvent(StartLevel),
            e.SubscribeOnPlayTimeAddAnimationEvent(PlayTimeAddAnimation),
            e.SubscribeOnSwitchInGameFadePanelEvent(SwitchInGameFadePanel),
            e.SubscribeOnSwitchLevelButtonActivityEvent(SwitchButtonInputActivity),
            e.SubscribeOnForceDrawWildCardBWEvent(ForceDrawBoostBW),
            e.SubscribeOnGetWildCardElementPositionEvent(ReturnWildCardEndPosition),
            e.SubscribeOnGetAddTimeEndPositionEvent(ReturnAddTimeEndPosition),
            e.SubscribeOnGetMagnetEndPositionEvent(ReturnMagnetEndPosition),
            e.SubscribeOnAnimateAddTimeTextEvent(AnimationAddTime),
            e.SubscribeOnAnimateAddMagnetMatchTextEvent(AnimationAddMagnetMatch),
            e.SubscribeOnForceDrawBoostBWEvent(LockBoost),
            e.SubscribeOnUpdateLevelUnlimBoostersViewEvent(UpdateUnlimBoostersView),
            e.SubscribeOnTimerFreezeTickEvent(TimeFreezeTimeTick));
        // The pattern variable holds the animator itself, so the removing action detaches from the
        // same instance even if the model's field changes later. Without an animator nothing is
        // hooked up.
        if (m_commonLevelModel.m_lineButtonAnimator is { } line)
        {
            Hear(() => line.OnTimeTrigger += LineHintAnimFinish, () => line.OnTimeTrigger -= LineHintAnimFinish);
        }

        if (m_commonLevelModel.m_freezeButtonAnimator is { } freeze)
        {
            // The "act" clip from LevelPanelAnimations raises this trigger 0.45 s into its 0.5 s,
            // so the handler runs near the end of the bounce and not at the press.
            Hear(() => freeze.OnTimeTrigger += FreezeAnimFinish, () => freeze.OnTimeTrigger -= FreezeAnimFinish);
        }
    }
}
