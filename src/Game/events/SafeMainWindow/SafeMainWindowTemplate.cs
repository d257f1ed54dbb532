/*
 * Builds the window's object tree in code and returns its root. Build creates the view first, then
 * writes each control it makes into that view's view model, through out arguments or small
 * callbacks. The view reads the buttons from there when it binds clicks, and the mediator reads
 * the rest to show counts, price and state, so a control left unset here is skipped or missing
 * later. Numbers and prices written here are only starting texts; the mediator supplies the real
 * ones on show.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The safe main window's template: the framed panel with its close button and a round help button; on the left
/// the iron safe with its crystal count, on the right the body text, the bar with its three marks (a regular and
/// an alternative look, one shown), the royal bonus badge, and along the bottom the buy button with its price (and
/// no-ads badge) or, the first time, the button that leads to the explanation.
/// </summary>
public static class SafeMainWindowTemplate
{
    /// <summary>
    /// Enlarges the bar on screen while its slider keeps working in unscaled units. The mediator
    /// sets the slider to 342 times the fraction, so a half-full safe gives 171 units, seen as 342
    /// on the panel.
    /// </summary>
    public const float BarScale = 2f;

    public static GameObject Build()
    {
        var view = new SafeMainWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(SafeMainWindow)).Add(view);
        var panel = root.Panel(root.Term(SafeTerms.Title), new Vector2(1400, 860), out var content, out var buttons, out _);
        panel.CloseButton(out vm.m_closeButton);
        // The image sits on the button's own object, so it can be fetched only after CloseButton
        // has made it. The mediator greys it in first-time mode.
        vm.m_closeButtonImage = vm.m_closeButton.GameObject.GetComponent<Image>();
        SeasonDecorations.AttachBehind(panel);
        panel.Child("HelpButton", b => b.Anchor(AnchorPreset.TopLeft).Size(110, 110).Position(-30, 30)
            .CandyButton("btn_blue")
            .Hold<Button>(x => vm.m_helpButton = x)
            .Child("Mark", m => m.Stretch(0, 6, 0, 0).Text("?", 70, UISkin.ButtonText, bold: true).With<Label>(l => l.FontMaterial = UISkin.ButtonMaterial("blue"))));

        // The counter's whole object is kept, not just its label, so that the pill and icon vanish
        // together when the safe holds 0 crystals.
        content.Child("Safe", s => s.Anchor(AnchorPreset.Left).Size(360, 360).Position(180, 10)
            .Add(new SkeletonGraphic { Data = SafeArt.Chest(), UnitsPerRigUnit = 320f }).Hold<SkeletonGraphic>(g => vm.m_safeAnimator = g)
            .Child("Counter", c => c.Anchor(AnchorPreset.Bottom).Size(300, 80).Position(0, -30).Image(UIKit.Pill, Color.FromHex("#2E1F47").WithAlpha(0.85f), ImageType.Sliced, raycastTarget: false)
                .Do(x => vm.m_currentCrystalsCounter = x.GameObject)
                .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(70, 70).Position(45, 0).Image(SafeArt.CrystalIcon, Color.White, raycastTarget: false))
                .Child("Count", t => t.Stretch(80, 0, 10, 0).Text("0", 44, Color.White, bold: true).Hold<Label>(l => vm.m_currentCrystalsText = l))));

        content.Child("Info", i => i.Anchor(AnchorPreset.Right).Pivot(1f, 0.5f).Size(760, 520).Position(0, 0)
            .Child("Body", b => b.Anchor(AnchorPreset.Top).Size(760, 220).Position(0, 0).Text(string.Empty, 36, UISkin.Text).AutoSize(22, 36)
                .With<Label>(l => l.Wrap = true).Hold<Label>(l => vm.m_mainBodyText = l))
            .Child("Progress", p =>
            {
                p.Anchor(AnchorPreset.Center).Size(760, 160).Position(0, -40).Do(x => vm.m_progressBarHolder = x.GameObject);
                p.Child("Regular", r => ProgressView(r, SafeProgressBarType.Regular, vm, 40f));
                p.Child("Alternative", r => ProgressView(r, SafeProgressBarType.Alternative, vm, 24f));
                // The marks hang on the unscaled holder and serve both looks, so their width must
                // include the scale: 342 * 2 = 684, the same as the bar's width on screen.
                SafeArt.Marks(p, SafeMainWindowMediator.REGULAR_PROGRESS_BAR_WIDTH * BarScale, -70, out vm.m_minCrystalProgressText!, out vm.m_neededCrystalProgressText!, out vm.m_maxCrystalProgressText!);
            })
            .Child("Bonus", b => b.Anchor(AnchorPreset.Bottom).Size(520, 90).Position(0, 0).Image(UIKit.Pill, Color.FromHex("#F2C35B"), ImageType.Sliced, raycastTarget: false)
                .Do(x => vm.m_bonusBadge = x.GameObject)
                .Child("Percent", t => t.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Size(170, 80).Position(20, 0).Text("+50%", 44, UISkin.TitleText, bold: true)
                    .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => vm.m_bonusPercentText = l))
                .Child("Icon", c => c.Anchor(AnchorPreset.Center).Size(66, 66).Position(20, 0).Image(SafeArt.CrystalIcon, Color.White, raycastTarget: false))
                .Child("Crystals", t => t.Anchor(AnchorPreset.Right).Pivot(1f, 0.5f).Size(200, 80).Position(-20, 0).Text("0", 44, UISkin.TitleText, bold: true)
                    .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => vm.m_bonusCrystalsText = l))));

        buttons.SkinButton("BuyButton", string.Empty, "green", out vm.m_buyButton, out _, 460f);
        vm.m_buyButtonImage = vm.m_buyButton.GameObject.GetComponent<Image>();
        var buy = UIBuilder.Of(vm.m_buyButton.GameObject);
        // The right inset of 195 keeps the price clear of the currency label, which is 140 wide
        // and ends 30 from the edge, so it takes up 30 to 170.
        buy.Child("Price", t => t.Stretch(40, 18, 195, 24).Text("2.99", 44, UISkin.ButtonText, TextAnchor.MiddleRight, bold: true)
            .With<Label>(l => l.FontMaterial = UISkin.ButtonMaterial("green")).Hold<Label>(l => vm.m_safePriceText = l));
        buy.Child("Currency", t => t.Anchor(AnchorPreset.Right).Pivot(1f, 0.5f).Size(140, 80).Position(-30, 0).Text("USD", 36, UISkin.ButtonText, TextAnchor.MiddleLeft, bold: true)
            .With<Label>(l => l.FontMaterial = UISkin.ButtonMaterial("green")).Hold<Label>(l => vm.m_safeCurrencyText = l));
        SafeArt.NoAdsBadge(buy, g => vm.m_noAdsBadge = g);
        buttons.SkinButton("FirstTimeButton", buttons.Term(SafeTerms.FirstTimeButton), "orange", out vm.m_firstTimeOpenButton, out _, 460f);
        // Hidden until a show decides: the mediator sets it active or not from IsOpenedFirstTime
        // each time.
        vm.m_firstTimeOpenButton.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>
    /// Adds one look of the bar and lists it under its type. Both looks are left active here; the
    /// mediator's Initialize hides all of them, then shows the wanted type, or the regular one if
    /// that type is not listed.
    /// </summary>
    private static void ProgressView(UIBuilder r, SafeProgressBarType type, SafeMainWindowViewModel vm, float height)
    {
        r.Stretch().Scale(1f);
        var bar = new SafeProgressBarData { m_progressType = type, m_holderObject = r.GameObject };
        r.Child("Scaled", s =>
        {
            s.Anchor(AnchorPreset.Center).Size(SafeMainWindowMediator.REGULAR_PROGRESS_BAR_WIDTH, height).Position(0, 10).Scale(BarScale);
            // Height is divided by the scale so that it comes out as passed: 40 becomes 20 units,
            // drawn 40 high. Width is not divided, because the marks allow for the scale instead.
            SafeArt.Bar(s, SafeMainWindowMediator.REGULAR_PROGRESS_BAR_WIDTH, height / BarScale, out var slider, out var left, out var right);
            (bar.m_progressBarSliderRect, bar.m_leftBarEdgeImage, bar.m_rightBarEdgeImage) = (slider, left, right);
        });
        vm.m_progressBarsData.Add(bar);
    }
}
