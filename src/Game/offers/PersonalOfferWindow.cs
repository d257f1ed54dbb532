namespace Lanternmoor.Game;

/// <summary>What the views of the personal offer's windows ask of their mediators.</summary>
public interface IPersonalOfferMediator : IShowingMediator, IDisposable
{
    void OnCloseButtonClick();

    void OnButtonClickSound();

    /// <summary>Moves the sale's bar and clock to the time left.</summary>
    void SetTimeLine(TimeSpan remaining);

    void SetOfferProgressBarAnimation();
}

/// <summary>
/// The common view of the personal offer's windows: <see cref="Initialize"/> wires the close button (which also
/// clicks) and the sale tick, then lets the window add its own; <see cref="BaseWindow.Show"/> fills the offer,
/// <see cref="BaseWindow.Dispose"/> lets all go; back from the background, the bar is set again from the time
/// counted meanwhile.
/// </summary>
public abstract class PersonalOfferWindow<TViewModel, TMediator> : ShowingWindow<TViewModel, TMediator>
    where TViewModel : class, IViewModel, new()
    where TMediator : class, IPersonalOfferMediator
{
    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is not { } m)
        {
            return;
        }

        OnClick(CloseButton, m.OnCloseButtonClick);
        OnClick(CloseButton, m.OnButtonClickSound);
        Own(Bus.SubscribeOnPersonalOfferTimeTickEvent(m.SetTimeLine));
        Initialize(m, Bus);
    }

    /// <summary>The window's close button.</summary>
    protected abstract Button? CloseButton { get; }

    /// <summary>Wires what the window adds, once the close button and the tick are wired.</summary>
    protected abstract void Initialize(TMediator mediator, EventHolder bus);

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            Mediator?.SetOfferProgressBarAnimation();
        }
    }
}
