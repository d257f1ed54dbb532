namespace Lanternmoor.Game;

/// <summary>The language window's view: the button at index i asks for language i; apply and cancel go to the mediator; every show refreshes the tick.</summary>
public class OptionsLanguage : ShowingWindow<OptionsLangueViewModel, IOptionsLangueMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        for (var i = 0; i < m_viewModel.ButtonsLangue.Count && i < OptionsLangueMediator.Languages.Length; i++)
        {
            var language = OptionsLangueMediator.Languages[i];
            OnClick(m_viewModel.ButtonsLangue[i], () => Mediator?.OnClickChangLanguage(language));
        }

        OnClick(m_viewModel.ConfirmButton, OnApply);
        OnClick(m_viewModel.CancleButton, OnCancel);
    }

    private void OnApply() => Mediator?.OnApplyButtonClick();

    private void OnCancel() => Mediator?.OnCloseButtonClick();
}
