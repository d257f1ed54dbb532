namespace Lanternmoor.Game;

/// <summary>The booster-removed window's view: binds its close and confirm buttons and has the mediator write its texts once, when it is made.</summary>
public class BoosterRemoveWindow : BaseWindow<BoosterRemoveViewModel, IBoosterRemoveMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseWindowButton, OnClose);
        OnClick(m_viewModel.ConfirmButton, OnConfirm);
        Mediator?.SetUpWindowContent();
    }

    public override void Close()
    {
        base.Close();
        Dispose();
    }

    private void OnClose() => Mediator?.OnCloseButtonClick();

    private void OnConfirm() => Mediator?.OnConfirmButtonClick();
}
