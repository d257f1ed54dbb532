namespace Lanternmoor.Game;

/// <summary>The season-end window's view: OK and the close button both go to the mediator; showing fills in the season.</summary>
public class StoryEndsWindow : BaseWindow<StoryEndsViewModel, StoryEndsMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.OkButton, OnOk);
        OnClick(m_viewModel.CloseButton, OnOk);
    }

    public override void Show()
    {
        base.Show();
        Mediator?.SetCurrentSeasonData();
    }

    private void OnOk() => Mediator?.OnOkButtonClick();
}
