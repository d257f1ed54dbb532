namespace Lanternmoor.Game;

/// <summary>
/// The royal club window's two layouts, the wide phone one and the tall pad one, built alike: the framed panel with
/// its title, the close button, a see-through catcher behind everything that hides the tips, the player's avatar
/// in the club's frame with the main tip, the grid of the club's benefits (each with its tip button; the more-loot
/// benefit shows the strong-box bonus and the energy pool its old and new size), the two crown packs and the
/// subscription with their prices, and on top the layer of the sixteen tip bubbles.
/// </summary>
public static class RoyalClubWindowTemplate
{
    public const string TitleTerm = "common/royal_club_header";
    public const string TipTermPrefix = "common/royal_tip_";
    public const string BenefitTermPrefix = "common/royal_benefit_";
    public const string SubscriptionTerm = "common/royal_subscription_label";

    /// <summary>The benefits of the grid: tip type, benefit name and icon.</summary>
    private static readonly (RoyalClubTipType Tip, string Name, Func<Sprite?> Icon)[] s_benefits =
    [
        (RoyalClubTipType.FreeSafeTip, "FreeSafe", () => UISkin.Icon(InterfaceAtlases.CrystalIcons, "crystal_pack_5")),
        (RoyalClubTipType.FreeStartTip, "FreeStart", () => UISkin.Icon(InterfaceAtlases.BoosterIcons, "extra_time_booster")),
        (RoyalClubTipType.FreeFreezeAndHintTip, "FreeFreezeAndHint", () => UISkin.Icon(InterfaceAtlases.BoosterIcons, "timefreezing_pack")),
        (RoyalClubTipType.FreeSpinTip, "FreeSpin", () => UISkin.Icon(InterfaceAtlases.BoosterIcons, "free_spin_reward")),
        (RoyalClubTipType.RoyalFrameTip, "RoyalFrame", () => UISkin.Picture("crown")),
        (RoyalClubTipType.MoreLootTip, "MoreLoot", () => UISkin.Icon(InterfaceAtlases.CrystalIcons, "crystals_pile")),
        (RoyalClubTipType.CloudOffersTip, "CloudOffers", () => UISkin.Icon(InterfaceAtlases.ShopPackIcons, "btn_offer_A")),
        (RoyalClubTipType.AdFreeTip, "AdFree", () => RoyalClubPictures.VideoMark),
        (RoyalClubTipType.FreeEnergyTip, "FreeEnergy", () => UISkin.Icon(InterfaceAtlases.EnergyIcons, "icon_energy_new")),
        (RoyalClubTipType.FreeBoostersTip, "FreeBoosters", () => UISkin.Icon(InterfaceAtlases.ShopPackIcons, "boost_composition")),
        (RoyalClubTipType.FreeCrystalsTip, "FreeCrystals", () => UISkin.Icon(InterfaceAtlases.CrystalIcons, "icon_crystal")),
        (RoyalClubTipType.EnergyPoolTip, "EnergyPool", () => UISkin.Icon(InterfaceAtlases.EnergyIcons, "energy_pack_2")),
    ];

    /// <summary>The benefits of the grid, for the older club window too.</summary>
    public static IReadOnlyList<(RoyalClubTipType Tip, string Name, Func<Sprite?> Icon)> Benefits => s_benefits;

    public static GameObject BuildPhone() => Build(pad: false);

    public static GameObject BuildPad() => Build(pad: true);

