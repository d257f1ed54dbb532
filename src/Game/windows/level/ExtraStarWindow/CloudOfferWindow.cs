namespace Lanternmoor.Game;

/// <summary>
/// The common view of the cloud offers: once its mediator has the controls, <see cref="Initialize"/> wires the
/// cloud's clip events and the four buttons to it and sets the offer up; every show shows the offer;
/// <see cref="Dispose"/> unwires.
/// </summary>
public abstract class CloudOfferWindow<TViewModel> : BaseWindow
    where TViewModel : CloudOfferViewModel, new()
{
    public TViewModel m_viewModel = new();

    public TViewModel ViewModel => m_viewModel;

    /// <summary>The mediator in use once the view is initialised.</summary>
    protected abstract ICloudOfferMediator? CurrentMediator { get; }

    public override void Initialize()
    {
        base.Initialize();
        if (CurrentMediator is not { } mediator)
        {
            return;
        }

        Wire(mediator, true);
        mediator.SetUpWindowView();
    }

    public override void Show()
    {
        base.Show();
        CurrentMediator?.DisplayWindowContent();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (CurrentMediator is { } mediator)
        {
            Wire(mediator, false);
        }
    }

    private void Wire(ICloudOfferMediator mediator, bool on)
    {
        var vm = m_viewModel;
        CloudOfferSteps.Wire(on, vm.CloudAnimator, mediator.OnUserSpineEvent, mediator.OnAdButtonClick, mediator.OnSkipOfferButtonClick, vm.ADButton, vm.SecondAdButton, vm.SkipOfferButton, vm.CloseOfferButton);
    }
}
