namespace Lanternmoor.Game;

/// <summary>The choose-avatar window's view: OK goes to the mediator, and every show refreshes the name and the OK button.</summary>
public class ChooseAvatarWindow : BaseWindow<ChooseAvatarWindowViewModel, IChooseAvatarWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.ConfirmButton?.OnClick.AddListener(OnOk);
    }

    public override void Show()
    {
        base.Show();
        Mediator?.ExecutShow();
    }

    public override void Close()
    {
        base.Close();
        m_viewModel.ConfirmButton?.OnClick.RemoveListener(OnOk);
    }

    private void OnOk() => Mediator?.OnOkButtonClick();
}
