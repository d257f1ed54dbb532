namespace Lanternmoor.Game;

/// <summary>References to the season window's controls, set by its template: the cards in season order, the close button, the pager.</summary>
public class SisonWindowObjectViewModel : IViewModel
{
    public List<SeasonElement> m_sisons = new();
    public Button? m_closeBtn;
    public ScrollRect? m_scrol;
    public SeasonScrollSnap? m_scrollSnap;

    public IReadOnlyList<SeasonElement> Sisons => m_sisons;

    public Button? CloseBtn => m_closeBtn;

    public ScrollRect? Scrol => m_scrol;

    public SeasonScrollSnap? ScrollSnap => m_scrollSnap;

    public BaseWindow ThisWindow { get; set; } = null!;
}