    private static GameObject Build(bool pad)
    {
        var view = new RoyalClubWindow();
        var vm = view.m_viewModel;
        var size = pad ? new Vector2(1320, 1180) : new Vector2(1800, 1000);
        var root = WindowChrome.Root(nameof(RoyalClubWindow)).Add(view);
        var panel = root.Panel(root.Term(TitleTerm), size, out _, out _, out _);
        panel.Child("CloseTipButton", c => c.Stretch().Image(UIKit.White, Color.Clear).Button().Hold<Button>(b => vm.CloseTipButton = b));
        panel.Child("Tips", out var tips);
        tips.Stretch();
        var tipPlaces = new List<(RoyalClubTipType Type, Vector2 At)>();

        // The avatar in the club's frame, the main tip beside it. On the pad the panel is no taller than the window
        // canvas leaves it (see WindowChrome.MaxPanelHeight): the avatar, drawn smaller, and its crown keep in the band
        // between the frame's top and the benefits.
        var avatarAt = pad ? new Vector2(-400, 346) : new Vector2(-690, 210);
        var avatarScale = pad ? 0.52f : 1f;
        panel.Child("Avatar", a => a.Size(230, 230).Position(avatarAt.X, avatarAt.Y).Scale(avatarScale)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Face", f => f.Stretch(18, 18, 18, 18).Image(UIKit.Circle, Color.White, raycastTarget: false).With<Image>(i => i.PreserveAspect = true).Hold<Image>(i => vm.AvatarImage = i))
            .Child("Crown", c => c.Anchor(AnchorPreset.Top).Size(120, 110).Position(0, 40).Image(UISkin.Picture("crown"), Color.White, raycastTarget: false)));
        var mainTip = avatarAt + (new Vector2(140, 100) * avatarScale);
        vm.RoyalClubMainTipButton = TipButton(panel, "RoyalClubMainTipButton", mainTip);
        tipPlaces.Add((RoyalClubTipType.RoyalClubMainTip, mainTip));

        // The benefits: three columns on the phone beside the avatar, two on the pad under it.
        var columns = pad ? 2 : 3;
        // On the phone the third column keeps clear of the frame's right edge (the panel's inside ends 870 from its middle).
        // On the pad its six rows stand low and close, so that the offer cards keep inside its frame under them and the
        // avatar above them.
        var cell = pad ? new Vector2(560, 64) : new Vector2(440, 96);
        var rowGap = pad ? 8f : 12f;
        var origin = pad ? new Vector2(-288, 244) : new Vector2(-282, 300);
        for (var i = 0; i < s_benefits.Length; i++)
        {
            var (tip, name, icon) = s_benefits[i];
            var at = origin + new Vector2(i % columns * (cell.X + 12), -(i / columns) * (cell.Y + rowGap));
            var button = Benefit(panel, vm, name, tip, icon(), at, cell);
            SetTipButton(vm, tip, button);
            tipPlaces.Add((tip, at + new Vector2(cell.X / 2 - 40, 0)));
        }

        // The offers: two crown packs and the subscription.
        var offersY = pad ? -318 : -260;
        var spacing = pad ? 420 : 520;
        var card = pad ? new Vector2(400, 280) : new Vector2(420, 320);
        Offer(panel, "FirstOffer", -spacing, offersY, card, RoyalClubPictures.CrownPack(1), "15", out var first);
        Offer(panel, "SecondOffer", 0, offersY, card, RoyalClubPictures.CrownPack(3), "25", out var second);
        Offer(panel, "SubscriptionOffer", spacing, offersY, card, RoyalClubPictures.Unlimited, panel.Term(SubscriptionTerm), out var subscription);
        (vm.FirstOfferButton, vm.FirstOfferPriceText, vm.FirstOfferCurrencyText, vm.FirstOfferCrownRewardText) = first;
        (vm.SecondOfferButton, vm.SecondOfferPriceText, vm.SecondOfferCurrencyText, vm.SecondOfferCrownRewardText) = second;
        (vm.SubscriptionOfferButton, vm.SubscriptionOfferPriceText, vm.SubscriptionOfferCurrencyText, _) = subscription;
        vm.PurchaseFirstCrownTipButton = TipButton(panel, "PurchaseFirstCrownTipButton", new Vector2(-spacing + 160, offersY + 140));
        vm.PurchaseSecondCrownTipButton = TipButton(panel, "PurchaseSecondCrownTipButton", new Vector2(160, offersY + 140));
        vm.PurchaseSubscriptionCrownTipButton = TipButton(panel, "PurchaseSubscriptionCrownTipButton", new Vector2(spacing + 160, offersY + 140));
        tipPlaces.Add((RoyalClubTipType.PurchaseFirstCrownLabelTip, new Vector2(-spacing + 160, offersY + 140)));
        tipPlaces.Add((RoyalClubTipType.PurchaseSecondCrownLabelTip, new Vector2(160, offersY + 140)));
        tipPlaces.Add((RoyalClubTipType.PurchaseSubscriptionCrownLabelTip, new Vector2(spacing + 160, offersY + 140)));

        panel.CloseButton(out var close);
        vm.CloseButton = close;
        tips.GameObject.Transform.SetAsLastSibling();
        var half = panel.Rect.Size / 2f;
        foreach (var (type, question) in tipPlaces)
        {
            vm.Tips.Add(Tip(tips, type, question, half));
        }

        return root;
    }

