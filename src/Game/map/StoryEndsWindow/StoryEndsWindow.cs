namespace Lanternmoor.Game;

/// <summary>The season-end window's view: OK and the close button both go to the mediator; showing fills in the season.</summary>
public class StoryEndsWindow : ShowingWindow<StoryEndsViewModel, StoryEndsMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.OkButton, OnOk);
        OnClick(m_viewModel.CloseButton, OnOk);
    }

    private void OnOk() => Mediator?.OnOkButtonClick();
}
