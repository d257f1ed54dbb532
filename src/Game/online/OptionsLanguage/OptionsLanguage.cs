using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The language window's view: the button at index i asks for language i; apply and cancel go to the mediator; every show refreshes the tick.</summary>
public class OptionsLanguage : BaseWindow
{
    public OptionsLangueViewModel m_viewModel = new();
    private IOptionsLangueMediator? m_mediator;
    private readonly List<Action> m_languageListeners = new();

    public IOptionsLangueMediator? Mediator => m_mediator;

    public OptionsLangueViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IOptionsLangueMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        for (var i = 0; i < m_viewModel.ButtonsLangue.Count && i < OptionsLangueMediator.Languages.Length; i++)
        {
            var language = OptionsLangueMediator.Languages[i];
            Action listener = () => m_mediator?.OnClickChangLanguage(language);
            m_languageListeners.Add(listener);
            m_viewModel.ButtonsLangue[i].OnClick.AddListener(listener);
        }

        m_viewModel.ConfirmButton?.OnClick.AddListener(OnApply);
        m_viewModel.CancleButton?.OnClick.AddListener(OnCancel);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.ExecutShow();
    }

    public override void Close()
    {
        base.Close();
        for (var i = 0; i < m_languageListeners.Count; i++)
        {
            m_viewModel.ButtonsLangue[i].OnClick.RemoveListener(m_languageListeners[i]);
        }

        m_languageListeners.Clear();
        m_viewModel.ConfirmButton?.OnClick.RemoveListener(OnApply);
        m_viewModel.CancleButton?.OnClick.RemoveListener(OnCancel);
    }

    private void OnApply() => m_mediator?.OnApplyButtonClick();

    private void OnCancel() => m_mediator?.OnCloseButtonClick();
}
