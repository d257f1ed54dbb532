namespace Lanternmoor.Game;

/// <summary>
/// The sale bar the offer windows share: a bar of <see cref="MAX_PROGRESS_VALUE"/> layout pixels at full time that
/// shrinks to nothing over the time left, its text, and its colour, which turns orange under the first reminder
/// time (15 minutes) and red under the second (5 minutes), each once, never back.
/// </summary>
public sealed class OfferTimeBar
{
    public const float MAX_PROGRESS_VALUE = 634f;

    private readonly RectTransform? m_progressRect;
    private readonly Image?[] m_pieces;
    private readonly int m_repeatTime1;
    private readonly int m_repeatTime2;
    private Tween? m_tween;
    private int m_currentOfferMilestone;

    /// <param name="pieces">The bar's body, start and end, which change colour together.</param>
    public OfferTimeBar(RectTransform? progressRect, Image?[] pieces, bool isDebugMode)
    {
        m_progressRect = progressRect;
        m_pieces = pieces;
        m_repeatTime1 = GlobalConst.GetOffersRepeatTime1(isDebugMode);
        m_repeatTime2 = GlobalConst.GetOffersRepeatTime2(isDebugMode);
    }

    /// <summary>The colour reached: 0, then the first reminder time (orange), then the second (red).</summary>
    public int Milestone => m_currentOfferMilestone;

    public SaleColorType Colour => m_currentOfferMilestone == m_repeatTime2 ? SaleColorType.RedColor
        : m_currentOfferMilestone == m_repeatTime1 ? SaleColorType.OrangeColor : SaleColorType.JustColor;

    /// <summary>Sets the bar to the share of <paramref name="remainingSeconds"/> in the whole and shrinks it to nothing over them; <paramref name="onEnd"/> runs when it is empty.</summary>
    public void Start(float totalSeconds, float remainingSeconds, Action onEnd)
    {
        m_tween?.Kill();
        m_tween = null;
        if (m_progressRect is not { } rect)
        {
            return;
        }

        var share = totalSeconds > 0f ? Math.Clamp(remainingSeconds / totalSeconds, 0f, 1f) : 0f;
        rect.SizeDelta = new Vector2(share * MAX_PROGRESS_VALUE, rect.SizeDelta.Y);
        if (m_pieces.Length > 2 && m_pieces[2] is { } finish)
        {
            finish.Enabled = true;
        }

        m_tween = rect.TweenSizeDelta(new Vector2(1f, rect.SizeDelta.Y), MathF.Max(remainingSeconds, 0f)).SetRecyclable().OnComplete(onEnd);
        UpdateProgressColour(remainingSeconds);
    }

    /// <summary>The personal offer's bar: its sale time from the game state, less the time counted; the time left comes back.</summary>
    public float StartSale(IGameState state, Action onEnd)
    {
        var total = state.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, 0) * 60f;
        var remaining = total - state.GetStateFloatValue(GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, 0f);
        Start(total, remaining, onEnd);
        return remaining;
    }

    /// <summary>A tick of the sale: under a tenth of a second left the sale is over (<paramref name="onEnd"/>), else the text and colour follow.</summary>
    public void Tick(Label? text, float remainingSeconds, Action onEnd)
    {
        if (remainingSeconds < 0.1f)
        {
            onEnd();
            return;
        }

        Show(text, remainingSeconds);
    }

    /// <summary>The time left in <paramref name="text"/>, and the colour it has come to.</summary>
    public void Show(Label? text, float remainingSeconds)
    {
        if (text is not null)
        {
            text.Text = TimeText(text.Localization(), remainingSeconds);
        }

        UpdateProgressColour(remainingSeconds);
    }

    public void UpdateProgressColour(float remainingSeconds)
    {
        var minutes = remainingSeconds / 60f;
        if (m_repeatTime2 < minutes && minutes < m_repeatTime1 && m_currentOfferMilestone != m_repeatTime1 && m_currentOfferMilestone != m_repeatTime2)
        {
            m_currentOfferMilestone = m_repeatTime1;
            Paint(SaleColorType.OrangeColor);
        }
        else if (minutes < m_repeatTime2 && m_currentOfferMilestone != m_repeatTime2)
        {
            m_currentOfferMilestone = m_repeatTime2;
            Paint(SaleColorType.RedColor);
        }
    }

    /// <summary>The time left as the windows write it: the two largest units, with the ":" between them.</summary>
    public static string TimeText(LocalizationService localization, float remainingSeconds) => Fmt.Countdown(localization, MathF.Floor(MathF.Max(remainingSeconds, 0f)));

    public void Stop()
    {
        m_tween?.Kill();
        m_tween = null;
    }

    private void Paint(SaleColorType colour)
    {
        string[] names = ["line", "start", "finish"];
        for (var i = 0; i < m_pieces.Length && i < names.Length; i++)
        {
            if (m_pieces[i] is { } image)
            {
                image.Sprite = PersonalOfferPictures.Piece(PersonalOfferPictures.BarPiece(names[i], colour));
            }
        }
    }
}
