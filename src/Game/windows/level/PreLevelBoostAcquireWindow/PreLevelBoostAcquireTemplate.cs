namespace Lanternmoor.Game;

/// <summary>
/// The free-booster offer window's template: the framed panel with the header on its ribbon, the hint's and the
/// line hint's ticket cards side by side (each with its tick), the explanation under them, and the take (green)
/// and watch (blue, with the advertisement mark and the crown) buttons. The back key takes the boosters.
/// </summary>
public static class PreLevelBoostAcquireTemplate
{
    public static readonly Vector2 PanelSize = new(1120, 900);
    public static readonly Vector2 TicketSize = new(260, 340);

    public static GameObject Build()
    {
        var view = new PreLevelBoostAcquireWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(PreLevelBoostAcquireWindow)).Add(view);
        var panel = root.Panel(string.Empty, PanelSize, out _, out var buttons, out var title);
        vm.BoostersHeaderText = title;
        Ticket(panel, "FirstTicket", -180f, "circle_hint", out var firstTicket, out var firstBooster, out var firstTick);
        Ticket(panel, "SecondTicket", 180f, "line_hint", out var secondTicket, out var secondBooster, out var secondTick);
        (vm.FirstTicketImage, vm.FirstBoosterImage, vm.FirstTickObject) = (firstTicket, firstBooster, firstTick);
        (vm.SecondTicketImage, vm.SecondBoosterImage, vm.SecondTickObject) = (secondTicket, secondBooster, secondTick);
        panel.Child("Footer", out var footerArea);
        footerArea.Anchor(AnchorPreset.Bottom).Size(900, 120).Position(0, 200).Message("FooterText", string.Empty, out var footer, 36f);
        vm.BoostersFooterText = footer;
        buttons.SkinButton("TakeButton", buttons.Term(LevelPreviewTerms.Take), "green", out var take, out _, 360f)
            .SkinButton("WatchButton", buttons.Term(LevelPreviewTerms.Watch), "blue", out var watch, out var watchText, 360f);
        take.GameObject.AddComponent(new BackKeyButton());
        vm.GetRewardButton = take;
        vm.OkButtonFrameImage = take.GameObject.GetComponent<Image>();
        vm.WatchAdButton = watch;
        vm.ADBoostButtonFrameImage = watch.GameObject.GetComponent<Image>();
        // The caption starts after the advertisement mark at the button's left end.
        UIBuilder.Of(watchText.GameObject).Stretch(104, 18, 28, 24);
        var watchButton = UIBuilder.Of(watch.GameObject);
        watchButton.Child("AdIcon", a => a.Anchor(AnchorPreset.Left).Size(72, 72).Position(22, 4).Image(LevelPreviewPictures.AdMark, Color.White, raycastTarget: false)
            .Do(x => vm.AdIcon = x.GameObject));
        watchButton.Child("Crown", c =>
        {
            var crown = new AnimatedRoyalElement();
            c.Anchor(AnchorPreset.TopRight).Size(64, 64).Position(-10, 18).Add(crown).Image(UISkin.Picture("crown"), Color.White, raycastTarget: false)
                .Do(x => crown.m_crownObject = x.GameObject).Active(false)
                .Child("Charges", t => t.Anchor(AnchorPreset.Bottom).Size(64, 30).Position(0, -12).Text("2", 26, Color.White, bold: true).Hold<Label>(l => crown.m_chargesText = l));
            vm.AnimatedRoyalElement = crown;
        });
        vm.BwMaterial = Material.Greyscale;
        vm.DecorContainer = LevelDifficultyDecorContainer.Default();
        return root.GameObject;
    }

    /// <summary>A ticket card with a booster's picture and, at its foot, the tick of a collected booster.</summary>
    private static void Ticket(UIBuilder panel, string name, float x, string icon, out Image ticket, out Image booster, out GameObject tick)
    {
        Image? t = null;
        Image? b = null;
        GameObject? k = null;
        panel.Child(name, c => c.Anchor(AnchorPreset.Top).Size(TicketSize.X, TicketSize.Y).Position(x, -180)
            .Image(LevelPreviewPictures.TicketCard, Color.White, raycastTarget: false).Hold<Image>(i => t = i)
            .Child("Booster", p => p.Anchor(AnchorPreset.Center).Size(190, 190).Position(0, 20)
                .Image(UISkin.Icon(InterfaceAtlases.BoosterIcons, icon) ?? UIKit.Circle, Color.White, raycastTarget: false).Hold<Image>(i => b = i))
            .Child("Tick", p => p.Anchor(AnchorPreset.Bottom).Size(90, 90).Position(0, 20)
                .Image(UISkin.Picture("badge_check"), Color.White, raycastTarget: false).Do(g => k = g.GameObject).Active(false)));
        ticket = t!;
        booster = b!;
        tick = k!;
    }
}
