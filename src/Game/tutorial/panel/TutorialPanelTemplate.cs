namespace Lanternmoor.Game;

/// <summary>
/// The tutorial panel's layout, in the canvas's 1920 x 1080 reference pixels, back to front: the dark backdrop,
/// the 54 glowing arrows, the Top, Bottom and Central parchment boxes (the guide's round portrait on the left,
/// the text beside it), the full-screen tap catcher with its pulsing label, and the skip button in the top
/// right corner. The Top box stands under the level's top bar, the Bottom one right of the booster buttons.
/// </summary>
public static class TutorialPanelTemplate
{
    public const float BoxWidth = 1240f;
    public const float BoxHeight = 270f;

    /// <summary>Where the top box stands: its top edge this far under the screen's, just under the map's and the level's top bar of counters.</summary>
    public const float TopBoxY = -172f;

    /// <summary>The top box under the level preview's title ribbon, over its mode strip and stars.</summary>
    public const float UnderPreviewTitleY = -250f;

    /// <summary>The small top box: its scale, its top edge this far under the screen's, and in the corner its right edge this far in.</summary>
    public const float CompactScale = 0.62f;
    public const float CompactTopBoxY = -12f;
    public const float CompactCornerX = 24f;

    /// <summary>
    /// The slim box over a window's title: as small as the top edge's and shorter (a text of two lines), so that what
    /// the window shows under its title (a level's name) stays clear of it even with the tap band.
    /// </summary>
    public const float SlimBoxHeight = 200f;

    /// <summary>How far a box under a window's title keeps below the title's bottom edge.</summary>
    public const float UnderTitleGap = 6f;
    public const float SlimAvatarSize = 170f;

    /// <summary>
    /// The side box: a narrow column at the screen's right edge, centred a little above the middle, the portrait over
    /// the text. The fields that fill the middle from the top bar to the bottom (a board, the pipes) leave at least
    /// this much free on their right at every shape from 4:3 to 21:9, and the top bar's settings button ends above it;
    /// levels whose pictures lie all over the table keep the column free on a lesson's level (<see cref="Legacy.LessonColumn"/>).
    /// </summary>
    public const float SideEdgeX = 16f;
    public const float SideBoxWidth = Legacy.LessonColumn.Width - SideEdgeX;
    public const float SideBoxHeight = 580f;
    public const float SideBoxY = 10f;
    public const float SideInset = 22f;
    public const float SideAvatarSize = 130f;

    /// <summary>The side box's tap band: two lines, as its narrow column wraps the label.</summary>
    public const float SideTapBand = 96f;
    public const float SideTapLabelHeight = 84f;

    /// <summary>The tap label's centre line, right of the middle like the boxes' text.</summary>
    public const float TapLabelX = 150f;

    /// <summary>The tap label's bottom edge over the screen's bottom on a step without a box.</summary>
    public const float TapLabelAboveBottomBoxY = 330f;

    /// <summary>
    /// A box whose step waits for a tap grows by this band under its text, and the tap label stands in it: the label
    /// is then always on the parchment, never on the window, map or field the step lies over.
    /// </summary>
    public const float TapBand = 64f;

    /// <summary>The tap label in a box: its size and its bottom edge over the box's bottom, centred on the text's column.</summary>
    public const float TapLabelInBoxWidth = BoxWidth - TextLeft - TextRight;
    public const float TapLabelInBoxHeight = 56f;
    public const float TapLabelInBoxY = 18f;
    public const float TapLabelInBoxX = (TextLeft - TextRight) / 2f;
    public const float TapLabelInBoxTextSize = 36f;

    /// <summary>The tap label on a step without a box.</summary>
    public const float TapLabelOutWidth = 900f;
    public const float TapLabelOutHeight = 80f;
    public const float TapLabelTextSize = 44f;

    /// <summary>The box text's insets from the box's edges (the guide's portrait on the left); the bottom one grows by <see cref="TapBand"/> on a tap step.</summary>
    public const float TextLeft = AvatarSize + 64f;
    public const float TextRight = 56f;
    public const float TextInset = 34f;
    public const float AvatarSize = 210f;
    public const float AvatarX = 30f;
    public const float TextSize = 40f;
    /// <summary>
    /// The "Not now" button of a step on an advertisement's button: at the box's right, its middle on the text's, the
    /// text's column ending this gap before it (in the side column it stands at the foot, under the text).
    /// </summary>
    public const float NotNowWidth = 330f;
    public const float NotNowRight = 36f;
    public const float NotNowGap = 24f;

    public const float ArrowWidth = 110f;
    public const float ArrowHeight = 140f;

    /// <summary>How far an arrow bobs toward its target, in reference pixels.</summary>
    public const float ArrowBob = 16f;

    /// <summary>How far an arrow's tip reaches into its target at rest, in reference pixels: it touches the control, never the air above it.</summary>
    public const float ArrowBite = 6f;

    /// <summary>Reference pixels from the bottom of an arrow's rectangle up to its tip.</summary>
    public const float ArrowTipInset = ArrowHeight * TutorialPictures.ArrowTipFromBottom;

