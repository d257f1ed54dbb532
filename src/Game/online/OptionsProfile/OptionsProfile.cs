namespace Lanternmoor.Game;

/// <summary>
/// The profile settings window's view: close, the name and confirm go to the mediator; the avatar grid is built at
/// initialise and every show re-reads the name (so a rename shows when the hidden window comes back).
/// </summary>
public class OptionsProfile : ShowingWindow<OptionsProfileViewModel, IOptionsProfileMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseButton, OnClose);
        OnClick(m_viewModel.InputFieldButton, OnChangeName);
        OnClick(m_viewModel.ConfirmButton, OnConfirm);
        Mediator?.ExecutInitialize();
    }

    private void OnClose() => Mediator?.OnCloseButtonClick();

    private void OnChangeName() => Mediator?.OnChangeNameButtonClick();

    private void OnConfirm() => Mediator?.OnConfirmButtonClick();
}
