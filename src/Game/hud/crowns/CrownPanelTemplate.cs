namespace Lanternmoor.Game;

/// <summary>
/// The map's crown bar drawn with the UI skin: a dark pill with a gold fill, the count, a crown at its left and
/// the chest at its right with its tip; and the two templates it makes, the introductory bar and the flying
/// crown, registered under the names their markers carry.
/// </summary>
public static class CrownPanelTemplate
{
    public const string AnimatedBarName = "HudAnimatedCrownBar";
    public const string FlyingCrownName = "HudFlyingCrown";

    public const string TipTitleTerm = "crowns/tip_title";

    /// <summary>Reward rows of the chest's tip: the most rewards a chapter's chest holds.</summary>
    public const int TipRewardRows = 4;

    private const float BarWidth = 261f;
    private const float BarHeight = 30f;

    /// <summary>
    /// The crown panel in the top bar's row (<paramref name="row"/> of <see cref="Build"/>): its right edge just left of
    /// the menu button, its middle on the counters' middle, drawn at <see cref="PanelScale"/> to fit between the star
    /// counter and the menu button.
    /// </summary>
    public const float PanelRight = 212f;
    public const float PanelMiddle = 104f;
    public const float PanelWidth = 420f;
    public const float PanelHeight = 90f;
    public const float PanelScale = 0.7f;

    /// <summary>The bar's part of the panel, from the panel's left; the chest takes the rest.</summary>
    private const float BarPartWidth = 340f;

    /// <summary>The trough's left edge in the bar: the crown stands over its start.</summary>
    private const float TroughLeft = 40f;

    private static readonly Color s_trough = Color.FromHex("#2A2145");
    private static readonly Color s_gold = Color.FromHex("#FFC93C");
    private static readonly Color s_chest = Color.FromHex("#9A5B2E");

    public static void Register()
    {
        TemplateRegistry.RegisterShared(AnimatedBarName, BuildAnimatedBar);
        TemplateRegistry.RegisterShared(FlyingCrownName, BuildFlyingCrown);
    }

    /// <summary>
    /// The bar beside the top bar's star counter, hidden until the bar decides it shows: anchored to the screen's top
    /// right corner, so it is whole on every screen shape, and above every chapter's path and the lessons' boxes.
    /// The chest's tip hangs below the chest, its right edge on the panel's.
    /// </summary>
    public static void Build(UIBuilder row, CrownCollectViewModel vm)
    {
        var mapPanel = row;
        mapPanel.Child("Crowns", c => c.Anchor(AnchorPreset.TopRight).Pivot(1f, 0.5f).Size(PanelWidth, PanelHeight).Position(-PanelRight, -PanelMiddle).Scale(PanelScale).Active(false)
            .Do(b => vm.m_crownCollectPanelHolder = b.GameObject)
            .Child("Bar", bar => Bar(bar.Anchor(AnchorPreset.Left).Size(BarPartWidth, 60).Position(0, 0).Image(null, Color.Clear).Button().Hold<Button>(v => vm.m_sliderButton = v), vm))
            .Child("Chest", ch => Chest(ch.Anchor(AnchorPreset.Right).Size(PanelWidth - BarPartWidth, 80).Position(0, 0).Image(null, Color.Clear).Button().Hold<Button>(v => vm.m_rewardChestButton = v)))
            .Child("Tip", t => Tip(t.Anchor(AnchorPreset.Right).Pivot(1f, 1f).Position(0, -48).Active(false), vm)));

        // The introductory bar stands where the bar does.
        mapPanel.Child("CrownBarHolder", h => h.Anchor(AnchorPreset.TopRight).Pivot(0.5f, 0.5f).Size(10, 10).Scale(PanelScale)
            .Position(-PanelRight - (PanelScale * (PanelWidth - (BarPartWidth / 2f))), -PanelMiddle).Do(b => vm.m_spawnObjectHolder = b.GameObject));
        vm.m_starEndFlyPosition = vm.m_currentCrownsText?.GameObject;
        mapPanel.Child("CrownTemplates", t => t.Active(false)
            .Child(AnimatedBarName, m => m.Do(x => vm.m_animatedProgressBar = x.GameObject))
            .Child(FlyingCrownName, m => m.Do(x => vm.m_animatedStarParticleObject = x.GameObject)));
    }

    /// <summary>
    /// The bar's parts by their left edges (the Left anchor's pivot): the trough from <see cref="TroughLeft"/>, the fill
    /// 10 inside it, the crown over the trough's start, and the count in the trough's middle.
    /// </summary>
    private static UIBuilder Bar(UIBuilder bar, CrownCollectViewModel vm) => bar
        .Child("Trough", t => t.Anchor(AnchorPreset.Left).Size(BarWidth + 20, BarHeight + 16).Position(TroughLeft, 0)
            .Image(UIKit.Pill, s_trough, ImageType.Sliced, raycastTarget: false))
        .Child("Fill", f => f.Anchor(AnchorPreset.Left).Pivot(0, 0.5f).Size(0, BarHeight).Position(TroughLeft + 10, 0)
            .Image(UISkin.Picture("progress_fill_gold", UIKit.Pill), s_gold, ImageType.Sliced, raycastTarget: false)
            .Hold<RectTransform>(v => vm.m_progressBarSliderRect = v))
        .Child("LeftEdge", e => e.Anchor(AnchorPreset.Left).Size(BarHeight, BarHeight).Position(TroughLeft + 10, 0)
            .Image(UIKit.Circle, s_gold, raycastTarget: false).Active(false).Do(b => vm.m_leftSliderEdge = b.GameObject))
        .Child("RightEdge", e => e.Anchor(AnchorPreset.Left).Size(8, BarHeight).Position(TroughLeft + 10 + BarWidth, 0).Active(false)
            .Do(b => vm.m_rightSliderEdge = b.GameObject))
        .Child("Crown", i => i.Anchor(AnchorPreset.Left).Size(72, 72).Position(0, 4).Image(UISkin.Picture("crown", UIKit.Circle), Color.White, raycastTarget: false))
        .Child("Count", t => t.Anchor(AnchorPreset.Left).Pivot(0.5f, 0.5f).Size(160, 50).Position(TroughLeft + ((BarWidth + 20) / 2), 0).Text("0/12", 32, Color.White, bold: true)
            .Hold<Label>(v => vm.m_currentCrownsText = v));

