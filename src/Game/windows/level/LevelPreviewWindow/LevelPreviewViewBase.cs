using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// What both level preview views do: hand their controls to the mediator when made, subscribe the bus events and
/// wire the buttons once initialised, ask the mediator to fill the window on every show, and let go of both when
/// disposed (the event's finish included); the close tells the mediator last.
/// </summary>
public abstract class LevelPreviewViewBase : BaseWindow
{
    private readonly Subscriptions m_subscriptions = new();
    private ILevelPreviewMediator? m_mediator;
    private EventHolder? m_eventHolder;
    private GameEventsHub? m_eventsHub;

    public ILevelPreviewMediator? Mediator => m_mediator;

    public abstract LevelPreviewViewModel Model { get; }

    public override void Initialize()
    {
        base.Initialize();
        var m = m_mediator ?? throw new InvalidOperationException("[LevelPreview] The view was not constructed.");
        var e = m_eventHolder!;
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
        vm.EnergyButton?.OnClick.AddListener(m.ToggleEnergyView);
        vm.EnergyShopButton?.OnClick.AddListener(m.OnEnergyButtonClick);
        vm.CrystalsButton?.OnClick.AddListener(m.OnCrystalButtonClick);
        vm.PlayButtonCentral?.OnClick.AddListener(m.OnOkButtonClick);
        vm.CloseButton?.OnClick.AddListener(m.OnCloseButtonClick);
        for (var i = 0; i < vm.MainModeButtons.Count; i++)
        {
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
            var type = (NonConsumableLevelBoostType)i;
            vm.BoostButtons[i].OnClick.AddListener(() => m.OnChooseBoostClick(type));
        }

        m.SetUpWindow();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindow();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.WindowCloseAction();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_subscriptions.Dispose();
        var vm = Model;
        if (m_mediator is { } m)
        {
            vm.EnergyButton?.OnClick.RemoveListener(m.ToggleEnergyView);
            vm.EnergyShopButton?.OnClick.RemoveListener(m.OnEnergyButtonClick);
            vm.CrystalsButton?.OnClick.RemoveListener(m.OnCrystalButtonClick);
            vm.PlayButtonCentral?.OnClick.RemoveListener(m.OnOkButtonClick);
            vm.CloseButton?.OnClick.RemoveListener(m.OnCloseButtonClick);
            if (m_eventsHub?.FindFirstActiveTimedEvent() is { } running)
            {
                running.OnEventFinished -= m.FinishEvent;
            }
        }

        foreach (var button in vm.MainModeButtons.Concat(vm.SubModButtons).Concat(vm.BoostButtons))
        {
            button.OnClick.RemoveAllListeners();
        }
    }

    protected void Bind(ILevelPreviewMediator mediator, EventHolder eventHolder, GameEventsHub eventsHub)
    {
        m_mediator = mediator;
        m_eventHolder = eventHolder;
        m_eventsHub = eventsHub;
        Model.ThisWindow = this;
        mediator.SetModel(Model);
    }
}
