namespace Lanternmoor.Game;

/// <summary>
/// The create-profile window's view: each change of the name field goes first to the enabling of OK, then to the
/// name check; Enter, OK and cancel go to the mediator, and every show starts the entry afresh.
/// </summary>
public class CreateProfile : ShowingWindow<OptionsCreateProfileViewModel, IOtionsCreateProfileMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        if (m_viewModel.InputField is { } field)
        {
            Own(field.OnValueChanged.Listen(OnChangeText));
            Own(field.OnValueChanged.Listen(ValidateChanges));
            Own(field.OnSubmit.Listen(OnSubmit));
        }

        OnClick(m_viewModel.ButtonOk, OnOk);
        OnClick(m_viewModel.ButtonCancel, OnCancel);
    }

    private void OnChangeText(string text) => Mediator?.OnChangeText(text);

    private void ValidateChanges(string text) => Mediator?.ValidateChanges(text);

    private void OnOk() => Mediator?.OnButtonOkClick();

    private void OnSubmit(string text) => Mediator?.OnSubmit(text);

    private void OnCancel() => Mediator?.OnButtonCancleClick();
}
