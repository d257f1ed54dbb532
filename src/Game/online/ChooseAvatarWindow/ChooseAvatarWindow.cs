namespace Lanternmoor.Game;

/// <summary>The choose-avatar window's view: OK goes to the mediator, and every show refreshes the name and the OK button.</summary>
public class ChooseAvatarWindow : ShowingWindow<ChooseAvatarWindowViewModel, IChooseAvatarWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.ConfirmButton, OnOk);
    }

    private void OnOk() => Mediator?.OnOkButtonClick();
}
