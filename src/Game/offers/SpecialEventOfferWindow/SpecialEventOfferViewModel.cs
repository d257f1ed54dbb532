using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>References to the two-offer window's controls, set by its template.</summary>
public class SpecialEventOfferViewModel : ISaleOfferViewModel
{
    public Transform? m_leftOfferHolder;
    public Transform? m_rightOfferHolder;
    public Button? m_closeButton;
    public Label? m_timeCountText;
    public RectTransform? m_progressBarRect;
    public Image? m_timeLineSpecial;
    public Image? m_timeStartLineSpecial;
    public Image? m_timeFinishLineSpecial;

    /// <summary>Makes a fresh plate.</summary>
    public Func<GameObject> OfferPlatePrefab { get; set; } = PersonalOfferElement.Build;

    public BaseWindow ThisWindow { get; set; } = null!;

    RectTransform? ISaleOfferViewModel.ProgressBarRect => m_progressBarRect;

    Image? ISaleOfferViewModel.TimeLine => m_timeLineSpecial;

    Image? ISaleOfferViewModel.TimeStartLine => m_timeStartLineSpecial;

    Image? ISaleOfferViewModel.TimeFinishLine => m_timeFinishLineSpecial;

    Label? ISaleOfferViewModel.TimeCountText => m_timeCountText;
}
