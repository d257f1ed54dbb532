namespace Lanternmoor.Game;

/// <summary>
/// The pieces both after-level cloud offers are built of: a screen-wide tap area that skips, the cloud with its
/// drawn rig in the middle, the close button on the cloud's rim, the green advertisement button (play sign, "AD"
/// mark, royal crown) and the "Skip" label at the bottom.
/// </summary>
public static class CloudOfferTemplate
{
    public const float CloudWidth = 1100f;
    public const float CloudHeight = 700f;

    /// <summary>The window's root with the skip area over the whole screen.</summary>
    public static UIBuilder Root(BaseWindow view, out Button skipArea)
    {
        Button? made = null;
        var root = UIBuilder.Element(view.GetType().Name).Anchor(AnchorPreset.Stretch).Add(view);
        root.Child("SkipArea", s => s.Stretch().Image(null, Color.Black.WithAlpha(0.01f)).Button().Add(new WayOutButton()).Hold<Button>(b => made = b));
        skipArea = made!;
        return root;
    }

    /// <summary>The root with its skip area and the cloud, both kept on <paramref name="vm"/>; the offer's content goes on <paramref name="cloud"/>.</summary>
    public static UIBuilder RootWithCloud(BaseWindow view, CloudOfferViewModel vm, out UIBuilder cloud)
    {
        var root = Root(view, out vm.m_skipOfferButton);
        cloud = Cloud(root, out vm.m_cloudAnimator);
        vm.m_cloudObject = cloud.GameObject;
        return root;
    }

    /// <summary>The cloud: its rig fills it, the offer's content goes on top.</summary>
    public static UIBuilder Cloud(UIBuilder root, out SkeletonGraphic animator)
    {
        var graphic = new SkeletonGraphic { Data = CloudBubbleRig.Build(), UnitsPerRigUnit = 100f, UnscaledTime = true };
        root.Child("Cloud", out var cloud);
        cloud.Anchor(AnchorPreset.Center).Size(CloudWidth, CloudHeight).Position(0, 40)
            .Child("Rig", r => r.Stretch().Add(graphic));
        animator = graphic;
        return cloud;
    }

    /// <summary>The decorated close button on the cloud's upper right rim.</summary>
    public static UIBuilder CloseButton(UIBuilder cloud, out GameObject holder, out Button button)
    {
        Button? made = null;
        GameObject? decorated = null;
        cloud.Child("DecoratedClose", d => d.Anchor(AnchorPreset.TopRight).Size(120, 120).Position(-150, -70).Do(x => decorated = x.GameObject)
            .Child("CloseButton", c => c.Stretch().Image(UISkin.ButtonPicture(UISkin.CloseButton), Color.White).Button()
                .Add(new SkinnedButton().Use(UISkin.CloseButton)).Add(new BackKeyButton()).Hold<Button>(b => made = b)));
        holder = decorated!;
        button = made!;
        return cloud;
    }

    /// <summary>
    /// The advertisement button: the play mark at its left end, the watch label between, and at its right end the "AD" mark a
    /// royal-club member does not see and the crown that takes its place; the label's box ends before the mark, so no caption runs under it.
    /// </summary>
    public static UIBuilder AdButton(UIBuilder area, out Button button, out GameObject adIcon, out AnimatedRoyalElement crown)
    {
        Button? made = null;
        GameObject? mark = null;
        AnimatedRoyalElement? royal = null;
        area.Child("AdButton", b => b.Anchor(AnchorPreset.Center).Size(460, 130)
            .CandyButton("btn_green").Hold<Button>(x => made = x)
            .Child("Play", p => p.Anchor(AnchorPreset.Left).Size(76, 76).Position(28, 4).Image(UISkin.ButtonPicture("btn_play"), Color.White, raycastTarget: false))
            .Child("Label", l => l.Stretch(110, 20, 120, 26).Text(l.Term(LevelWindowTerms.Watch), WindowChrome.TextSize, UISkin.ButtonText, bold: true)
                .AutoSize(22, WindowChrome.TextSize).With<Label>(x => x.FontMaterial = UISkin.ButtonMaterial("green")))
            .Child("AdMark", a => a.Anchor(AnchorPreset.Right).Size(84, 54).Position(-24, 4)
                .Image(UISkin.Picture("badge_count"), InterfaceSkin.ButtonColors["orange"], ImageType.Sliced, raycastTarget: false)
                .Child("Text", t => t.Stretch(4, 0, 4, 0).Text("AD", 30, UISkin.ButtonText, bold: true))
                .Do(x => mark = x.GameObject))
            .Child("Crown", c => royal = RoyalCrownTemplate.Crown(c.Anchor(AnchorPreset.Right).Size(86, 86).Position(-22, 10), 44, 36, 26)));
        button = made!;
        adIcon = mark!;
        crown = royal!;
        return area;
    }

    /// <summary>The area of the advertisement button, <paramref name="y"/> from the cloud's centre; its button, mark and crown are kept on <paramref name="vm"/>, and the button is what pulses.</summary>
    public static UIBuilder AdButtonArea(UIBuilder cloud, CloudOfferViewModel vm, float y)
    {
        cloud.Child("ButtonArea", b =>
        {
            b.Anchor(AnchorPreset.Center).Size(480, 140).Position(0, y).Do(x => vm.m_buttonObject = x.GameObject);
            AdButton(b, out vm.m_adButton, out var adIcon, out vm.m_animatedRoyalElement);
            vm.m_adIcon = adIcon;
            vm.m_adButtonToPulseTransform = vm.m_adButton!.Transform;
        });
        return cloud;
    }

    /// <summary>The last of every cloud offer: the "Skip" label under the cloud, and the content growing in from a fifth of its size.</summary>
    public static GameObject Finish(UIBuilder root, CloudOfferViewModel vm)
    {
        TapLabel(root, out vm.m_tapToContinueAnimator);
        vm.m_contentStartScale = new Vector2(0.2f, 0.2f);
        return root.GameObject;
    }

    /// <summary>The "Skip" label under the cloud.</summary>
    public static UIBuilder TapLabel(UIBuilder root, out AdaptiveTapToContinueAnimator animator)
    {
        var tap = new AdaptiveTapToContinueAnimator();
        root.Child("TapLabel", t => t.Anchor(AnchorPreset.Bottom).Size(700, 80).Position(0, 90).Add(tap)
            .Child("Text", x => x.Stretch().Text(x.Term(LevelWindowTerms.TapToSkip), 44, Color.White, bold: true)
                .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => tap.m_labelText = l))
            .Do(x => tap.m_tapLabelTransform = x.GameObject.Transform));
        animator = tap;
        return root;
    }
}
