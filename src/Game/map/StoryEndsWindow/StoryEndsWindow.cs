using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The season-end window's view: OK and the close button both go to the mediator; showing fills in the season.</summary>
public class StoryEndsWindow : BaseWindow
{
    public StoryEndsViewModel m_viewModel = new();
    private StoryEndsMediator? m_mediator;

    public StoryEndsMediator? Mediator => m_mediator;

    public StoryEndsViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(StoryEndsMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.OkButton?.OnClick.AddListener(OnOk);
        m_viewModel.CloseButton?.OnClick.AddListener(OnOk);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.SetCurrentSeasonData();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.OkButton?.OnClick.RemoveListener(OnOk);
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnOk);
    }

    private void OnOk() => m_mediator?.OnOkButtonClick();
}
