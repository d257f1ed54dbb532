namespace Lanternmoor.Game;

/// <summary>
/// The screen overlay a tutorial step is shown on: a text box with the guide's portrait at the step's place, the
/// dark backdrop, one of the pointer arrows, a full-screen tap catcher with its pulsing tap-to-continue label and
/// the skip button. The window manager keeps one, switches it on and calls <see cref="Initialize"/> for every
/// shown step and switches it off when the step closes. The backdrop only darkens: taps go through it to the
/// game unless the step waits for a tap, or lifts controls above it (<see cref="HoldTapsOffShade"/>): then only
/// the lifted controls answer. What a tap or a skip does comes from the step.
/// </summary>
public sealed class TutorialPanelUI : Component
{
    public const string TapTerm = "Tutorial/tap_to_continue";
    public const string SkipTerm = "Tutorial/skip_button";
    public const string NotNowTerm = "Tutorial/not_now";

    public List<TutorialPanelElement> m_panelElements = new();
    public GameObject? m_blackPanel;
    public List<GameObject> m_arrows = new();
    public List<Sprite?> m_avatars = new();
    public GameObject? m_tapTriggerObject;
    public Button? m_tapButton;
    public GameObject? m_tapLabelTransform;
    public Label? m_tapLabel;
    public Button? m_skipButton;
    public Label? m_skipLabel;
    public TapToContinueAnimatorController? m_tapToContinueAnimator;
    public RectTransform? m_arrowsRoot;

    private Action? m_onScreenTap;
    private TutorialPanelElement? m_shownBox;
    private bool m_screenTapInteractable;
    private Subscription? m_tapBinding;
    private Subscription? m_skipBinding;
    private bool m_holdsTaps;
    private EventHolder? m_eventHolder;
    private TutorialController? m_tutorialController;

    public TutorialWindowType WindowType { get; private set; }

    public bool IsSkippable { get; private set; }

    public bool IsDialog { get; private set; }

    public int IndexAvatar { get; private set; }

    public IReadOnlyList<int> ArrowIndexes { get; private set; } = Array.Empty<int>();

    /// <summary>The shown step lets taps through its backdrop even while controls are lifted (set before <see cref="Initialize"/>).</summary>
    public bool LetsTapsThrough { get; set; }

    /// <summary>Where the shown step's top box stands (set before <see cref="Initialize"/>).</summary>
    public TutorialBoxPlace BoxPlace { get; set; }

    /// <summary>
    /// What the box's "Not now" button does on a step that points at an advertisement's button, so the player can
    /// say no with a press as well as with the back key; none hides the button (set before <see cref="Initialize"/>).
    /// </summary>
    public Action? NotNow { get; set; }

    /// <summary>Taps on the catcher count (after the label has grown in).</summary>
    public bool IsScreenTapInteractable => m_screenTapInteractable;

    public bool IsInjected => m_eventHolder is not null;

    [Inject]
    public void Construct(EventHolder eventHolder, TutorialController tutorialController)
    {
        m_eventHolder = eventHolder;
        m_tutorialController = tutorialController;
    }

    /// <summary>Shows one step; everything an earlier step showed is reset.</summary>
    public void Initialize(TutorialWindowType type, string? text, Action? onOkButton, bool isHidPanel, int[]? arrowIndexes, bool needOkBtn, bool isDialog, int indexAvatar, string? imageKey, bool isSkippable)
    {
        WindowType = type;
        IsDialog = isDialog;
        IndexAvatar = indexAvatar;
        IsSkippable = isSkippable;
        ArrowIndexes = arrowIndexes ?? Array.Empty<int>();
        BindSkipButton();

        InitializeButtons();
        m_tapLabelTransform?.SetActive(false);
        m_screenTapInteractable = false;

        foreach (var element in m_panelElements)
        {
            element.GameObject.SetActive(false);
        }

        // A hint that only points the way does not dim the screen it lets the player use.
        m_blackPanel?.SetActive(!isHidPanel && !LetsTapsThrough);
        UpdateShade();

        TutorialPanelElement? shown = null;
        m_shownBox = null;
        if (type != TutorialWindowType.None)
        {
            shown = m_panelElements.FirstOrDefault(e => e.Type == type);
            if (shown is null)
            {
                Log.Warning($"[Tutorial] The panel has no {type} box; the step shows no text.");
            }
            else
            {
                shown.GameObject.SetActive(true);
                m_shownBox = shown;

                // Nor does its box take the presses meant for what lies under it (a level button of the map).
                if (shown.GameObject.GetComponent<Image>() is { } parchment)
                {
                    parchment.RaycastTarget = !LetsTapsThrough;
                }

                PlaceBox(shown);
                var place = shown.Type == TutorialWindowType.Top ? BoxPlace : TutorialBoxPlace.Usual;
                SizeBox(shown, needOkBtn, place, NotNow is not null);
                shown.Show(Avatar(indexAvatar), text, false, null, onOkButton);
                shown.ShowNotNow(NotNow is null ? string.Empty : Translate(NotNowTerm), NotNow);
            }
        }

        if (needOkBtn)
        {
            PlaceTapLabel(shown);
            ShowTapCatcher(onOkButton);
        }
        else
        {
            m_onScreenTap = null;
            m_tapTriggerObject?.SetActive(false);
        }

        ShowArrows();
        m_skipButton?.GameObject.SetActive(isSkippable);
        if (m_skipLabel is not null)
        {
            m_skipLabel.Text = Translate(SkipTerm);
        }
    }

