using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The build information window's view. Its own set-up, which the window manager runs on every request (it is not
/// the window base's <c>Initialize</c>, so creation does not run it), wires the close button once and writes the
/// requested record's text.
/// </summary>
public class BuildInfoWindow : BaseWindow
{
    public BuildInfoWindowViewModel m_viewModel = new();
    private IBuildInfoWindowMediator? m_mediator;
    private bool m_wired;

    public BuildInfoWindowMediator? Mediator => m_mediator as BuildInfoWindowMediator;

    public BuildInfoWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IBuildInfoWindowMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public new void Initialize()
    {
        if (!m_wired)
        {
            m_wired = true;
            OnClick(m_viewModel.CloseButton, OnClose);
        }

        m_mediator?.ExecutShow();
    }

    public override void Close()
    {
        base.Close();
        m_wired = false;
    }

    private void OnClose() => m_mediator?.OnCloseButtonClick();
}
