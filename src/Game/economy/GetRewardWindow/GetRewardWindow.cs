namespace Lanternmoor.Game;

/// <summary>The get-reward window's view: set up when made, faded in when shown, closed by a tap anywhere once it has faded in.</summary>
public class GetRewardWindow : ShowingClosingWindow<GetRewardViewModel, GetRewardMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.m_tapToCloseButton, OnTap);
        Mediator?.InitializeWindow();
    }

    private void OnTap() => Mediator?.TTCButtonClick();
}
