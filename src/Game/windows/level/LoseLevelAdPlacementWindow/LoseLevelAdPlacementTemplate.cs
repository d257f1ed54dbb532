/*
 * Builds the window's object tree in code and records each control in the window's view model as
 * it is made. Build lays out the panel, calls Ticket three times, then WatchButton and LockedTip,
 * which write straight into the fields that the mediator later reads. Visibility, tints and most
 * changing texts set here are only starting values: SetUpWindowView and UpdateWindowView replace
 * them from the runtime data and the ticket count.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The tickets window's template: the title, a row of three tickets (the first with the extra time or extra
/// sets picture and its "+30 s", then the hint and the line hint), each greyed until earned and ticked once it
/// is, the footer, the watch button with the next reward's picture, the advertisement mark and the royal crown,
/// Continue, the locked-booster tip, and the blocker that holds the input while an advertisement runs.
/// </summary>
public static class LoseLevelAdPlacementTemplate
{
    private static readonly Color TicketColor = Color.FromHex("#FFE9B8");

    public static GameObject Build()
    {
        var view = new LoseLevelAdPlacementWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(LoseLevelAdPlacementWindow)).Add(view);
        root.Panel(root.Term(AdsTerms.TicketsHeader), new Vector2(1180, 860), out var content, out var buttons, out _);
        vm.m_bwImageMaterial = Material.Greyscale;
        vm.m_alternativeBwMaterial = Material.Greyscale;
        content.Child("Tickets", row =>
        {
            row.Anchor(AnchorPreset.Top).Size(1020, 330).Position(0, -20);
            // Both pictures fill the same place. SetUpWindowView switches each by its runtime
            // flag, so the visible hourglass and hidden card hold only until then.
            Ticket(row, 0, vm, r =>
            {
                r.Child("ExtraTime", t => t.Stretch().Image(BoosterIcon("hourglass"), Color.White, raycastTarget: false).Do(x => vm.m_extraTimeHolder = x.GameObject))
                    .Child("ExtraMatch", t => t.Stretch().Image(BoosterIcon("Single_Card"), Color.White, raycastTarget: false).Active(false).Do(x => vm.m_extraMatchHolder = x.GameObject));
            });
            // The calls must stay in index order, because Ticket appends to the list that the
            // mediator reads by position.
            Ticket(row, 1, vm, r => r.Image(BoosterIcon("circle_hint"), Color.White, raycastTarget: false));
            Ticket(row, 2, vm, r => r.Image(BoosterIcon("line_hint"), Color.White, raycastTarget: false));
        });
        content.Child("Body", b => b.Stretch(40, 10, 40, 370).Message("BodyText", string.Empty, out var body).Do(_ => vm.m_bodyText = body));
        WatchButton(buttons, vm);
        buttons.SkinButton("ContinueButton", buttons.Term(AdsTerms.Continue), "green", out var continueButton, out _, 380f);
        continueButton.GameObject.AddComponent(new BackKeyButton());
        vm.m_continueButton = continueButton;
        LockedTip(root, vm);
        // Added last so that it lies over the panel and the tip. It is almost clear, with an alpha
        // of 0.01, and unlike the pictures its raycast target is not turned off, which lets it
        // catch presses while active.
        root.Child("RaycastBlocker", b => b.Stretch().Image(UIKit.Panel, new Color(0, 0, 0, 0.01f)).Active(false).Do(x => vm.m_raycastBlocker = x.GameObject));
        return root;
    }

    /// <summary>
    /// An icon that is not found gives a plain circle, so the ticket or button still has a picture
    /// to tint.
    /// </summary>
    private static Sprite BoosterIcon(string name) => UISkin.Icon(InterfaceAtlases.BoosterIcons, name) ?? UIKit.Circle;

    private static void Ticket(UIBuilder row, int index, LoseLevelAdPlacementViewModel vm, Action<UIBuilder> reward)
    {
        var ticket = new LoseLevelAdPlacementTicketModel();
        // Centres lie 340 apart: index 0 at -340, 1 at 0 and 2 at 340. At 300 wide the tickets
        // leave gaps of 40 and span 980 of the row's 1020.
        row.Child("Ticket" + index, t => t.Anchor(AnchorPreset.Center).Size(300, 320).Position((index - 1) * 340f, 0)
            .Image(UISkin.Picture(UISkin.InnerPanel), TicketColor, ImageType.Sliced, raycastTarget: false).Keep(out Image background)
            .Child("Reward", r =>
            {
                r.Anchor(AnchorPreset.Center).Size(190, 190).Position(0, 24);
                // Adds the picture first, so that the lookup on the next line has something to
                // find.
                reward(r);
                // Tickets 1 and 2 carry the image on the Reward node itself. Ticket 0 has only
                // child pictures there, so the lookup goes on to the children.
                ticket.TicketRewardImage = r.GameObject.GetComponent<Image>() ?? r.GameObject.GetComponentInChildren<Image>();
            })
            .Child("Tick", k => k.Anchor(AnchorPreset.TopRight).Size(84, 84).Position(-10, -10).Image(UISkin.Picture("badge_check"), Color.White, raycastTarget: false)
                .Active(false).Do(x => ticket.TicketTickObject = x.GameObject))
            .Do(_ => ticket.TicketBackgroundImage = background));
        if (index == 0)
        {
            // The ticket is found by the name given above, so that name and this search must
            // change together, and the ticket has to exist first. The text is a starting value
            // that SetUpWindowView replaces with WatchTimeText.
            UIBuilder.Of(row.GameObject.Transform.Find("Ticket0")!.GameObject)
                .Child("Time", x => x.Anchor(AnchorPreset.Bottom).Size(260, 64).Position(0, 36).Text("+30s", 44, UISkin.TitleText, bold: true).AutoSize(20, 44)
                    .With<Label>(l => { l.FontMaterial = UISkin.TitleMaterial; l.Wrap = false; }).Keep(out Label time).Do(_ => vm.m_watchAddTimeText = time));
        }

        vm.m_ticketModels.Add(ticket);
    }

    private static void WatchButton(UIBuilder buttons, LoseLevelAdPlacementViewModel vm)
    {
        // The hint and line hint pictures share one spot, and the advertisement mark and the crown
        // share the right edge; the mediator shows at most one of each pair. Both booster pictures
        // and the button face go into the tint list, so all three turn grey together while the
        // next booster is locked.
        buttons.Child("WatchAd", w => w.Size(420, WindowChrome.ButtonHeight)
            .CandyButton("btn_orange")
            .Keep(out Button watch).Keep(out Image face)
            .Child("Hint", h => h.Anchor(AnchorPreset.Left).Size(86, 86).Position(60, 4).Image(BoosterIcon("circle_hint"), Color.White, raycastTarget: false).Keep(out Image hint)
                .Do(x => { vm.m_watchAdHintObject = x.GameObject; vm.m_imagesForAlternativeBwColor.Add(hint); }))
            .Child("LineHint", h => h.Anchor(AnchorPreset.Left).Size(86, 86).Position(60, 4).Image(BoosterIcon("line_hint"), Color.White, raycastTarget: false).Active(false).Keep(out Image line)
                .Do(x => { vm.m_watchAdLineHintObject = x.GameObject; vm.m_imagesForAlternativeBwColor.Add(line); }))
            .Child("Label", l => l.Stretch(110, 18, 128, 24).Text(l.Term(AdsTerms.Watch), WindowChrome.TextSize, UISkin.ButtonText, bold: true).AutoSize(22, WindowChrome.TextSize)
                .With<Label>(x => x.FontMaterial = UISkin.ButtonMaterial("orange")).Keep(out Label text).Do(_ => vm.m_adButtonText = text))
            .Child("AdMark", a => a.Anchor(AnchorPreset.Right).Size(70, 46).Position(-50, 2)
                .Image(UISkin.Picture("badge_count"), InterfaceSkin.ButtonColors["orange"], ImageType.Sliced, raycastTarget: false)
                .Child("Text", t => t.Stretch(4, 0, 4, 0).Text("AD", 26, UISkin.ButtonText, bold: true))
                .Do(x => vm.m_adImage = x.GameObject))
            .Child("Crown", c => vm.m_royalElement = RoyalCrownTemplate.Crown(c.Anchor(AnchorPreset.Right).Size(76, 76).Position(-50, 8)))
            .Do(x =>
            {
                // The button and its face are kept from the same node, which is where
                // WatchAdForReward looks for the Image whose raycasts it turns off.
                vm.m_watchAdButton = watch;
                vm.m_watchAdButtonObject = x.GameObject;
                vm.m_imagesForAlternativeBwColor.Add(face);
            }));
        // Label materials for the two states: the orange one while the next booster is open, the
        // grey one while it is locked.
        vm.m_adButtonRegularMaterial = UISkin.ButtonMaterial("orange");
        vm.m_adButtonBwMaterial = UISkin.ButtonMaterial("grey");
    }

    private static void LockedTip(UIBuilder root, LoseLevelAdPlacementViewModel vm)
    {
        // Starts hidden with empty texts; PlayLockedBoosterTipAnimation fills both and then shows
        // it. The panel picture takes no raycasts, so it does not itself stop presses on the
        // buttons beneath.
        root.Child("LockedTip", t => t.Anchor(AnchorPreset.Center).Size(720, 260).Position(0, -120)
            .Image(UISkin.Picture(UISkin.InnerPanel), new Color(0.18f, 0.14f, 0.3f, 0.96f), ImageType.Sliced, raycastTarget: false)
            .Child("Header", h => h.Anchor(AnchorPreset.StretchTop).Size(0, 80).Position(0, -20).Text(string.Empty, 44, UISkin.ButtonText, bold: true).Keep(out Label header).Do(_ => vm.m_tipHeaderText = header))
            .Child("Body", b => b.Stretch(30, 100, 30, 20).Text(string.Empty, WindowChrome.TextSize, UISkin.ButtonText).AutoSize(20, WindowChrome.TextSize).Keep(out Label body).Do(_ => vm.m_tipBodyText = body))
            .Active(false)
            .Do(x => vm.m_lockedTipHolder = x.GameObject));
    }
}
