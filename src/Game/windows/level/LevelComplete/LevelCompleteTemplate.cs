/*
 * Builds the windows shown after a level as element trees in code, pairing a window component with
 * a view model whose fields point at the parts. BuildWin and BuildCycled both go through Win,
 * which makes the panel, fills its two columns through the section helpers and adds the pieces
 * that overhang the panel. BuildLose lays out its own smaller panel and shares only the one-hit
 * character. The helpers rely on builder callbacks running at once: later steps read fields that
 * earlier ones have just filled. The view receives its model last, when the tree is complete.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The templates of the level-complete windows. The win form, top to bottom: the "Level Complete" ribbon and the
/// level's title; on the left the three stars over the score bar and the score's parts with their doubled labels
/// and the total; on the right the crystals found, the balance, the new-best badge and the ranking row; under
/// the panel the continue button with the tap hint. The event label hangs on the panel's left edge. The cycled
/// form has the cups group beside the stars and no ranking. The losing form: the "Level Over" ribbon, the title,
/// a word of comfort, the restart and continue buttons.
/// </summary>
public static partial class LevelCompleteTemplate
{
    /// <summary>
    /// Win lays its columns inside this width at fixed sizes of 820 on the left and 640 on the
    /// right. That is 1460 of 1640, so a narrower panel soon makes them overlap.
    /// </summary>
    public static readonly Vector2 WinSize = new(1640, 1000);
    public static readonly Vector2 LoseSize = new(1120, 720);

    /// <summary>
    /// Nothing is assigned here because Win itself hands the model to a LevelComplete view.
    /// </summary>
    public static GameObject BuildWin() => Win(new LevelComplete(), new LevelCompleteWindowViewModel(), withRanking: true);

    /// <summary>
    /// The cycled model's type is what makes Win add the cups, while the ranking is turned off by
    /// the argument. The typed model is given to the view here, after Win has filled it.
    /// </summary>
    public static GameObject BuildCycled()
    {
        var view = new LevelCompleteCycled();
        var vm = new CycledLevelCompleteWindowViewModel();
        var root = Win(view, vm, withRanking: false);
        view.m_viewModel = vm;
        return root;
    }

    /// <summary>
    /// Returns the losing window, with the model marked as lost. None of the stars, scores,
    /// crystals, ranking or flights are built, so the fields for them are not filled here, and code
    /// that serves both results has to allow for that.
    /// </summary>
    public static GameObject BuildLose()
    {
        var view = new LevelComplete();
        var vm = new LevelCompleteWindowViewModel { m_lose = true };
        var root = UIBuilder.Element(nameof(LevelComplete)).Anchor(AnchorPreset.Stretch).Add(view);
        var panel = root.Panel(root.Term(LevelWindowTerms.LostHeader), LoseSize, out var content, out var buttons, out _);
        vm.m_commonWindowTransform = panel.GameObject.Transform;
        // The character hangs on the panel and not on its content, because its place lies outside
        // the panel's left edge.
        OneShotCharacter(panel, vm);
        content.Child("LevelNumber", l => l.Anchor(AnchorPreset.Top).Size(700, 90).Position(0, -40)
            .Text(l.Term(LevelWindowTerms.LevelLabel), 56, UISkin.TitleText, bold: true).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)
            .Keep(out Label title).Do(_ => vm.m_levelNumber = title));
        content.Child("Body", out var body);
        // The translated text passes through BreakLines before it is shown, so the line breaks
        // follow that helper's rules and not the raw translation.
        body.Stretch(0, 0, 0, 120).Message("Message", LevelExitWarningMediator.BreakLines(body.Term(LevelWindowTerms.LostText)), out _);
        buttons.SkinButton("RestartButton", buttons.Term(LevelWindowTerms.Restart), "orange", out var restart, out _, 400f);
        vm.m_buttonRestart = restart;
        buttons.SkinButton("OkButton", buttons.Term(LevelWindowTerms.TapToContinue), "green", out var ok, out var okText, 440f);
        // The back-key component belongs to the continue button and not to restart, so the two
        // buttons cannot simply be swapped.
        ok.GameObject.AddComponent(new BackKeyButton());
        vm.m_buttonOk = ok;
        vm.m_ttcText = okText;
        view.m_viewModel = vm;
        return root;
    }

    /// <summary>
    /// Builds the form shared by the regular and the cycled win. The view may be either window, so
    /// it comes in as BaseWindow; the model's runtime type decides on the cups and withRanking on
    /// the ranking.
    /// </summary>
    private static GameObject Win(BaseWindow view, LevelCompleteWindowViewModel vm, bool withRanking)
    {
        vm.m_lose = false;
        // The root is named after the view's runtime type, so the two forms get different element
        // names from the same code.
        var root = UIBuilder.Element(view.GetType().Name).Anchor(AnchorPreset.Stretch).Add(view);
        var panel = root.Panel(root.Term(LevelWindowTerms.CompleteHeader), WinSize, out var content, out _, out _);
        UIIpadScaler.AddToWindow(panel);
        vm.m_commonWindowTransform = panel.GameObject.Transform;
        vm.m_mainContentRect = content.Rect;

        // The panel takes the taps that land on none of its controls (untinted: it is no button to look at).
        panel.Button().With<Button>(b => b.Transition = SelectionTransition.None).Hold<Button>(b => vm.m_panelTap = b);
        content.Child("LevelNumber", l => l.Anchor(AnchorPreset.Top).Size(700, 80).Position(0, 0)
            .Text(l.Term(LevelWindowTerms.LevelLabel), 52, UISkin.TitleText, bold: true).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)
            .Keep(out Label title).Do(_ => vm.m_levelNumber = title));
        content.Child("Left", left =>
        {
            // The height is the parent's less 90, and the shift of -45 takes all of it from the
            // top: the upper edge drops by 45 + 45 = 90 and the lower by 45 - 45 = 0. That keeps
            // the column below the 80-high title. The right column uses the same pair of numbers.
            left.Anchor(AnchorPreset.StretchLeft).Pivot(0, 0.5f).Size(820, -90).Position(0, -45);
            StarsAndBar(left, vm);
            // The cups are added after the stars and the bar, so they are drawn over them where
            // they share the top of the column.
            if (vm is CycledLevelCompleteWindowViewModel cycled)
            {
                Cups(left, cycled);
            }

            Scores(left, vm);
        });
        content.Child("Right", right =>
        {
            right.Anchor(AnchorPreset.StretchRight).Pivot(1, 0.5f).Size(640, -90).Position(0, -45);
            Crystals(right, vm);
            if (withRanking)
            {
                Ranking(right, vm);
            }
        });
        // These three go on the panel because they reach beyond the content. They are added after
        // it, so they are drawn above both columns, and the flights come last of the three to pass
        // over the label and the character.
        EventLabel(panel, vm);
        OneShotCharacter(panel, vm);
        Flights(panel, vm);
        panel.Child("Continue", out var hintRow);
        // The canvas group sits on the row around the button, so changing its alpha fades the
        // button and its caption together.
        hintRow.Anchor(AnchorPreset.Bottom).Pivot(0.5f, 0f).Size(560, WindowChrome.ButtonHeight).Position(0, 8)
            .Group().Keep(out CanvasGroup hint).Do(_ => vm.m_ttcGroup = hint)
            .SkinButton("OkButton", hintRow.Term(LevelWindowTerms.TapToContinue), "green", out var ok, out var okText, 520f);
        ok.GameObject.AddComponent(new BackKeyButton());
        vm.m_buttonOk = ok;
        vm.m_ttcText = okText;
        // Done last, so the view never holds a half-filled model. For the cycled window,
        // BuildCycled does the same step.
        if (view is LevelComplete regular)
        {
            regular.m_viewModel = vm;
        }

        return root;
    }

    /// <summary>
    /// Adds the stars with a glow each, then the score bar with its fill, its two end markers and
    /// the spark.
    /// </summary>
    private static void StarsAndBar(UIBuilder left, LevelCompleteWindowViewModel vm)
    {
        left.Stars(out var holder, out var stars, -10f);
        vm.m_starsHolder = holder;
        vm.m_starts = stars;
        for (var i = 0; i < stars.Count; i++)
        {
            // The glow hangs on the star's parent, next to the star and not under it, so scaling
            // or hiding the star leaves the glow alone. It is twice the star's size.
            var glow = Glow(UIBuilder.Of(stars[i].Transform.Parent!.GameObject), "Glow", LevelWindowParts.StarSize * 2f, Ink.Gold);
            // The model has three separate fields in place of a list, so the index picks one: 0
            // and 1 have their own cases and whatever follows goes to the third. With three stars
            // each field is set once.
            switch (i)
            {
                case 0:
                    vm.m_starGlow1 = glow;
                    break;
                case 1:
                    vm.m_starGlow2 = glow;
                    break;
                default:
                    vm.m_starGlow3 = glow;
                    break;
            }
        }

        // The fill starts at 0 and is inset by 8, so it spans 704 of the bar's 720. The left and
        // right anchors mark exactly those ends, 8 in from each side; change the inset and the
        // anchors together. The spark is a child of the bar, added last, so it is drawn over the
        // fill.
        left.Child("Bar", b => b.Anchor(AnchorPreset.Top).Size(720, 46).Position(0, -215)
            .Image(UISkin.Picture("progress_bg"), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Fill", f => f.Stretch(8, 8, 8, 8).Image(UISkin.Picture("progress_fill_gold"), Color.White, raycastTarget: false).Fill(FillMethod.Horizontal, 0f)
                .Keep(out Image fill).Do(_ => vm.m_progressBar = fill))
            .Child("LeftAnchor", a => a.Anchor(AnchorPreset.Left).Size(1, 1).Position(8, 0).Do(x => vm.m_barLeftAnchor = x.GameObject.Transform))
            .Child("RightAnchor", a => a.Anchor(AnchorPreset.Right).Size(1, 1).Position(-8, 0).Do(x => vm.m_barRightAnchor = x.GameObject.Transform))
            .Do(x => vm.m_progressParticleObject = Glow(x, "Spark", 110f, Color.FromHex("#FFF6C8"), looping: true)));
    }

    /// <summary>
    /// Builds the cups group, inactive at first, and its model. The three back plates are always
    /// laid out; in front of them lie three ready arrangements, for one, two and three cups.
    /// </summary>
    private static void Cups(UIBuilder left, CycledLevelCompleteWindowViewModel vm)
    {
        var model = new CupsLevelCompleteModel();
        left.Child("Cups", c =>
        {
            c.Anchor(AnchorPreset.Top).Size(560, 180).Position(0, -10).Active(false);
            vm.m_cupsHolder = c.GameObject;
            for (var i = 0; i < 3; i++)
            {
                // Puts the backs at -170, 0 and 170. Each has its own canvas group, so they can be
                // faded one by one, and the list keeps them from left to right.
                c.Child("Back" + (i + 1), b => b.Size(150, 150).Position((i - 1) * 170f, 0)
                    .Image(UISkin.Picture("star_empty"), Color.White, raycastTarget: false).Group().Keep(out CanvasGroup back)
                    .Do(_ => model.CupBackFadeImages.Add(back)));
            }

            model.SingleCupAnimator = CupGraphic(c, "SingleCup", 1);
            model.DoubleCupAnimator = CupGraphic(c, "DoubleCup", 2);
            model.TripleCupAnimator = CupGraphic(c, "TripleCup", 3);
        });
        vm.m_cupsModel = model;
    }

    /// <summary>
    /// Makes one arrangement of count cups under its own animator, whose list holds the cups from
    /// left to right.
    /// </summary>
    private static CupAnimator CupGraphic(UIBuilder holder, string name, int count)
    {
        var animator = new CupAnimator();
        holder.Child(name, g =>
        {
            g.Stretch().Add(animator);
            for (var i = 0; i < count; i++)
            {
                // Centres the cups on the holder: one stands at 0, two at -85 and 85, three at
                // -170, 0 and 170, matching the backs. The division has to stay in floats, since
                // in whole numbers two cups would land at 0 and 170.
                var x = (i - ((count - 1) / 2f)) * 170f;
                g.Child("Cup" + (i + 1), cup => cup.Size(140, 140).Position(x, 0)
                    .Image(UISkin.Icon(InterfaceAtlases.Skin, "cup") ?? UISkin.Picture("crown"), Color.White, raycastTarget: false)
                    .Do(b => animator.m_cups.Add(b.GameObject.Transform)));
            }
        });
        return animator;
    }

    private static void Scores(UIBuilder left, LevelCompleteWindowViewModel vm)
    {
        left.Child("Scores", s =>
        {
            s.Anchor(AnchorPreset.Bottom).Pivot(0.5f, 0).Size(700, 290).Position(0, 0).Column(10f);
            // The rows write straight into the model's fields through out arguments, so those must
            // remain fields and cannot become properties.
            s.ValueLine("Base", s.Term(LevelWindowTerms.BaseScore), out vm.m_baseScore, 700f)
                .ValueLine("Combo", s.Term(LevelWindowTerms.ComboScore), out vm.m_comboScore, 700f)
                .ValueLine("Time", s.Term(LevelWindowTerms.TimeScore), out vm.m_timeScore, 700f)
                .ValueLine("Total", s.Term(LevelWindowTerms.Score), out vm.m_scoreSumm, 700f, 76f, 46f);
        });
        // The labels and glows below are children of the value labels, so they can be made only
        // after the column above has created them. The combo row gets two glows, gold and blue,
        // under different names.
        vm.m_baseDouble = DoubleLabel(vm.m_baseScore!);
        vm.m_comboDouble = DoubleLabel(vm.m_comboScore!);
        vm.m_timeDouble = DoubleLabel(vm.m_timeScore!);
        vm.m_baseScoreGlow = Glow(UIBuilder.Of(vm.m_baseScore!.GameObject), "Glow", 160f, Ink.Gold);
        vm.m_comboScoreGlow = Glow(UIBuilder.Of(vm.m_comboScore!.GameObject), "Glow", 160f, Ink.Gold);
        vm.m_comboScoreBlueBlow = Glow(UIBuilder.Of(vm.m_comboScore!.GameObject), "BlueGlow", 160f, Ink.Sky);
        vm.m_timeScoreGlow = Glow(UIBuilder.Of(vm.m_timeScore!.GameObject), "Glow", 160f, Ink.Gold);
        vm.m_totalScoreBlow = Glow(UIBuilder.Of(vm.m_scoreSumm!.GameObject), "Glow", 240f, Ink.Gold);
    }

    /// <summary>The "x2" that pops up just left of a doubled value.</summary>
    private static Label DoubleLabel(Label value)
    {
        // Filled by the callback at the end of the chain, which has run by the time of the return.
        Label? made = null;
        UIBuilder.Of(value.GameObject).Child("Double", d => d.Anchor(AnchorPreset.Left).Size(110, 60).Position(-40, 0)
            .Text("x2", 40, Ink.Gold, bold: true).With<Label>(l =>
            {
                l.FontMaterial = UISkin.TitleMaterial;
                // Only the label component is switched off; its element stays active. To show the
                // mark, enable the label.
                l.Enabled = false;
            }).Keep(out Label x).Do(_ => made = x));
        return made!;
    }

    /// <summary>The drawn pouch in place of the crystal icon; the window counts the crystals found itself, so the pouch's own count stays off.</summary>
    private static void CrystalPouch(UIBuilder plate, Label found)
    {
        // This comes first because the steps below look for the count-up component and the pouch
        // on the finished plate. Both look-ups skip quietly when they find nothing.
        AnimatedRewardsTemplate.AddCrystalPouch(plate, found);
        if (plate.GameObject.GetComponent<LevelCompleteCrystalsCountUp>() is { } countUp)
        {
            countUp.Enabled = false;
        }

        // The pouch takes the icon's place and size, clear of the count beside it.
        if (found.Transform.Parent?.Find("Pouch") is RectTransform pouch && found.Transform.Parent.Find("Icon") is RectTransform icon)
        {
            // A tenth larger than the icon, so an icon of 60 gives a pouch of 66, on the same
            // anchored position.
            pouch.SizeDelta = icon.SizeDelta * 1.1f;
            pouch.AnchoredPosition = icon.AnchoredPosition;
        }
    }

    private static void Crystals(UIBuilder right, LevelCompleteWindowViewModel vm)
    {
        // CrystalCount fills the found label before the following Do runs, so the pouch can be
        // given that label within the same chain.
        right.Child("Crystals", c => c.Anchor(AnchorPreset.Top).Size(620, 130).Position(0, 0)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Found", f => f.Anchor(AnchorPreset.Left).Pivot(0, 0.5f).Size(300, 120).Position(10, 0).CrystalCount("Row", out vm.m_cristalFound, 76f)
                .Do(plate => CrystalPouch(plate, vm.m_cristalFound!)))
            .Child("Balance", b => b.Anchor(AnchorPreset.Right).Pivot(1, 0.5f).Size(290, 100).Position(-10, 0)
                .Image(UISkin.Picture(UISkin.InnerPanel), Color.FromHex("#2A1F45"), ImageType.Sliced, raycastTarget: false)
                .CrystalCount("Row", out vm.m_crystalsCounter, 60f)));
        vm.m_crystalFoundBlow = Glow(UIBuilder.Of(vm.m_cristalFound!.GameObject), "Glow", 200f, Ink.Sky);
        vm.m_crystalCounterBlow = Glow(UIBuilder.Of(vm.m_crystalsCounter!.GameObject), "Glow", 200f, Ink.Sky);
        // The crystals plate is 130 high from the top of the column, so -140 leaves a gap of 10
        // below it.
        right.Child("HighScore", h => h.Anchor(AnchorPreset.Top).Size(560, 70).Position(0, -140)
            .Text(h.Term(LevelWindowTerms.HighScore), 44, UISkin.TitleText, bold: true).AutoSize(20, 44)
            .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Keep(out Label best).Do(_ => vm.m_highcoreLable = best));
    }
}
