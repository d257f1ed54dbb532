namespace Lanternmoor.Game;

/// <summary>The one-button message dialog: the view binds its OK button to the mediator and asks it to fill the texts on every show.</summary>
public class MessageWindow : ShowingWindow<MessageWindowViewModel, IMessageWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        InitializeButton();
    }

    private void InitializeButton() => m_viewModel.OkButton?.OnClick.AddListener(OnOkClick);

    private void OnOkClick() => Mediator?.OnOkButtonClick();
}
