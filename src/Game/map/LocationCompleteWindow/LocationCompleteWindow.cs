namespace Lanternmoor.Game;

/// <summary>
/// The window the star-building scene shows when a location is rebuilt or fully enhanced: the location's picture,
/// a one-line message and the star balance. The button closes it, after the scene's action has run. The view is
/// destroyed on close; the next request makes a fresh view and mediator.
/// </summary>
public class LocationCompleteWindow : ShowingWindow<LocationCompleteViewModel, ILocationCompleteMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseWindowButton, OnClose);
    }

    private void OnClose() => Mediator?.OnCloseButtonClick();
}
