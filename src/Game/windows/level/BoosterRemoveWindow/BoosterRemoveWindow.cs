namespace Lanternmoor.Game;

/// <summary>The booster-removed window's view: binds its close and confirm buttons and has the mediator write its texts once, when it is made.</summary>
public class BoosterRemoveWindow : BaseWindow<BoosterRemoveViewModel, IBoosterRemoveMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.CloseWindowButton?.OnClick.AddListener(OnClose);
        m_viewModel.ConfirmButton?.OnClick.AddListener(OnConfirm);
        Mediator?.SetUpWindowContent();
    }

    public override void Close()
    {
        base.Close();
        Dispose();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.CloseWindowButton?.OnClick.RemoveListener(OnClose);
        m_viewModel.ConfirmButton?.OnClick.RemoveListener(OnConfirm);
    }

    private void OnClose() => Mediator?.OnCloseButtonClick();

    private void OnConfirm() => Mediator?.OnConfirmButtonClick();
}
