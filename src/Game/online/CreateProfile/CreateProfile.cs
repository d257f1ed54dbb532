using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The create-profile window's view: each change of the name field goes first to the enabling of OK, then to the
/// name check; OK and cancel go to the mediator, and every show starts the entry afresh.
/// </summary>
public class CreateProfile : BaseWindow
{
    public OptionsCreateProfileViewModel m_viewModel = new();
    private IOtionsCreateProfileMediator? m_mediator;

    public IOtionsCreateProfileMediator? Mediator => m_mediator;

    public OptionsCreateProfileViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IOtionsCreateProfileMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.InputField?.OnValueChanged.AddListener(OnChangeText);
        m_viewModel.InputField?.OnValueChanged.AddListener(ValidateChanges);
        m_viewModel.ButtonOk?.OnClick.AddListener(OnOk);
        m_viewModel.ButtonCancel?.OnClick.AddListener(OnCancel);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.ExecutShow();
    }

    public override void Close()
    {
        base.Close();
        m_viewModel.InputField?.OnValueChanged.RemoveListener(OnChangeText);
        m_viewModel.InputField?.OnValueChanged.RemoveListener(ValidateChanges);
        m_viewModel.ButtonOk?.OnClick.RemoveListener(OnOk);
        m_viewModel.ButtonCancel?.OnClick.RemoveListener(OnCancel);
    }

    private void OnChangeText(string text) => m_mediator?.OnChangeText(text);

    private void ValidateChanges(string text) => m_mediator?.ValidateChanges(text);

    private void OnOk() => m_mediator?.OnButtonOkClick();

    private void OnCancel() => m_mediator?.OnButtonCancleClick();
}
