namespace Lanternmoor.Game;

/// <summary>The safe help window's controls.</summary>
public interface ISafeHelpWindowViewModel : IViewModel
{
    Label? MainBodyText { get; }

    Label? MultiplierText { get; }
}

/// <summary>References to the safe help window's controls, set by its template.</summary>
public class SafeHelpWindowViewModel : ISafeHelpWindowViewModel
{
    public Label? m_mainBodyText;
    public Label? m_multiplierText;
    public Button? m_tapToContinueButton;

    public Label? MainBodyText => m_mainBodyText;

    public Label? MultiplierText => m_multiplierText;

    public BaseWindow ThisWindow { get; set; } = null!;
}

/// <summary>The safe help window's view: its one button closes it through the mediator; closing is the base close.</summary>
public class SafeHelpWindow : ShowingWindow<SafeHelpWindowViewModel, ISafeHelpWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.m_tapToContinueButton, OnClose);
    }

    private void OnClose() => Mediator?.OnCloseButtonClick();
}
