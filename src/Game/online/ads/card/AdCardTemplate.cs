namespace Lanternmoor.Game;

/// <summary>
/// The full-screen advertisement card of the local advertisement service, on its own canvas in front of every
/// window and of the input blocker: a solid backdrop, "Advertisement", a painted lantern scene (night sky, moon,
/// hills, a glowing lantern on its post) that reports a tap, the countdown ring with its seconds, a caption, Skip
/// (from 2 s) and, at the end, the close button (with the reward badge after a rewarded advertisement).
/// The card stands in for a network's creative, so it speaks the player's language like the rest of the game.
/// </summary>
public static class AdCardTemplate
{
    public const string TitleTerm = "common/ad_card_title";
    public const string CaptionTerm = "common/ad_card_caption";
    public const string RewardedCaptionTerm = "common/ad_card_caption_rewarded";
    public const string RewardEarnedCaptionTerm = "common/ad_card_reward_caption";
    public const string RewardBadgeTerm = "common/ad_card_reward_badge";
    public const string SloganTerm = "common/ad_card_slogan";
    public const string SkipTerm = "common/ad_card_skip";
    public const string CloseTerm = "common/btn_close";

    /// <summary>In front of the window manager's input blocker (30000), which stays up behind it while an advertisement plays.</summary>
    public const int SortingOrder = 31000;

    /// <summary>The card's backdrop is solid: nothing of the game behind shows through while an advertisement plays.</summary>
    public static readonly Color Backdrop = new(0.02f, 0.01f, 0.05f, 1f);

    private static readonly Color Sky = Color.FromHex("#1B1F4A");
    private static readonly Color Dusk = Color.FromHex("#3A2B6B");
    private static readonly Color Hill = Color.FromHex("#141233");
    private static readonly Color Moon = Color.FromHex("#FFF3C4");
    private static readonly Color Glow = new(1f, 0.78f, 0.32f, 0.35f);
    private static readonly Color Lamp = Color.FromHex("#FFC857");
    private static readonly Color Iron = Color.FromHex("#2B2231");