    /// <summary>
    /// While controls are lifted above the backdrop, the shown backdrop takes every other tap, so a control the
    /// step does not light (the other row of a list, a button beside the lit one) cannot be pressed through it.
    /// </summary>
    public void HoldTapsOffShade(bool hold)
    {
        m_holdsTaps = hold;
        UpdateShade();
    }

    private void UpdateShade()
    {
        if (m_blackPanel?.GetComponent<Image>() is { } shade)
        {
            shade.RaycastTarget = m_holdsTaps && !LetsTapsThrough;
        }
    }

    /// <summary>Binds the tap catcher's click; binding first unbinds, so it is never bound twice.</summary>
    public void InitializeButtons()
    {
        DisposeButtons();
        m_tapBinding = m_tapButton?.OnClick.Listen(OnScreenTap);
    }

    public void DisposeButtons()
    {
        m_tapBinding?.Dispose();
        m_tapBinding = null;
    }

    /// <summary>An accepted tap hides the catcher and runs the step's callback, at most once per showing.</summary>
    public void OnScreenTap()
    {
        if (!m_screenTapInteractable)
        {
            return;
        }

        m_screenTapInteractable = false;
        m_tapTriggerObject?.SetActive(false);
        m_tapLabelTransform?.SetActive(false);
        var tap = m_onScreenTap;
        m_onScreenTap = null;
        tap?.Invoke();
    }

    /// <summary>Skips whatever tutorial is current when the button is pressed.</summary>
    public void OnSkipButtonClick()
    {
        if (m_eventHolder is null || m_tutorialController is null)
        {
            Log.Warning("[Tutorial] The panel's skip button has no tutorial controller.");
            return;
        }

        m_eventHolder.TutorialTriggered(TutorialTriggerType.Skip, m_tutorialController.CurrentTutorialName, 0);
    }

    /// <summary>Ends the label animation, unbinds the catcher and destroys the panel.</summary>
    public void ClosePanel()
    {
        m_tapToContinueAnimator?.EndCurrentRoutine();
        DisposeButtons();
        Destroy(GameObject);
    }

    /// <summary>
    /// The shown arrows follow their controls: a control the step points at may come with a window that opens
    /// after the step is shown, move with a sliding panel or with a resized screen, or go away.
    /// </summary>
    protected override void LateUpdate()
    {
        // The window under the box may still be popping in, or the screen change its shape: the box follows its title.
        if (m_shownBox is { } box && box.GameObject.ActiveSelf && KeepsOffTitle(box))
        {
            PlaceBox(box);
        }

        foreach (var index in ArrowIndexes)
        {
            if (index >= 0 && index < m_arrows.Count)
            {
                Place(m_arrows[index], TutorialArrowTable.For(index));
            }
        }
    }

    protected override void OnDestroy()
    {
        DisposeButtons();
        m_skipBinding?.Dispose();
    }

