namespace Lanternmoor.Game;

/// <summary>The choose-avatar window's view: OK goes to the mediator, and every show refreshes the name and the OK button.</summary>
public class ChooseAvatarWindow : BaseWindow<ChooseAvatarWindowViewModel, IChooseAvatarWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.ConfirmButton, OnOk);
    }

    public override void Show()
    {
        base.Show();
        Mediator?.ExecutShow();
    }

    public override void Close()
    {
        base.Close();
    }

    private void OnOk() => Mediator?.OnOkButtonClick();
}
