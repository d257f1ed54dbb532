namespace Lanternmoor.Game;

/// <summary>
/// The create-profile window's view: each change of the name field goes first to the enabling of OK, then to the
/// name check; OK and cancel go to the mediator, and every show starts the entry afresh.
/// </summary>
public class CreateProfile : ShowingWindow<OptionsCreateProfileViewModel, IOtionsCreateProfileMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.InputField?.OnValueChanged.AddListener(OnChangeText);
        m_viewModel.InputField?.OnValueChanged.AddListener(ValidateChanges);
        OnClick(m_viewModel.ButtonOk, OnOk);
        OnClick(m_viewModel.ButtonCancel, OnCancel);
    }

    public override void Close()
    {
        base.Close();
        m_viewModel.InputField?.OnValueChanged.RemoveListener(OnChangeText);
        m_viewModel.InputField?.OnValueChanged.RemoveListener(ValidateChanges);
    }

    private void OnChangeText(string text) => Mediator?.OnChangeText(text);

    private void ValidateChanges(string text) => Mediator?.ValidateChanges(text);

    private void OnOk() => Mediator?.OnButtonOkClick();

    private void OnCancel() => Mediator?.OnButtonCancleClick();
}
