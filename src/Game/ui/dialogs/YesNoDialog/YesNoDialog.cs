namespace Lanternmoor.Game;

/// <summary>The two-button question dialog: the view binds its buttons to the mediator and asks it to fill the texts on every show.</summary>
public class YesNoDialog : BaseWindow<YesNoDialogViewModel, IYesNoDialogMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.YesButton?.OnClick.AddListener(OnYes);
        m_viewModel.NoButton?.OnClick.AddListener(OnNo);
    }

    public override void Show()
    {
        base.Show();
        Mediator?.ExecutShow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.YesButton?.OnClick.RemoveListener(OnYes);
        m_viewModel.NoButton?.OnClick.RemoveListener(OnNo);
    }

    private void OnYes() => Mediator?.OnYesButtonClick();

    private void OnNo() => Mediator?.OnNoButtonClick();
}
