/*
 * Connects the controls and bus events of a level preview to its mediator, which does the work
 * behind each handler. Initialize must run after injection and after the view model's button lists
 * are filled, because it reads them once. Clicks and events then go straight to mediator methods,
 * with list buttons passing their position as the argument. Dispose undoes the subscriptions and
 * the list buttons' listeners.
 */
namespace Lanternmoor.Game;

/// <summary>
/// What both level preview views do: subscribe the bus events and wire the buttons once initialised, ask the
/// mediator to fill the window on every show, and let go of both when disposed (the event's finish included); the
/// close tells the mediator last.
/// </summary>
public abstract class LevelPreviewViewBase<TViewModel, TMediator> : ShowingClosingWindow<TViewModel, TMediator>
    where TViewModel : LevelPreviewViewModel, new()
    where TMediator : class, ILevelPreviewMediator
{
    private readonly Subscriptions m_subscriptions = new();
    /// <summary>
    /// Only Dispose reads this, and it tolerates null, so a view that never got its hub can still
    /// be disposed.
    /// </summary>
    private GameEventsHub? m_eventsHub;

    public LevelPreviewViewModel Model => m_viewModel;

    [Inject]
    public void InjectEvents(GameEventsHub eventsHub) => m_eventsHub = eventsHub;

    public override void Initialize()
    {
        base.Initialize();
        // Throws before anything is subscribed, so a view without a mediator leaves
        // m_subscriptions empty.
        var m = Mediator ?? throw new InvalidOperationException("[LevelPreview] The view was not constructed.");
        var e = Bus;
        m_subscriptions.Add(
            e.SubscribeOnSwitchObjectsForTutorialEvent(m.SwitchTutorialObjects),
            e.SubscribeOnInventoryCounterChangedEvent(m.UpdateInventory),
            e.SubscribeOnEnergyValueChangedEvent(m.UpdateEnergyCount),
            e.SubscribeOnLoadCurrentLevelEvent(m.LoadLevel),
            e.SubscribeOnDoLevelPreviewEnergyAnimEvent(m.DoEnergyBarAnimation),
            e.SubscribeOnAddNonConsumableBoost(m.AddNonConsumable),
            e.SubscribeOnCheckTutorialInPreviweWindowEvent(m.ShowTutorial),
            e.SubscribeGetUnlimBoostTimeEvent(m.CheckForUnlimitedBoosters),
            e.SubscribeOnNewEnergyAddedTriggerEvent(m.HandleNewEnergyValueAdd));
        var vm = Model;
        OnClick(vm.EnergyButton, m.ToggleEnergyView);
        OnClick(vm.EnergyShopButton, m.OnEnergyButtonClick);
        OnClick(vm.CrystalsButton, m.OnCrystalButtonClick);
        OnClick(vm.PlayButtonCentral, m.OnOkButtonClick);
        OnClick(vm.CloseButton, m.OnCloseButtonClick);
        for (var i = 0; i < vm.MainModeButtons.Count; i++)
        {
            // Each lambda needs its own copy, since a for loop shares one variable: with three
            // buttons, capturing i would make every click pass 3.
            var index = i;
            vm.MainModeButtons[i].OnClick.AddListener(() => m.OnModeButtonClick(index));
        }

        for (var i = 0; i < vm.SubModButtons.Count; i++)
        {
            var index = i;
            vm.SubModButtons[i].OnClick.AddListener(() => m.OnModifierButtonClick(index));
        }

        for (var i = 0; i < vm.BoostButtons.Count; i++)
        {
            // The position in BoostButtons is the enum's numeric value, so the second button sends
            // value 1; reordering the list changes which boost is chosen.
            var type = (NonConsumableLevelBoostType)i;
            vm.BoostButtons[i].OnClick.AddListener(() => m.OnChooseBoostClick(type));
        }

        // Runs last, so handlers are already in place for anything the set-up raises.
        m.SetUpWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_subscriptions.Dispose();
        var vm = Model;
        // Without a mediator or a running timed event there is nothing to detach, and the button
        // clean-up below still runs.
        if (Mediator is { } m && m_eventsHub?.FindFirstActiveTimedEvent() is { } running)
        {
            running.OnEventFinished -= m.FinishEvent;
        }

        foreach (var button in vm.MainModeButtons.Concat(vm.SubModButtons).Concat(vm.BoostButtons))
        {
            // The lambdas were not kept, so they cannot be removed one by one; this clears the
            // button's other runtime listeners too.
            button.OnClick.RemoveAllListeners();
        }
    }
}