    /// <summary>
    /// The label stands in the shown box's band under its text, so it moves and shrinks with the box and is never
    /// drawn on the window, map or field the step lies over; a step without a box has it over the bottom of the screen.
    /// </summary>
    private void PlaceTapLabel(TutorialPanelElement? box)
    {
        if (m_tapLabelTransform?.Transform is not RectTransform rect)
        {
            return;
        }

        var inBox = box?.Transform is RectTransform;
        var side = inBox && box!.Type == TutorialWindowType.Top && BoxPlace == TutorialBoxPlace.Side;
        var parent = inBox ? box!.Transform : m_tapTriggerObject?.Transform;
        if (parent is not null && rect.Parent != parent)
        {
            rect.SetParent(parent, worldPositionStays: false);
        }

        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.Pivot = new Vector2(0.5f, 0f);
        if (side)
        {
            rect.SizeDelta = new Vector2(TutorialPanelTemplate.SideBoxWidth - (2f * TutorialPanelTemplate.SideInset), TutorialPanelTemplate.SideTapLabelHeight);
            rect.AnchoredPosition = new Vector2(0f, TutorialPanelTemplate.TapLabelInBoxY);
        }
        else if (inBox)
        {
            rect.SizeDelta = new Vector2(TutorialPanelTemplate.TapLabelInBoxWidth, TutorialPanelTemplate.TapLabelInBoxHeight);
            rect.AnchoredPosition = new Vector2(TutorialPanelTemplate.TapLabelInBoxX, TutorialPanelTemplate.TapLabelInBoxY);
        }
        else
        {
            rect.SizeDelta = new Vector2(TutorialPanelTemplate.TapLabelOutWidth, TutorialPanelTemplate.TapLabelOutHeight);
            rect.AnchoredPosition = new Vector2(TutorialPanelTemplate.TapLabelX, TutorialPanelTemplate.TapLabelAboveBottomBoxY);
        }

        if (m_tapLabel is not null)
        {
            // On the parchment the label reads in the box's own ink; over the screen it keeps its outlined title look.
            m_tapLabel.Color = inBox ? UISkin.DarkText : UISkin.TitleText;
            m_tapLabel.FontMaterial = inBox ? null : UISkin.TitleMaterial;
            m_tapLabel.FontSizeMax = inBox ? TutorialPanelTemplate.TapLabelInBoxTextSize : TutorialPanelTemplate.TapLabelTextSize;
            m_tapLabel.FontSize = m_tapLabel.FontSizeMax;
            m_tapLabel.Wrap = side;
        }
    }

    /// <summary>
    /// A box grows by the tap band while its step waits for a tap, its text keeping clear of the band. The side box is
    /// a narrow column with the portrait over the text; every other box has the portrait on the left. A "Not now"
    /// button stands at the box's right, the text's column ending before it (in the side column: at its foot).
    /// </summary>
    private static void SizeBox(TutorialPanelElement element, bool tapBand, TutorialBoxPlace place, bool notNow)
    {
        if (element.Transform is not RectTransform rect)
        {
            return;
        }

        var avatar = element.m_avatar?.Transform as RectTransform;
        var text = element.m_text?.Transform as RectTransform;
        var button = element.m_notNowButton?.Transform.Parent as RectTransform;
        if (place == TutorialBoxPlace.Side)
        {
            var sideBand = (tapBand ? TutorialPanelTemplate.SideTapBand : 0f) + (notNow ? WindowChrome.ButtonHeight + TutorialPanelTemplate.SideInset : 0f);
            var inset = TutorialPanelTemplate.SideInset;
            rect.SizeDelta = new Vector2(TutorialPanelTemplate.SideBoxWidth, TutorialPanelTemplate.SideBoxHeight + sideBand);
            if (button is not null)
            {
                var foot = new Vector2(0.5f, 0f);
                button.SetAnchors(foot, foot);
                button.Pivot = foot;
                button.AnchoredPosition = new Vector2(0f, inset + (tapBand ? TutorialPanelTemplate.SideTapBand : 0f));
            }

            if (avatar is not null)
            {
                avatar.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
                avatar.Pivot = new Vector2(0.5f, 1f);
                avatar.SizeDelta = new Vector2(TutorialPanelTemplate.SideAvatarSize, TutorialPanelTemplate.SideAvatarSize);
                avatar.AnchoredPosition = new Vector2(0f, -inset);
            }

            if (text is not null)
            {
                text.OffsetMin = new Vector2(inset, inset + sideBand);
                text.OffsetMax = new Vector2(-inset, -(inset + TutorialPanelTemplate.SideAvatarSize + inset));
            }

            return;
        }

        var band = tapBand ? TutorialPanelTemplate.TapBand : 0f;
        var slim = place == TutorialBoxPlace.OverWindowTitle;
        var height = slim ? TutorialPanelTemplate.SlimBoxHeight : TutorialPanelTemplate.BoxHeight;
        var portrait = slim ? TutorialPanelTemplate.SlimAvatarSize : TutorialPanelTemplate.AvatarSize;
        rect.SizeDelta = new Vector2(TutorialPanelTemplate.BoxWidth, height + band);
        if (button is not null)
        {
            var right = new Vector2(1f, 0.5f);
            button.SetAnchors(right, right);
            button.Pivot = right;
            button.AnchoredPosition = new Vector2(-TutorialPanelTemplate.NotNowRight, band / 2f);
        }

        if (avatar is not null)
        {
            avatar.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
            avatar.Pivot = new Vector2(0f, 0.5f);
            avatar.SizeDelta = new Vector2(portrait, portrait);
            avatar.AnchoredPosition = new Vector2(TutorialPanelTemplate.AvatarX, 0f);
        }

        if (text is not null)
        {
            text.OffsetMin = new Vector2(TutorialPanelTemplate.TextLeft, TutorialPanelTemplate.TextInset + band);
            var right = notNow ? TutorialPanelTemplate.NotNowRight + TutorialPanelTemplate.NotNowWidth + TutorialPanelTemplate.NotNowGap : TutorialPanelTemplate.TextRight;
            text.OffsetMax = new Vector2(-right, -TutorialPanelTemplate.TextInset);
        }
    }

