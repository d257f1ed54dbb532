namespace Lanternmoor.Game;

/// <summary>The language window's view: the button at index i asks for language i; apply and cancel go to the mediator; every show refreshes the tick.</summary>
public class OptionsLanguage : BaseWindow<OptionsLangueViewModel, IOptionsLangueMediator>
{
    private readonly List<Action> m_languageListeners = new();

    public override void Initialize()
    {
        base.Initialize();
        for (var i = 0; i < m_viewModel.ButtonsLangue.Count && i < OptionsLangueMediator.Languages.Length; i++)
        {
            var language = OptionsLangueMediator.Languages[i];
            Action listener = () => Mediator?.OnClickChangLanguage(language);
            m_languageListeners.Add(listener);
            m_viewModel.ButtonsLangue[i].OnClick.AddListener(listener);
        }

        m_viewModel.ConfirmButton?.OnClick.AddListener(OnApply);
        m_viewModel.CancleButton?.OnClick.AddListener(OnCancel);
    }

    public override void Show()
    {
        base.Show();
        Mediator?.ExecutShow();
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

    private void OnApply() => Mediator?.OnApplyButtonClick();

    private void OnCancel() => Mediator?.OnCloseButtonClick();
}
