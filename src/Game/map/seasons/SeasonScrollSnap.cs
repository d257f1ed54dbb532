namespace Lanternmoor.Game;

/// <summary>
/// The season window's pager: the cards side by side, one page each, moved by the arrows or a sideways drag and
/// eased onto the chosen page. It tells when a page change starts (<see cref="OnSelectionChangeStartEvent"/>), when a
/// page is being selected (<see cref="OnSelectionPageChangedEvent"/>, with the target page) and when the move ends
/// (<see cref="OnSelectionChangeEndEvent"/>).
/// </summary>
public class SeasonScrollSnap : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float PageChangeDuration = 0.3f;
    public const float DragToTurn = 120f;

    public RectTransform? m_content;
    public float m_pageWidth = 620f;
    public int m_pageCount;
    public int StartingScreen;
    public bool m_enabled = true;

    private float m_dragged;

    /// <summary>A page change starts (a drag or an arrow).</summary>
    public event Action? OnSelectionChangeStartEvent;

    /// <summary>A page is chosen: the target page.</summary>
    public event Action<int>? OnSelectionPageChangedEvent;

    /// <summary>The cards have come to rest on the target page.</summary>
    public event Action<int>? OnSelectionChangeEndEvent;

    public int CurrentPage { get; private set; }

    public int TargetPage { get; private set; }

    /// <summary>Shows the starting page at once.</summary>
    public void SetStartingPage(int page)
    {
        StartingScreen = Math.Clamp(page, 0, Math.Max(0, m_pageCount - 1));
        CurrentPage = StartingScreen;
        TargetPage = StartingScreen;
        if (m_content is not null)
        {
            Tweens.Kill(this);
            m_content.AnchoredPosition = new Vector2(-StartingScreen * m_pageWidth, m_content.AnchoredPosition.Y);
        }

        ScaleCards(StartingScreen);
    }

    public void NextScreen() => GoToScreen(TargetPage + 1);

    public void PreviousScreen() => GoToScreen(TargetPage - 1);

    public void GoToScreen(int page)
    {
        if (!m_enabled || m_content is null)
        {
            return;
        }

        var target = Math.Clamp(page, 0, Math.Max(0, m_pageCount - 1));
        OnSelectionChangeStartEvent?.Invoke();
        TargetPage = target;
        OnSelectionPageChangedEvent?.Invoke(target);
        Tweens.Kill(this);
        m_content.TweenAnchorPosX(-target * m_pageWidth, PageChangeDuration).SetEase(Ease.OutCubic).SetTarget(this).OnComplete(() =>
        {
            CurrentPage = target;
            OnSelectionChangeEndEvent?.Invoke(target);
        });
        ScaleCards(target);
    }

    public void OnBeginDrag(PointerEventData eventData) => m_dragged = 0f;

    public void OnDrag(PointerEventData eventData) => m_dragged += eventData.Delta.X;

    public void OnEndDrag(PointerEventData eventData)
    {
        if (MathF.Abs(m_dragged) >= DragToTurn)
        {
            GoToScreen(TargetPage + (m_dragged < 0f ? 1 : -1));
        }

        m_dragged = 0f;
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    // The chosen card at full size, the others smaller.
    private void ScaleCards(int page)
    {
        if (m_content is null)
        {
            return;
        }

        for (var i = 0; i < m_content.ChildCount; i++)
        {
            var card = m_content.GetChild(i);
            card.TweenScale(i == page ? Vector3.One : SisonWindowObjectMediator.DEFAULT_SEASON_ELEMENT_SCALE, PageChangeDuration).SetTarget(this);
        }
    }
}
