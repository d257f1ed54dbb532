namespace Lanternmoor.Game;

/// <summary>The get-item window's view: set up when made, faded in when shown, closed by a tap anywhere once it has faded in.</summary>
public class GetItemWindow : ShowingClosingWindow<GetItemViewModel, GetItemMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.m_ttcButton, OnTap);
        Mediator?.SetUpWindow();
    }

    private void OnTap() => Mediator?.TTCButtonClick();
}