    /// <summary>The panel's object under <paramref name="parent"/>, hidden; returns its component with every reference set.</summary>
    public static TutorialPanelUI Build(UIBuilder parent)
    {
        TutorialPictures.Register();
        var panel = new TutorialPanelUI();
        panel.m_avatars.Add(TutorialPictures.GuideSprite());
        parent.Child("TutorialPanelUI", p => p.Anchor(AnchorPreset.Stretch).Add(panel)
            .Child("BlackPanel", b => b.Anchor(AnchorPreset.Stretch).Image(UIKit.White, UISkin.Shade, raycastTarget: false).Do(x => panel.m_blackPanel = x.GameObject))
            .Child("Arrows", a => Arrows(a, panel))
            .Child("TopBox", b => Box(b, panel, TutorialWindowType.Top).Anchor(AnchorPreset.Top).Pivot(0.5f, 1f).Position(0, TopBoxY))
            .Child("BottomBox", b => Box(b, panel, TutorialWindowType.Bottom).Anchor(AnchorPreset.Bottom).Pivot(0.5f, 0f).Position(150, 36))
            .Child("CentralBox", b => Box(b, panel, TutorialWindowType.Central).Anchor(AnchorPreset.Center).Position(0, 60))
            .Child("TapCatcher", c => TapCatcher(c, panel))
            .Child("Skip", s => s.Anchor(AnchorPreset.TopRight).Pivot(1f, 1f).Size(260, WindowChrome.ButtonHeight).Position(-40, -130)
                .SkinButton("SkipButton", string.Empty, "orange", out var skip, out var skipLabel, 260f)
                .Do(_ =>
                {
                    panel.m_skipButton = skip;
                    panel.m_skipLabel = skipLabel;
                }))
            .Active(false));
        return panel;
    }

    private static UIBuilder Box(UIBuilder b, TutorialPanelUI panel, TutorialWindowType type)
    {
        var element = new TutorialPanelElement { m_type = type };
        b.Size(BoxWidth, BoxHeight).Add(element)
            .Image(UISkin.Picture(UISkin.Parchment), Color.White, ImageType.Sliced)
            .Child("Avatar", a => a.Anchor(AnchorPreset.Left).Size(AvatarSize, AvatarSize).Position(AvatarX, 0)
                .Image(null, Color.White, raycastTarget: false).Hold<Image>(v => element.m_avatar = v))
            .Child("Text", l => l.Stretch(TextLeft, TextInset, TextRight, TextInset).Text(string.Empty, TextSize, UISkin.DarkText, TextAnchor.MiddleLeft).AutoSize(24, TextSize)
                .With<Label>(x => x.Wrap = true).Hold<Label>(v => element.m_text = v))
            .Child("NotNow", r => r.Anchor(AnchorPreset.Right).Pivot(1f, 0.5f).Size(NotNowWidth, WindowChrome.ButtonHeight).Position(-NotNowRight, 0)
                .SkinButton("NotNowButton", string.Empty, "orange", out var notNow, out var notNowLabel, NotNowWidth)
                .Do(_ =>
                {
                    element.m_notNowButton = notNow;
                    element.m_notNowLabel = notNowLabel;
                    notNow.GameObject.SetActive(false);
                }))
            .Child("Buttons", r => r.Anchor(AnchorPreset.BottomRight).Pivot(1f, 0f).Size(260, WindowChrome.ButtonHeight).Position(-30, -40)
                .SkinButton("OkButton", r.Term(MessageWindowMediator.OkTerm), "green", out var ok, out _, 240f)
                .Do(_ => element.m_button = ok))
            .Active(false);
        panel.m_panelElements.Add(element);
        return b;
    }

    private static void Arrows(UIBuilder a, TutorialPanelUI panel)
    {
        a.Anchor(AnchorPreset.Stretch).Do(x => panel.m_arrowsRoot = x.Rect);
        var sprite = TutorialPictures.ArrowSprite();
        for (var i = 0; i < TutorialArrowTable.ArrowCount; i++)
        {
            a.Child("Arrow" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), arrow => arrow.Anchor(AnchorPreset.Center).Pivot(0.5f, 0f).Size(ArrowWidth, ArrowHeight)
                .Child("Body", body => body.Stretch().Image(sprite, Color.White, raycastTarget: false)
                    .Do(x => x.GameObject.AddComponent<TutorialArrowBob>().Set(x.Rect, -ArrowBob)))
                .Active(false)
                .Do(x => panel.m_arrows.Add(x.GameObject)));
        }
    }

    private static void TapCatcher(UIBuilder c, TutorialPanelUI panel)
    {
        var animator = new TapToContinueAnimatorController();
        c.Anchor(AnchorPreset.Stretch).Image(UIKit.White, Color.Clear).Button().Hold<Button>(v => panel.m_tapButton = v).Add(animator)
            .Child("TapLabel", l => l.Anchor(AnchorPreset.Bottom).Size(TapLabelOutWidth, TapLabelOutHeight).Position(TapLabelX, TapLabelAboveBottomBoxY)
                .Text(string.Empty, TapLabelTextSize, UISkin.TitleText, bold: true).AutoSize(22, TapLabelTextSize).With<Label>(x => x.Wrap = false)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)
                .Hold<Label>(v => panel.m_tapLabel = v)
                .Do(x =>
                {
                    panel.m_tapLabelTransform = x.GameObject;
                    animator.m_tapLabelTransform = x.Rect;
                })
                .Active(false))
            .Active(false)
            .Do(x => panel.m_tapTriggerObject = x.GameObject);
        panel.m_tapToContinueAnimator = animator;
    }
}
