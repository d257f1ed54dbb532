namespace Lanternmoor.Game;

/// <summary>
/// The common view of the cloud offers: once its mediator has the controls, <see cref="Initialize"/> wires the
/// cloud's clip events and the four buttons to it and sets the offer up; every show shows the offer;
/// <see cref="Dispose"/> lets them go.
/// </summary>
public abstract class CloudOfferWindow<TViewModel> : BaseWindow
    where TViewModel : CloudOfferViewModel, new()
{
    public TViewModel m_viewModel = new();

    public TViewModel ViewModel => m_viewModel;

    /// <summary>The offer comes over the result by itself, whatever the player pressed last.</summary>
    public override bool OpensUnasked => true;

    /// <summary>The mediator in use once the view is initialised.</summary>
    protected abstract ICloudOfferMediator? CurrentMediator { get; }

    public override void Initialize()
    {
        base.Initialize();
        if (CurrentMediator is not { } mediator)
        {
            return;
        }

        var vm = m_viewModel;
        if (vm.CloudAnimator?.State is { } state)
        {
            Action<TrackEntry, SkeletonEventData> onEvent = mediator.OnUserSpineEvent;
            Hear(() => state.Event += onEvent, () => state.Event -= onEvent);
        }

        OnClick(vm.ADButton, mediator.OnAdButtonClick);
        OnClick(vm.SecondAdButton, mediator.OnAdButtonClick);
        OnClick(vm.SkipOfferButton, mediator.OnSkipOfferButtonClick);
        OnClick(vm.CloseOfferButton, mediator.OnSkipOfferButtonClick);
        mediator.SetUpWindowView();
    }

    public override void Show()
    {
        base.Show();
        CurrentMediator?.DisplayWindowContent();
    }
}