    /// <summary>One benefit: its icon, its name (or the strong-box bonus, or the energy pool's sizes) and its tip button.</summary>
    private static Button Benefit(UIBuilder panel, RoyalClubViewModel vm, string name, RoyalClubTipType tip, Sprite? icon, Vector2 at, Vector2 cell)
    {
        panel.Child(name, c =>
        {
            c.Size(cell.X, cell.Y).Position(at.X, at.Y).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(76, 76).Position(12, 0).Image(icon ?? UIKit.Circle, Color.White, raycastTarget: false).With<Image>(x => x.PreserveAspect = true));
            var right = tip switch
            {
                RoyalClubTipType.MoreLootTip => 200f,
                RoyalClubTipType.EnergyPoolTip => 236f,
                _ => 80f,
            };
            c.Child("Label", l => l.Stretch(100, 6, right, 6).Text(l.Term(BenefitTermPrefix + name), 28, UISkin.Text, TextAnchor.MiddleLeft).AutoSize(18, 28)
                .With<Label>(x => x.Wrap = true));
            if (tip == RoyalClubTipType.MoreLootTip)
            {
                c.Child("Percent", p => p.Anchor(AnchorPreset.Right).Size(120, 60).Position(-78, 0).Text("+50%", 32, UISkin.TitleText, bold: true)
                    .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => vm.DragonSafePercentCount = l));
            }
            else if (tip == RoyalClubTipType.EnergyPoolTip)
            {
                c.Child("Old", p => p.Anchor(AnchorPreset.Right).Size(50, 50).Position(-182, 0).Text("72", 28, UISkin.Text, bold: true).Hold<Label>(l => vm.OldEnergyCountText = l))
                    .Child("Arrow", p => p.Anchor(AnchorPreset.Right).Size(30, 50).Position(-152, 0).Text("→", 28, UISkin.TitleText, bold: true))
                    .Child("New", p => p.Anchor(AnchorPreset.Right).Size(70, 50).Position(-80, 0).Text("108", 32, UISkin.TitleText, bold: true).Hold<Label>(l => vm.NewEnergyCountText = l));
            }
        });
        return TipButton(panel, name + "TipButton", at + new Vector2(cell.X / 2 - 40, 0));
    }

    /// <summary>An offer card: its picture, what it brings and the price button with the price and the currency code.</summary>
    private static void Offer(UIBuilder panel, string name, float x, float y, Vector2 size, Sprite picture, string reward, out (Button, Label, Label, Label) parts)
    {
        Button? button = null;
        Label? price = null;
        Label? currency = null;
        Label? crowns = null;
        // A low card (the pad's) has a smaller picture and button, so the button keeps clear of the picture.
        var low = size.Y < 320f;
        var pictureSize = low ? 130f : 150f;
        var buttonHeight = low ? 100f : 110f;
        panel.Child(name, c => c.Size(size.X, size.Y).Position(x, y).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false).Add(new OwnCard())
            .Child("Picture", p => p.Anchor(AnchorPreset.Top).Size(pictureSize, pictureSize).Position(-90, low ? -12 : -14).Image(picture, Color.White, raycastTarget: false).With<Image>(i => i.PreserveAspect = true))
            .Child("Reward", r => r.Anchor(AnchorPreset.Top).Size(size.X / 2 - 10, 110).Position(size.X / 4 - 5, low ? -24 : -34).Text(reward, 48, UISkin.TitleText, bold: true).AutoSize(18, 48)
                .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => crowns = l))
            .Child("BuyButton", b => b.Anchor(AnchorPreset.Bottom).Size(size.X - 60, buttonHeight).Position(0, low ? 18 : 24)
                .CandyButton("btn_green").Hold<Button>(v => button = v)
                .Child("Price", l => l.Stretch(24, 16, 140, 20).Text("0", 40, UISkin.ButtonText, TextAnchor.MiddleRight, bold: true).AutoSize(20, 40)
                    .With<Label>(v => v.FontMaterial = UISkin.ButtonMaterial("green")).Hold<Label>(v => price = v))
                .Child("Currency", l => l.Stretch(230, 16, 24, 20).Text("USD", 32, UISkin.ButtonText, TextAnchor.MiddleLeft, bold: true).AutoSize(18, 32)
                    .With<Label>(v => v.FontMaterial = UISkin.ButtonMaterial("green")).Hold<Label>(v => currency = v))));
        parts = (button!, price!, currency!, crowns!);
    }

    /// <summary>A benefit's "?" that opens its tip: it sells nothing, so it stays where it stands in an unasked window.</summary>
    public static Button TipButton(UIBuilder parent, string name, Vector2 at)
    {
        Button? made = null;
        parent.Child(name, b => b.Size(64, 64).Position(at.X, at.Y).Image(RoyalClubPictures.TipInfo, Color.White).Button().Add(new InfoButton()).Hold<Button>(v => made = v));
        return made!;
    }

    /// <summary>The width of a tip's bubble.</summary>
    public const float TipWidth = 560f;

    /// <summary>The height of a tip's bubble, its tail included.</summary>
    public const float TipHeight = 230f;

    /// <summary>How far a bubble's middle stands from the middle of its "?": its tail's tip just reaches the "?".</summary>
    private const float TipRise = 130f;

    /// <summary>The panel's frame band, which a bubble keeps inside of.</summary>
    public const float FrameBand = 14f;

    /// <summary>
    /// A hidden bubble with the tip's text, its term named after its type, its tail on the "?" at <paramref name="question"/>
    /// in a panel of half size <paramref name="half"/>. The bubble stands above its "?"; one that would rise through the
    /// panel's frame (a "?" of the top row) hangs under it instead, its tail up, and one that would leave the panel on
    /// the right (a "?" by its right edge) stands to the left of its tail.
    /// </summary>
    public static RoyalClubTipsElement Tip(UIBuilder layer, RoyalClubTipType type, Vector2 question, Vector2 half)
    {
        var tip = new RoyalClubTipsElement { m_tipType = type, m_localizationKey = TipTermPrefix + type };
        var inside = half - new Vector2(FrameBand + 6f, FrameBand);
        var right = question.X + (TipWidth / 2f) > inside.X;
        var below = question.Y + TipRise + (TipHeight / 2f) > inside.Y;
        // A right-hand bubble whose end would still reach the frame moves left by what it lacks, its tail still on the "?".
        var x = right ? MathF.Min(question.X, inside.X - ((1f - RoyalClubPictures.TipBubbleRightTail) * TipWidth)) : question.X;
        var at = new Vector2(x, question.Y + (below ? -TipRise : TipRise));
        var shift = right ? (0.5f - RoyalClubPictures.TipBubbleRightTail) * TipWidth : 0f;
        // The text keeps off the tail's end of the bubble.
        var (bottom, top) = below ? (26f, 56f) : (56f, 26f);
        layer.Child(type.ToString(), t => t.Size(10, 10).Position(at.X, at.Y).Add(tip)
            .Child("Content", c => c.Size(TipWidth, TipHeight).Position(shift, 0).Image(RoyalClubPictures.TipBubbleOf(right, below), Color.White, raycastTarget: false)
                .Do(x => tip.m_tipContent = x.GameObject).Active(false)
                .Child("Text", x => x.Stretch(34, bottom, 34, top).Text(string.Empty, 28, UISkin.DarkText).AutoSize(18, 28).With<Label>(l => l.Wrap = true).Hold<Label>(l => tip.m_tipText = l))));
        return tip;
    }

    private static void SetTipButton(RoyalClubViewModel vm, RoyalClubTipType tip, Button button)
    {
        switch (tip)
        {
            case RoyalClubTipType.FreeSafeTip: vm.FreeSafeTipButton = button; break;
            case RoyalClubTipType.FreeStartTip: vm.FreeStartTipButton = button; break;
            case RoyalClubTipType.FreeFreezeAndHintTip: vm.FreeFrezeAndHintTipButton = button; break;
            case RoyalClubTipType.FreeSpinTip: vm.FreeSpinTipButton = button; break;
            case RoyalClubTipType.RoyalFrameTip: vm.RoyalFrameTipButton = button; break;
            case RoyalClubTipType.MoreLootTip: vm.MoreLootTipButton = button; break;
            case RoyalClubTipType.CloudOffersTip: vm.CloudOffersTipButton = button; break;
            case RoyalClubTipType.AdFreeTip: vm.AdFreeTipButton = button; break;
            case RoyalClubTipType.FreeEnergyTip: vm.FreeEnergyTipButton = button; break;
            case RoyalClubTipType.FreeBoostersTip: vm.FreeBoostersTipButton = button; break;
            case RoyalClubTipType.FreeCrystalsTip: vm.FreeCrystalsTipButton = button; break;
            case RoyalClubTipType.EnergyPoolTip: vm.EnergyPoolIncreaseTipButton = button; break;
        }
    }
}
