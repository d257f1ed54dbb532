using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The safe fill window's view: its mediator chooses the variant when the window is made; showing and closing go to it.</summary>
public class SafeFillWindow : BaseWindow
{
    public SafeFillViewModel m_viewModel = new();
    private ISafeFillMediator? m_mediator;

    public ISafeFillMediator? Mediator => m_mediator;

    public SafeFillViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(ISafeFillMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_mediator?.SetUpWindow();
    }

    public override void Show() => m_mediator?.UpdateWindow();

    public override void Close()
    {
        base.Close();
        m_mediator?.CloseWindow();
    }
}
