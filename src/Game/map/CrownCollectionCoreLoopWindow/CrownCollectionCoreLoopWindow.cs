namespace Lanternmoor.Game;

/// <summary>
/// The crown collection's how-it-works window, opened from the map's crown bar: the three steps from a level won in
/// first place to the chapter's chest, with the crowns won so far and the chest's rewards. Its mediator fills it at
/// each show; its close button closes it.
/// </summary>
public class CrownCollectionCoreLoopWindow : ShowingWindow<CrownCollectionCoreLoopViewModel, ICrownCollectionCoreLoopMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseWindowButton, OnClose);
    }

    private void OnClose() => Mediator?.OnCloseButtonClick();
}
