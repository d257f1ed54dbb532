/*
 * Builds the object tree of the season window and wires its parts into the fields that the view
 * model, the pager and the cards work with later. Build makes the panel and the pager, then calls
 * Card once per season and collects the results in season order. Card sets the level range and
 * sprites before it lays out the children, since some of them read these values. The enter and tip
 * buttons get no action here: SeasonElement.Initialize adds their listeners and, with the counts,
 * decides which of the overlapping pieces show.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The season window's template: the panel with its close button, the pager with one card per season (seasons 1
/// to 3 with their level ranges, the fourth coming soon) and the arrows that turn it. Each card has its picture, its
/// title, a crown, a lock, the stars counter over a green or golden bar, the completion tick, its level range, the
/// enter button and the tip button of a locked season, stacked top to bottom so that none covers the next.
/// </summary>
public static class SeasonWindowTemplate
{
    public const float CardWidth = 560f;
    public const float CardHeight = 780f;
    /// <summary>
    /// One page is 60 units wider than a card, which leaves the gap between neighbours. The pager
    /// and the card positions must use this same width, or a turned page stops off centre.
    /// </summary>
    public const float PageWidth = 620f;

    public static GameObject Build()
    {
        var view = new SisonWindowObject();
        var vm = new SisonWindowObjectViewModel();
        var root = WindowChrome.Root(nameof(SisonWindowObject)).Add(view);
        var panel = root.Panel(root.Term("common/seasons_title"), new Vector2(1500, 1040), out var content, out _, out _);
        panel.CloseButton(out var close);
        vm.m_closeBtn = close;
        content.Stretch(60, 40, 60, 190);
        var snap = new SeasonScrollSnap { m_pageWidth = PageWidth, m_pageCount = SeasonPictures.SeasonCount };
        content.Child("Viewport", v => v.Anchor(AnchorPreset.Stretch).Image(UIKit.White, Color.White.WithAlpha(0f)).Mask().Add(snap)
            .Child("Cards", c =>
            {
                c.Anchor(AnchorPreset.Center).Size(PageWidth, CardHeight);
                // The pager moves this transform and scales its direct children by page index, so
                // anything but a card added under it would shift the indices.
                snap.m_content = c.GameObject.Transform as RectTransform;
                for (var season = 1; season <= SeasonPictures.SeasonCount; season++)
                {
                    // The loop variable is shared by the lambdas of all turns, so each takes its
                    // own copy.
                    var n = season;
                    // Season n stands at (n - 1) × 620: season 3 is at 1240, and page 2 moves the
                    // content to -1240, which brings it to the middle.
                    c.Child("Season" + n.ToString(CultureInfo.InvariantCulture), card => vm.m_sisons.Add(Card(card.Position((n - 1) * PageWidth, 0), n)));
                }
            }));
        // At the first page the target -1 is clamped to 0, so the arrow needs no end check of its
        // own; the right arrow is held at the last page likewise.
        content.Child("Left", a => a.Anchor(AnchorPreset.Left).Size(120, 120).Position(-100, 0).Image(UISkin.ButtonPicture("arrow_left"), Color.White).Button(snap.PreviousScreen));
        content.Child("Right", a => a.Anchor(AnchorPreset.Right).Size(120, 120).Position(100, 0).Image(UISkin.ButtonPicture("arrow_right"), Color.White).Button(snap.NextScreen));
        vm.m_scrollSnap = snap;
        view.m_viewModel = vm;
        return root;
    }

    /// <summary>
    /// Creates one card and returns its component. The class chosen decides how levels are counted
    /// and what entering does; 4 and anything above it fall to the last arm.
    /// </summary>
    private static SeasonElement Card(UIBuilder card, int season)
    {
        SeasonElement element = season switch
        {
            1 => new SeasonElement_1(),
            2 => new SeasonElement_2(),
            3 => new SeasonElement_3(),
            _ => new SeasonElement_4(),
        };
        var regularFrame = UISkin.Picture(UISkin.InnerPanel);
        var goldenFrame = UISkin.Picture(UISkin.Parchment);
        // Season 2 gets 1 × 144 + 1 = 145 to 2 × 144 = 288. The range feeds the level label below
        // and, later, the star maximum and the check that the season is reached.
        element.m_minLevelNumber = ((season - 1) * SeasonElement.LEVEL_COUNT_PER_SEASON) + 1;
        element.m_maxLevelNumber = season * SeasonElement.LEVEL_COUNT_PER_SEASON;
        // On an inactive card Initialize hides the enter button, stars and level range and shows
        // the coming-soon label.
        element.m_isActiveSeason = season <= 3;
        element.m_regularWindowFrameSprite = regularFrame;
        element.m_goldenWindowFrameSprite = goldenFrame;
        element.m_regularTickSprite = UISkin.Picture("checkmark");
        element.m_goldenTickSprite = UISkin.Picture("badge_check");
        element.m_regularEnterButtonFrameSprite = UISkin.ButtonPicture("btn_green");
        element.m_goldenEnterButtonFrameSprite = UISkin.ButtonPicture("btn_yellow");
        element.m_bwShaderMaterial = Material.Greyscale;
        element.m_lockedButtonShaderMaterial = Material.Greyscale;
        card.Size(CardWidth, CardHeight).Add(element).Image(regularFrame, Color.White, ImageType.Sliced).Hold<Image>(v => element.m_windowFrameImage = v);
        card.Child("Picture", p => p.Anchor(AnchorPreset.Top).Size(CardWidth - 108, 380).Position(0, -30)
            .Image(SeasonPictures.Load(SeasonPictures.Card(season)), Color.White, raycastTarget: false).Hold<Image>(v => element.m_mainImageBack = v));
        card.Child("Title", t => t.Anchor(AnchorPreset.Top).Size(CardWidth - 40, 70).Position(0, -420)
            .Text(t.Term("common/season_title_" + season.ToString(CultureInfo.InvariantCulture)), 34, UISkin.TitleText, bold: true).AutoSize(20, 34).Hold<Label>(v => element.m_titleText = v));
        card.Child("Crown", k => k.Anchor(AnchorPreset.Top).Size(150, 120).Position(0, 40).Image(UISkin.Picture("crown"), Color.White, raycastTarget: false).Active(false).Hold<Image>(v => element.m_king = v));
        card.Child("Lock", l => l.Anchor(AnchorPreset.Top).Size(160, 180).Position(0, -130).Image(UISkin.Picture("lock"), Color.White, raycastTarget: false).Active(false).Hold<Image>(v => element.m_lock = v));
        card.Child("Stars", s =>
        {
            // Holding the whole group lets one call hide the counter, the star and both bars.
            s.Anchor(AnchorPreset.Top).Size(CardWidth - 80, 70).Position(0, -495).Do(b => element.m_starsBackground = b.GameObject);
            s.Child("Label", l => l.Anchor(AnchorPreset.Stretch).Image(UISkin.Picture("progress_bg"), Color.White, ImageType.Sliced, raycastTarget: false).Hold<Image>(v => element.m_lableBG = v));
            s.Child("LabelGold", l => l.Anchor(AnchorPreset.Stretch).Image(UISkin.Picture("ribbon_gold", UISkin.Picture("progress_bg")), Color.White, ImageType.Sliced, raycastTarget: false).Active(false).Hold<Image>(v => element.m_labbleBG_Gold = v));
            // The fill starts empty and is set from the stars: 108 of 432 gives 1 / (432 / 108) =
            // 0.25.
            s.Child("BarGreen", b => b.Stretch(8, 8, 8, 8).Image(UISkin.Picture("progress_fill_green"), Color.White, raycastTarget: false).Fill(FillMethod.Horizontal, 0f).Hold<Image>(v => element.m_progresbarGreen = v));
            s.Child("BarGold", b => b.Stretch(8, 8, 8, 8).Image(UISkin.Picture("progress_fill_gold"), Color.White, raycastTarget: false).Fill(FillMethod.Horizontal, 0f).Active(false).Hold<Image>(v => element.m_progresbarGold = v));
            s.Child("Star", i => i.Anchor(AnchorPreset.Left).Size(80, 80).Position(10, 0).Image(UISkin.Picture("star_full"), Color.White, raycastTarget: false));
            s.Child("Count", t => t.Stretch(90, 0, 20, 0).Text("0/0", 36, UISkin.Text, bold: true).Hold<Label>(v => element.m_starsCount = v));
        });
        card.Child("FullLabel", f => f.Anchor(AnchorPreset.Top).Size(CardWidth - 80, 50).Position(0, -570)
            .Text(f.Term("common/season_stars_label"), 28, UISkin.Text).Active(false).Do(b => element.m_fullLabelTextObject = b.GameObject));
        // Shares its height with the label above, as SetState shows at most one of them. It is
        // narrower and moved right to leave room for the tick.
        card.Child("SidedLabel", f => f.Anchor(AnchorPreset.Top).Size(CardWidth - 180, 50).Position(40, -570)
            .Text(f.Term("common/season_complete_label"), 28, UISkin.TitleText, bold: true).Active(false).Do(b => element.m_sidedLabelTextObject = b.GameObject));
        // One image fills both fields: the first is used to show or hide the tick, the second to
        // swap its sprite.
        card.Child("Complete", m => m.Anchor(AnchorPreset.Top).Size(70, 70).Position(-180, -560).Image(UISkin.Picture("checkmark"), Color.White, raycastTarget: false).Active(false)
            .Hold<Image>(v => element.m_complit = v).Hold<Image>(v => element.m_completeTickImage = v));
        card.Child("Levels", l => l.Anchor(AnchorPreset.Top).Size(CardWidth - 80, 40).Position(0, -622)
            .Text(string.Format(CultureInfo.InvariantCulture, l.Term("common/season_levels_label"), element.m_minLevelNumber, element.m_maxLevelNumber), 26, UISkin.Text).Do(b => element.m_levelCounterLabel = b.GameObject));
        // The same image serves as frame and as back, so the golden sprite and the greyscale
        // material of a locked season both land on it. The label's text is replaced by
        // SetButtonText once the card knows whether it is open.
        card.Child("Enter", e => e.Anchor(AnchorPreset.Bottom).Size(300, 100).Position(0, 10)
            .Image(UISkin.ButtonPicture("btn_green"), Color.White, ImageType.Sliced).Button()
            .Hold<Button>(v => element.m_enter = v).Hold<Image>(v => element.m_enterButtonFrameImage = v).Hold<Image>(v => element.m_enterButtonImageBack = v)
            .Child("Label", l => l.Stretch(20, 14, 20, 20).Text(l.Term("common/season_btn"), 38, UISkin.ButtonText, bold: true).AutoSize(20, 38).Hold<Label>(v => element.m_enterButtonText = v)));
        // Shown by CheckIfSeasonOpened on a card that is not reached; the first season's card does
        // not call it.
        card.Child("Tips", t => t.Anchor(AnchorPreset.BottomRight).Size(80, 80).Position(-20, 20).Image(UISkin.ButtonPicture("btn_blue"), Color.White).Button().Active(false)
            .Hold<Button>(v => element.m_showTips = v)
            .Child("Label", l => l.Stretch().Text("?", 44, UISkin.ButtonText, bold: true)));
        // Takes the same bottom strip as the enter button, which is hidden whenever this label is
        // shown.
        card.Child("ComingSoon", c => c.Anchor(AnchorPreset.Bottom).Size(CardWidth - 60, 150).Position(0, 40)
            .Text(c.Term("common/coming_soon"), 54, UISkin.TitleText, bold: true).Active(false).Do(b => element.m_comingSoonLabel = b.GameObject));
        // Testing the type rather than the season number gives the arrow to exactly the cards that
        // have a field for it, here seasons 2 and 3.
        if (element is TutorialArrowSeasonElement arrowed)
        {
            card.Child("TutorialArrow", a => a.Anchor(AnchorPreset.Bottom).Size(110, 110).Position(0, 130).Image(UISkin.Picture("hand_pointer"), Color.White, raycastTarget: false).Active(false)
                .Do(b => arrowed.m_tutotialArow = b.GameObject));
        }

        return element;
    }
}
