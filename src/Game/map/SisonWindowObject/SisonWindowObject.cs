namespace Lanternmoor.Game;

/// <summary>
/// The season window's view: the pager's events, the close button and the tutorial controller's switching of a
/// step's objects go to the mediator; its bindings and bus subscription go when the window closes or is destroyed.
/// </summary>
public class SisonWindowObject : ShowingWindow<SisonWindowObjectViewModel, SisonWindowObjectMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        if (m_viewModel.ScrollSnap is { } snap)
        {
            Hear(() => snap.OnSelectionChangeStartEvent += OnChangePanel, () => snap.OnSelectionChangeStartEvent -= OnChangePanel);
            Hear(() => snap.OnSelectionPageChangedEvent += OnSelectPanel, () => snap.OnSelectionPageChangedEvent -= OnSelectPanel);
        }

        OnClick(m_viewModel.CloseBtn, OnCloseButtonClick);
        if (Mediator is { } mediator)
        {
            Own(Bus.SubscribeOnSwitchObjectsForTutorialEvent(mediator.ShowTutorial));
        }

        Mediator?.ExecutInitialize();
    }

    public override void Close()
    {
        Mediator?.OnClose();
        LetGoOfBindings();
        base.Close();
    }

    private void OnChangePanel() => Mediator?.OnChangePanel();

    private void OnSelectPanel(int page) => Mediator?.OnSelectPanel();

    private void OnCloseButtonClick() => Mediator?.OnCloseButtonClick();
}