    /// <summary>
    /// The chest's tip, hung below the chest and growing to its rows: its title, then one row per reward of the
    /// chapter's chest (icon and count), as many as the most a chest holds.
    /// </summary>
    private static UIBuilder Tip(UIBuilder tip, CrownCollectViewModel vm)
    {
        tip.Size(340, 100).Image(UISkin.Picture(UISkin.TooltipPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Column(4f, RectOffset.All(16), TextAnchor.UpperCenter, controlSize: true).FitContent(false, true)
            .Do(b => vm.m_rewardsTipHolder = b.GameObject)
            .Child("Title", x => x.LayoutSize(preferredHeight: 44).Size(300, 44).Text(x.Term(TipTitleTerm), 28, UISkin.DarkText, bold: true).AutoSize(18, 28));
        for (var i = 0; i < TipRewardRows; i++)
        {
            tip.Child("Reward" + i, r => vm.m_tipRewardsList.Add(MainTasksPageTemplates.TipReward(r)));
        }

        return tip;
    }

    private static UIBuilder Chest(UIBuilder chest) => chest
        .Child("Box", b => b.Anchor(AnchorPreset.Bottom).Size(70, 46).Position(0, 26).Image(UIKit.Panel, s_chest, ImageType.Sliced, raycastTarget: false))
        .Child("Lid", b => b.Anchor(AnchorPreset.Top).Size(76, 30).Position(0, -24).Image(UIKit.Pill, Color.FromHex("#B8733D"), ImageType.Sliced, raycastTarget: false))
        .Child("Band", b => b.Anchor(AnchorPreset.Center).Size(12, 64).Position(0, -2).Image(UIKit.White, s_gold, raycastTarget: false))
        .Child("Lock", b => b.Anchor(AnchorPreset.Center).Size(20, 20).Position(0, -4).Image(UIKit.Circle, Color.FromHex("#FFE9A8"), raycastTarget: false));

    /// <summary>The introductory bar: it grows in, then its first crown drops into an empty bar and fills a twelfth.</summary>
    private static GameObject BuildAnimatedBar()
    {
        var controller = new AnimatedCrownCollectController();
        RectTransform? body = null;
        RectTransform? fill = null;
        RectTransform? crown = null;
        Label? count = null;
        var root = UIBuilder.Element(AnimatedBarName).Size(340, 60).Add(controller)
            .Child("Body", b => b.Stretch().Hold<RectTransform>(v => body = v)
                .Child("Trough", t => t.Anchor(AnchorPreset.Center).Size(BarWidth + 20, BarHeight + 16).Position(20, 0).Image(UIKit.Pill, s_trough, ImageType.Sliced, raycastTarget: false))
                .Child("Fill", f => f.Anchor(AnchorPreset.Left).Pivot(0, 0.5f).Size(0, BarHeight).Position(50, 0)
                    .Image(UISkin.Picture("progress_fill_gold", UIKit.Pill), s_gold, ImageType.Sliced, raycastTarget: false).Hold<RectTransform>(v => fill = v))
                .Child("Crown", i => i.Anchor(AnchorPreset.Left).Size(72, 72).Position(10, 4).Image(UISkin.Picture("crown", UIKit.Circle), Color.White, raycastTarget: false)
                    .Hold<RectTransform>(v => crown = v))
                .Child("Count", t => t.Anchor(AnchorPreset.Center).Size(160, 50).Position(20, 0).Text("0/12", 32, Color.White, bold: true).Hold<Label>(v => count = v)));
        body!.LocalScale = new Vector3(0f, 0f, 1f);
        controller.m_showBarAnimationClip.m_pose = s => s.Append(body.TweenScale(1f, 0.7f).SetEase(Ease.OutBack));
        controller.m_fillBarAnimationClip.m_pose = s =>
        {
            s.Append(crown!.TweenPunchScale(new Vector3(0.4f, 0.4f, 0f), 0.5f));
            s.Append(fill!.TweenSizeDelta(new Vector2(BarWidth / 12f, BarHeight), 0.6f).SetEase(Ease.OutQuad));
            s.AppendCallback(() => HudControls.SetText(count, "1/12"));
        };
        return root.GameObject;
    }

    private static GameObject BuildFlyingCrown()
    {
        var fly = new CrownFlyController();
        var root = UIBuilder.Element(FlyingCrownName).Size(80, 80).Add(fly)
            .Child("Sparkle", s => s.Anchor(AnchorPreset.Center).Size(120, 120).Image(UIKit.Circle, new Color(1f, 0.9f, 0.5f, 0.45f), raycastTarget: false).Hold<Image>(v => fly.m_sparkle = v))
            .Child("Crown", c => c.Stretch().Image(UISkin.Picture("crown", UIKit.Circle), Color.White, raycastTarget: false).Hold<Image>(v => fly.m_starImage = v));
        return root.GameObject;
    }
}
