namespace Lanternmoor.Game;

/// <summary>The build information window's view: the close button goes to the mediator, and every show writes the requested record's text.</summary>
public class BuildInfoWindow : ShowingWindow<BuildInfoWindowViewModel, BuildInfoWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseButton, () => Mediator?.OnCloseButtonClick());
    }
}
