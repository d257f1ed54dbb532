namespace Lanternmoor.Game;

/// <summary>
/// The side state of silhouette and association levels: the objectives on the small cards of the panel's row,
/// drawn black as silhouettes or in their own colours by the level's type, with the coloured overlay of a
/// half-found objective. A found objective closes its card and opens it on the next one, or folds the card away
/// when none is left; the whole-list handler of the older level kinds turns a card edge-on to swap it; a hint
/// makes a card pulse. Cards are 100 units a side per 1080 pixels of screen height, set on entry; the row lifts
/// in on entry. The handlers run from initialisation to disposal, whether or not the state is entered; leaving
/// the level stops the state's timed routines. Objectives or slots beyond the row's cards are logged and left out.
/// </summary>
public partial class SiluetsLevelPanelController : SidePanelState
{
    public const float SILUET_HIGHLIGHT_DURATION = 0.13f;
    public const float CARD_ROTATE_DURATION = 0.1f;
    public const float IMAGE_PANEL_DISABLE_DURATION = 0.1f;
    public const float IMAGE_PANEL_OPEN_DURATION = 0.13f;
    public const float IMAGE_PANEL_CLOSE_DURATION = 0.26f;
    public const string SWAP_SOUND = "ho/Silhouette Swap";

    private readonly SiluetsModeViewModel m_siluetViewModel;
    private readonly EventHolder m_eventHolder;
    private readonly Action<string> m_playSound;
    private readonly Func<Component?> m_coroutineRunner;
    private readonly OwnedRoutines m_ownRoutines;
    private float m_rectWidth;
    private float m_rectHeight;
    private List<Sprite> m_siluetSprites = new();
    private int m_contrainsTotal;
    private LevelModel? m_currentLevelModel;

    public SiluetsLevelPanelController(SiluetsModeViewModel viewModel, HudContext context)
        : base(viewModel)
    {
        ArgumentNullException.ThrowIfNull(context);
        m_siluetViewModel = viewModel;
        m_eventHolder = context.Events;
        m_playSound = name => context.PlaySound(name);
        m_coroutineRunner = () => context.RoutineRunner() ?? RoutineHost;
        m_ownRoutines = new OwnedRoutines(m_coroutineRunner);
    }

    /// <summary>Where the timed routines run when the application has no shared runner (the in-game panel).</summary>
    public Component? RoutineHost { get; set; }

    public LevelModel? Level => m_currentLevelModel;

    /// <summary>The side of every card, set on entry from the screen's height.</summary>
    public float CardSide => m_rectWidth;

    private List<Image> Images => m_siluetViewModel.m_siluetImages;

    private List<Image> Overlays => m_siluetViewModel.m_siluetImagesBigSmall;

    private List<RectTransform> Cards => m_siluetViewModel.m_siluetRects;

    private int SlotCount => Math.Min(Images.Count, Math.Min(Overlays.Count, Cards.Count));

    private LevelKind Kind => m_currentLevelModel?.Kind ?? LevelKindRegistry.Unknown;

    public override void Initialize()
    {
        Own(m_eventHolder.SubscribeOnChangeSiluetItemsEvent(OnChangeSiluetItems));
        Own(m_eventHolder.SubscribeOnFillSiluetPanelsEvent(SiluetFillPanels));
        Own(m_eventHolder.SubscribeOnChangeSiluetPanelEvent(SiluetChangePanel));
        Own(m_eventHolder.SubscribeOnSetSiluetPanelSubimageEvent(SetSiluetSubimage));
        Own(m_eventHolder.SubscribeOnGetSiluetItemPositionsEvent(GetSiluetItemPositions));
        Own(m_eventHolder.SubscribeOnHighliteSiluelByHintEvent(HighliteSiluelByHint));
        Own(m_eventHolder.SubscribeOnGetFirstAssociationObjectiveEvent(GetFirstAssociationObjective));
    }

    public override void Enter(LevelModel levelModel)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        m_currentLevelModel = levelModel;
        InitializeRects();
        for (var i = 0; i < SlotCount; i++)
        {
            Images[i].Sprite = null;
            Overlays[i].Sprite = null;
            HudControls.Show(Overlays[i], false);
        }

