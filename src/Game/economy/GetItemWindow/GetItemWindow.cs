namespace Lanternmoor.Game;

/// <summary>The get-item window's view: set up when made, faded in when shown, closed by a tap anywhere once it has faded in.</summary>
public class GetItemWindow : BaseWindow<GetItemViewModel, GetItemMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.m_ttcButton?.OnClick.AddListener(OnTap);
        Mediator?.SetUpWindow();
    }

    public override void Show()
    {
        base.Show();
        Mediator?.DisplayWindow();
    }

    public override void Close()
    {
        base.Close();
        Mediator?.CloseWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.m_ttcButton?.OnClick.RemoveListener(OnTap);
    }

    private void OnTap() => Mediator?.TTCButtonClick();
}