    /// <summary>The top box at its usual place under the level's top bar, small against the screen's top edge or corner, or as a column at the side.</summary>
    private void PlaceBox(TutorialPanelElement element)
    {
        if (element.Type != TutorialWindowType.Top || element.Transform is not RectTransform rect)
        {
            return;
        }

        if (BoxPlace == TutorialBoxPlace.Side)
        {
            var right = new Vector2(1f, 0.5f);
            rect.SetAnchors(right, right);
            rect.Pivot = right;
            rect.LocalScale = Vector3.One;
            rect.AnchoredPosition = new Vector2(-TutorialPanelTemplate.SideEdgeX, TutorialPanelTemplate.SideBoxY);
            return;
        }

        var corner = BoxPlace == TutorialBoxPlace.TopRightCorner;
        var anchor = new Vector2(corner ? 1f : 0.5f, 1f);
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = anchor;
        var scale = BoxPlace is TutorialBoxPlace.Usual or TutorialBoxPlace.UnderPreviewTitle ? 1f : TutorialPanelTemplate.CompactScale;
        rect.LocalScale = new Vector3(scale, scale, 1f);
        rect.AnchoredPosition = BoxPlace switch
        {
            TutorialBoxPlace.TopEdge or TutorialBoxPlace.OverWindowTitle => new Vector2(0f, TutorialPanelTemplate.CompactTopBoxY),
            TutorialBoxPlace.TopRightCorner => new Vector2(-TutorialPanelTemplate.CompactCornerX, TutorialPanelTemplate.CompactTopBoxY),
            TutorialBoxPlace.UnderPreviewTitle => new Vector2(0f, TutorialPanelTemplate.UnderPreviewTitleY),
            _ => new Vector2(0f, TutorialPanelTemplate.TopBoxY),
        };
        if (KeepsOffTitle(element))
        {
            MoveUnderTitle(rect);
        }
    }

    /// <summary>The shown box stands under the preview's title and must leave it in view.</summary>
    private bool KeepsOffTitle(TutorialPanelElement box) => box.Type == TutorialWindowType.Top && BoxPlace == TutorialBoxPlace.UnderPreviewTitle;

    /// <summary>
    /// Moves the box down until its top edge is a little under the bottom of the window title it would lie on (the
    /// title drawn last, on screen); a box already clear of every title stays where it is.
    /// </summary>
    private void MoveUnderTitle(RectTransform box)
    {
        if (m_arrowsRoot is null || TutorialAnchors.For(GameObject.World).Find(TutorialAnchorNames.WindowTitle, m_arrowsRoot.WorldRect) is not { } title)
        {
            return;
        }

        var at = box.WorldRect;
        var scale = MathF.Abs(m_arrowsRoot.LossyScale.Y) < 1e-6f ? 1f : MathF.Abs(m_arrowsRoot.LossyScale.Y);
        var gap = TutorialPanelTemplate.UnderTitleGap * scale;

        // World space is y up: the title's bottom edge is its YMin, the box's top edge its YMax.
        var overlaps = at.XMin < title.XMax && at.XMax > title.XMin && at.YMin < title.YMax && at.YMax > title.YMin - gap;
        if (overlaps)
        {
            var down = at.YMax - (title.YMin - gap);
            box.AnchoredPosition = new Vector2(box.AnchoredPosition.X, box.AnchoredPosition.Y - (down / scale));
        }
    }