        base.Enter();
        m_siluetViewModel.m_rowSlideTween?.EnterTween();
    }

    public override void Exit()
    {
        StopOwnRoutines();
        m_siluetHighliteRoutineActive = false;
        base.Exit();
    }

    /// <summary>The level's objectives, one a card; the remaining cards hide.</summary>
    public void SiluetFillPanels(List<Sprite> objectives)
    {
        ArgumentNullException.ThrowIfNull(objectives);
        if (objectives.Count > SlotCount)
        {
            Log.Warning($"[SiluetsLevelPanelController] {objectives.Count} objectives for {SlotCount} cards; those past the last card are not shown.");
        }

        for (var i = 0; i < SlotCount; i++)
        {
            if (i < objectives.Count)
            {
                HudControls.Show(Cards[i], true);
                Cards[i].LocalScale = System.Numerics.Vector3.One;
                SiluetChangePanelInstantly(objectives[i], i, 0f);
            }
            else
            {
                HudControls.Show(Cards[i], false);
            }
        }

        ArrangeCards(Math.Min(objectives.Count, SlotCount));
    }

    /// <summary>The cards in use stand side by side about the row's middle, and the row's plate fits them.</summary>
    private void ArrangeCards(int count)
    {
        var spacing = m_rectWidth + ObjectivesPanelTemplate.CardGap;
        for (var i = 0; i < SlotCount; i++)
        {
            Cards[i].AnchoredPosition = new System.Numerics.Vector2((i - ((count - 1) / 2f)) * spacing, 0f);
        }

        if (Cards.Count > 0 && Cards[0].Parent is RectTransform row)
        {
            row.SizeDelta = new System.Numerics.Vector2(Math.Max(1, count) * spacing + ObjectivesPanelTemplate.CardGap, m_rectHeight + (2 * ObjectivesPanelTemplate.CardGap));
        }
    }

    /// <summary>The overlay of a card: hidden without a picture, else the picture filled up to <paramref name="fill"/>, also on the card's own image.</summary>
    public void SetSiluetSubimage(Sprite? image, int index, float fill)
    {
        if (!IsSlot(index, "overlay"))
        {
            return;
        }

        var overlay = Overlays[index];
        if (image is null)
        {
            HudControls.Show(overlay, false);
            return;
        }

        HudControls.Show(overlay, true);
        overlay.Color = Color.White;
        overlay.FillAmount = fill;
        overlay.Sprite = image;
        Images[index].Sprite = image;
        overlay.PreserveAspect = true;
    }

    public void SiluetChangePanelInstantly(Sprite? objective, int index, float fill)
    {
        if (!IsSlot(index, "objective"))
        {
            return;
        }

        SetSiluetSubimage(objective, index, fill);
        if (fill == 1f || fill == 0f)
        {
            Images[index].Sprite = objective;
            SetSiluetSubimage(objective, index, 0f);
        }
        else
        {
            SetSiluetSubimage(objective, index, fill);
        }

        Images[index].Color = InstantColour();
        Images[index].PreserveAspect = true;
    }

    /// <summary>After a match: a full fill closes the card and opens it on the next objective, or folds it away without one; a part fill shows the progress.</summary>
    public void SiluetChangePanel(Sprite? objective, int index, Action? onFinish, float fill)
    {
        if (!IsSlot(index, "change"))
        {
            onFinish?.Invoke();
            return;
        }

        Images[index].Color = Color.White;
        var shown = Cards[index].GameObject.ActiveSelf;
        if (fill == 1f && (objective is null || shown))
        {
            ImagePanelOpenClose(index, 0f, IMAGE_PANEL_OPEN_DURATION, () =>
            {
                if (objective is not null)
                {
                    SiluetChangePanelInstantly(objective, index, fill);
                    ImagePanelOpenClose(index, 1f, IMAGE_PANEL_CLOSE_DURATION, onFinish, onFinish);
                }
                else
                {
                    ImagePanelDisable(Cards[index], IMAGE_PANEL_DISABLE_DURATION);
                    onFinish?.Invoke();
                }
            }, onFinish);
            return;
        }

        // A part fill without an objective changes nothing; on a shown card it only shows the progress.
        if (objective is null)
        {
            return;
        }

        if (fill != 1f && shown)
        {
            SiluetChangePanelInstantly(objective, index, fill);
            return;
        }

        HudControls.Show(Cards[index], true);
        SiluetChangePanelInstantly(objective, index, fill);
        ImagePanelOpenClose(index, 1f, IMAGE_PANEL_CLOSE_DURATION, onFinish, onFinish);
    }

    /// <summary>Where the older level kinds fly the items found: the card's picture, even while the card is hidden.</summary>
    public Transform? GetSiluetItemPositions(int index) => index >= 0 && index < Images.Count ? Images[index].Transform : null;

    public Sprite? GetFirstAssociationObjective() => Images.Count > 0 ? Images[0].Sprite : null;

    /// <summary>
    /// Every card square and upright, 100 screen pixels a side per 1080 pixels of screen height, given in the
    /// canvas's units (so a canvas scaled to the screen's height keeps 100 units).
    /// </summary>
    private void InitializeRects()
    {
        var panel = m_siluetViewModel.m_panel;
        var height = panel?.World.Screen.Height ?? 1080;
        var scale = panel?.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var side = (float)(height * 100) / 1080 / scale;
        m_rectWidth = side;
        m_rectHeight = side;
        foreach (var card in Cards)
        {
            card.SizeDelta = new System.Numerics.Vector2(side, side);
            card.LocalEulerAngles = System.Numerics.Vector3.Zero;
        }
    }

    /// <summary>
    /// The fill's colour: the pictures' own colours where the kind keeps them, black otherwise. The first generation's
    /// tossing levels, which no descriptor of this generation names, fill in their own colours too.
    /// </summary>
    private Color InstantColour() => Kind.PanelInColour ? Color.White : Color.Black;

    /// <summary>The colour after a swap or a close.</summary>
    private Color CompletionColour() => Kind.PanelStaysInColour ? Color.White : Color.Black;

    private bool IsSlot(int index, string what)
    {
        if (index >= 0 && index < SlotCount)
        {
            return true;
        }

        Log.Warning($"[SiluetsLevelPanelController] A {what} for card {index}, but the row has {SlotCount} cards; it is left out.");
        return false;
    }
}
