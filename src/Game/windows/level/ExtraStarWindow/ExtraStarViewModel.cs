namespace Lanternmoor.Game;

/// <summary>References to the extra-star cloud's controls, set by its template; the view sets <see cref="CloudOfferViewModel.ThisWindow"/> and the after-level data.</summary>
public class ExtraStarViewModel : CloudOfferViewModel, IExtraStarViewModel
{
    public const string FIRST_TRIGGER = CloudOfferViewModelNames.FirstTrigger;
    public const string SECOND_TRIGGER = CloudOfferViewModelNames.SecondTrigger;

    public GameObject? m_starObject;
    public GameObject? m_decoratedButtonObject;
    public Label? m_starText;

    public bool ExtraStarAdWatched { get; set; }

    public GameObject? StarObject => m_starObject;

    public GameObject? DecoratedButtonObject => m_decoratedButtonObject;

    public Label? StarText => m_starText;
}