    public static AdCard Build(AdCardRequest request, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(request);
        var card = new AdCard { m_request = request };
        var root = UIBuilder.Element("AdCard", parent).Anchor(AnchorPreset.Stretch)
            .Add(new Canvas { SortingOrder = SortingOrder, OverrideSorting = true }).Add(new CanvasScaler { ScaleMode = CanvasScaleMode.Expand })
            .Add(card)
            .Blocker(Backdrop);
        root.Child("Title", t => t.Anchor(AnchorPreset.Top).Size(900, 90).Position(0, -70)
            .Text(root.Term(TitleTerm), 56, UISkin.TitleText, bold: true).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial));
        root.Child("Scene", s =>
        {
            s.Anchor(AnchorPreset.Center).Size(1240, 590).Position(0, 45).Image(UIKit.Panel, Sky, ImageType.Sliced).Mask()
                .Button(card.TapPicture);
            Scene(s);
        });
        root.Child("Countdown", c => c.Anchor(AnchorPreset.TopRight).Size(150, 150).Position(-120, -110)
            .Child("Track", t => t.Stretch().Image(UIKit.Circle, new Color(1f, 1f, 1f, 0.18f), raycastTarget: false))
            .Child("Ring", r => r.Stretch().Image(UIKit.Circle, Lamp, ImageType.Filled, raycastTarget: false).Fill(FillMethod.Radial360, 1f, 2)
                .Hold<Image>(x => card.m_ring = x))
            .Child("Hole", h => h.Stretch(16, 16, 16, 16).Image(UIKit.Circle, Color.FromHex("#120C22"), raycastTarget: false))
            .Child("Seconds", l => l.Stretch().Text(string.Empty, 60, Color.White, bold: true).Hold<Label>(x => card.m_countdown = x)));
        root.Child("Caption", c => c.Anchor(AnchorPreset.Bottom).Size(1200, 70).Position(0, 210)
            .Text(root.Term(request.Kind == AdUnitKind.Rewarded ? RewardedCaptionTerm : CaptionTerm), 40, UISkin.Text)
            .Hold<Label>(x => card.m_caption = x));
        // Opposite the countdown ring, above the picture: below it the picture's slogan and the caption fill the width.
        root.Child("RewardBadge", b => b.Anchor(AnchorPreset.TopLeft).Size(380, 84).Position(250, -110)
            .Image(UIKit.Pill, Color.FromHex("#3C9D4E"), ImageType.Sliced, raycastTarget: false)
            // One line, inside the pill's straight part (its ends are rounded by half its height): a long name shrinks.
            .Child("Label", l => l.Stretch(42, 0, 42, 0).Text(root.Term(RewardBadgeTerm), 40, Color.White, bold: true).AutoSize(18, 40).With<Label>(x => x.Wrap = false))
            .Active(false).Do(x => card.m_rewardBadge = x.GameObject));
        root.Child("Buttons", row => row.Anchor(AnchorPreset.Bottom).Size(900, WindowChrome.ButtonHeight).Position(0, 90).Row(40f)
            .SkinButton("SkipButton", root.Term(SkipTerm), "blue", out var skip, out _, 300f)
            .SkinButton("CloseButton", root.Term(CloseTerm), "green", out var close, out _, 300f));
        var buttons = root.Rect.Find("Buttons")!;
        card.m_skipButton = buttons.Find("SkipButton")!.GameObject;
        card.m_closeButton = buttons.Find("CloseButton")!.GameObject;
        card.m_skipButton.GetComponent<Button>()!.OnClick.AddListener(card.Skip);
        card.m_closeButton.GetComponent<Button>()!.OnClick.AddListener(card.CloseAfterEnd);
        card.m_closeButton.AddComponent<BackKeyButton>();
        card.m_skipButton.SetActive(false);
        card.m_closeButton.SetActive(false);
        return card;
    }

    /// <summary>The painted lantern scene: dusk over the sky, the moon, two hills, the lantern's glow, post, cage and flame.</summary>
    private static void Scene(UIBuilder s)
    {
        s.Child("Dusk", d => d.Anchor(AnchorPreset.StretchBottom).Size(0, 320).Position(0, 160).Image(UIKit.White, Dusk, raycastTarget: false));
        s.Child("Moon", m => m.Anchor(AnchorPreset.TopLeft).Size(130, 130).Position(220, -150).Image(UIKit.Circle, Moon, raycastTarget: false));
        for (var i = 0; i < 14; i++)
        {
            var x = -560 + (i * 83 % 1120);
            var y = 280 - (i * 47 % 200);
            s.Child("Star" + i, st => st.Anchor(AnchorPreset.Center).Size(8 + (i % 3 * 3), 8 + (i % 3 * 3)).Position(x, y)
                .Image(UIKit.Circle, new Color(1f, 1f, 0.9f, 0.5f + (i % 4 * 0.12f)), raycastTarget: false));
        }

        s.Child("HillBack", h => h.Anchor(AnchorPreset.Bottom).Size(1500, 360).Position(-380, 40).Image(UIKit.Circle, Color.FromHex("#221D4B"), raycastTarget: false));
        s.Child("HillFront", h => h.Anchor(AnchorPreset.Bottom).Size(1600, 300).Position(420, -10).Image(UIKit.Circle, Hill, raycastTarget: false));
        s.Child("Glow", g => g.Anchor(AnchorPreset.Center).Size(420, 420).Position(0, 40).Image(UIKit.Circle, Glow, raycastTarget: false));
        s.Child("Post", p => p.Anchor(AnchorPreset.Center).Size(26, 330).Position(0, -170).Image(UIKit.White, Iron, raycastTarget: false));
        s.Child("Hook", p => p.Anchor(AnchorPreset.Center).Size(120, 18).Position(0, 150).Image(UIKit.Pill, Iron, ImageType.Sliced, raycastTarget: false));
        s.Child("Cap", c => c.Anchor(AnchorPreset.Center).Size(150, 44).Position(0, 120).Image(UIKit.Pill, Iron, ImageType.Sliced, raycastTarget: false));
        s.Child("Cage", c => c.Anchor(AnchorPreset.Center).Size(120, 170).Position(0, 20).Image(UIKit.Panel, Lamp, ImageType.Sliced, raycastTarget: false)
            .Child("Flame", f => f.Anchor(AnchorPreset.Center).Size(46, 78).Position(0, -4).Image(UIKit.Circle, Color.FromHex("#FFF7D6"), raycastTarget: false))
            .Child("BarLeft", b => b.Anchor(AnchorPreset.Center).Size(10, 170).Position(-34, 0).Image(UIKit.White, Iron, raycastTarget: false))
            .Child("BarRight", b => b.Anchor(AnchorPreset.Center).Size(10, 170).Position(34, 0).Image(UIKit.White, Iron, raycastTarget: false)));
        s.Child("Base", c => c.Anchor(AnchorPreset.Center).Size(140, 30).Position(0, -70).Image(UIKit.Pill, Iron, ImageType.Sliced, raycastTarget: false));
        s.Child("Slogan", l => l.Anchor(AnchorPreset.Bottom).Size(1100, 80).Position(0, 60)
            .Text(s.Term(SloganTerm), 44, UISkin.TitleText, bold: true).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial));
    }
}
