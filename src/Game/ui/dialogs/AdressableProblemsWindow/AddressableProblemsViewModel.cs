using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>References to the content-problem window's controls and per-kind looks, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class AddressableProblemsViewModel : IAddressableProblemsViewModel
{
    public Label? m_headerText;
    public Label? m_bodyText;
    public Image? m_picture;
    public Button? m_retryButton;
    public Button? m_closeButton;
    public GameObject? m_progressBar;
    public List<AddressableProblemViewData> m_problemViews = new();

    public Label? HeaderText => m_headerText;

    public Label? BodyText => m_bodyText;

    public Image? Picture => m_picture;

    public Button? RetryButton => m_retryButton;

    public Button? CloseButton => m_closeButton;

    public GameObject? ProgressBar => m_progressBar;

    public IReadOnlyList<AddressableProblemViewData> ProblemViews => m_problemViews;

    public BaseWindow ThisWindow { get; set; } = null!;

    public AddressableProblemViewData? ViewOf(AdressableProblemType type) => m_problemViews.Find(v => v.m_problemType == type);
}
