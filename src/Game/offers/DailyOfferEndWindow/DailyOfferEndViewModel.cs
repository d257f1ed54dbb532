namespace Lanternmoor.Game;

/// <summary>The end window's one button.</summary>
public interface IDailyOfferEndViewModel : IViewModel
{
    Button? GotchaButton { get; }
}

/// <summary>References to the end window's controls, set by its template.</summary>
public class DailyOfferEndViewModel : IDailyOfferEndViewModel
{
    public Button? m_gotchaButton;

    public Button? GotchaButton => m_gotchaButton;

    public BaseWindow ThisWindow { get; set; } = null!;
}