    private void ShowTapCatcher(Action? onOkButton)
    {
        m_tapTriggerObject?.SetActive(true);
        m_onScreenTap = onOkButton;
        m_tapLabelTransform?.SetActive(true);
        if (m_tapLabel is not null)
        {
            m_tapLabel.Text = Translate(TapTerm);
        }

        // Taps count once the label has grown in; without an animator that could report it, they count at once.
        if (m_tapToContinueAnimator is { } animator && animator.IsAlive() && animator.GameObject.ActiveInHierarchy)
        {
            animator.PlayScalePulseAnimation(() => m_screenTapInteractable = true);
        }
        else
        {
            m_screenTapInteractable = true;
        }
    }

    private void ShowArrows()
    {
        foreach (var arrow in m_arrows)
        {
            arrow.SetActive(false);
        }

        foreach (var index in ArrowIndexes)
        {
            if (index < 0)
            {
                continue;
            }

            if (index >= m_arrows.Count)
            {
                Log.Warning($"[Tutorial] The panel has no arrow {index}.");
                continue;
            }

            Place(m_arrows[index], TutorialArrowTable.For(index));
        }
    }

    /// <summary>
    /// Puts the arrow's tip just inside the edge of the first of its controls that is on screen (the picture's glow
    /// below the tip laps over the control), or hides it while none is: an arrow never points at a place where its
    /// control is not. Its bob takes the tip further in, never off the control.
    /// </summary>
    private void Place(GameObject arrow, TutorialArrowTarget target)
    {
        if (m_arrowsRoot is null || arrow.Transform is not RectTransform rect)
        {
            return;
        }

        var screen = m_arrowsRoot.WorldRect;
        var anchors = TutorialAnchors.For(GameObject.World);
        Rect? found = null;
        foreach (var name in target.Anchors)
        {
            if (anchors.Find(name, screen) is { } control)
            {
                found = control;
                break;
            }
        }

        if (found is not { } on)
        {
            if (arrow.ActiveSelf)
            {
                arrow.SetActive(false);
            }

            return;
        }

        rect.AnchoredPosition = EdgeOf(on, target.Pointing) + (Into(target.Pointing) * (TutorialPanelTemplate.ArrowTipInset + TutorialPanelTemplate.ArrowBite));
        rect.LocalRotation = target.Pointing switch
        {
            TutorialArrowPointing.Up => 180f,
            TutorialArrowPointing.Left => -90f,
            TutorialArrowPointing.Right => 90f,
            _ => 0f,
        };
        if (!arrow.ActiveSelf)
        {
            arrow.SetActive(true);
        }
    }

    private Vector2 EdgeOf(Rect world, TutorialArrowPointing pointing)
    {
        var root = m_arrowsRoot!;
        Vector2 Local(float x, float y) => root.ScreenPointToLocalPoint(new Vector2(x, y), null, out var p) ? p : Vector2.Zero;
        var cx = (world.XMin + world.XMax) / 2f;
        var cy = (world.YMin + world.YMax) / 2f;
        return pointing switch
        {
            TutorialArrowPointing.Up => Local(cx, world.YMin),
            TutorialArrowPointing.Left => Local(world.XMax, cy),
            TutorialArrowPointing.Right => Local(world.XMin, cy),
            _ => Local(cx, world.YMax),
        };
    }

    /// <summary>The way into the target from the edge an arrow stands on, in the arrows' space (y up).</summary>
    private static Vector2 Into(TutorialArrowPointing pointing) => pointing switch
    {
        TutorialArrowPointing.Up => new Vector2(0f, 1f),
        TutorialArrowPointing.Left => new Vector2(-1f, 0f),
        TutorialArrowPointing.Right => new Vector2(1f, 0f),
        _ => new Vector2(0f, -1f),
    };

    private Sprite? Avatar(int index) => index >= 0 && index < m_avatars.Count ? m_avatars[index] : null;

    private void BindSkipButton() => m_skipBinding ??= m_skipButton?.OnClick.Listen(OnSkipButtonClick);

    private string Translate(string term) => LocalizationService.For(GameObject.World).GetTranslation(term);
}
