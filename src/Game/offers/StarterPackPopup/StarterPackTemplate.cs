/*
 * Builds the popup's control tree and stores in the view model what the mediator later drives; the
 * showing's logic is not here. Several parts start hidden and appear in order: the mediator first
 * activates one slot per reward, then, after a confirmed advertisement, fades out the opening
 * text, flies rewards made by Reward to the slots, fades in the claim caption and shows the tap
 * prompt.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The starter pack popup: the panel with its title, the box in the middle over its glow, the text and the
/// advertisement button (with the crown for royal players), the close button; the row of reward slots the rewards
/// fly to, the claim caption that fades in with them, and the tap-to-continue prompt that closes the popup.
/// </summary>
public static class StarterPackTemplate
{
    /// <summary>
    /// The mediator activates as many slots as there are rewards, up to this limit: a pack of four
    /// shows four. A seventh reward would still be created, but would stay at the box with no slot
    /// to fly to.
    /// </summary>
    public const int SlotCount = 6;

    public static GameObject Build()
    {
        var view = new StarterPackPopup();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(StarterPackPopup)).Add(view);
        var panel = root.Panel(root.Term(TimedOfferTerms.StarterPackTitle), new Vector2(1300, 860), out var content, out var buttons, out _);
        panel.CloseButton(out vm.m_closeButton);
        // Unscaled time keeps the box moving when the game's time scale is changed or zero.
        var box = new SkeletonGraphic { Data = StarterBoxRig.Build(), UnitsPerRigUnit = 420f, UnscaledTime = true };
        vm.m_rewardAnimator = box;
        content.Child("Box", b => b.Anchor(AnchorPreset.Center).Size(420, 420).Position(0, 40).Add(box));
        // Only what sits in this group fades out when the box starts to open, so the box and the
        // slots are kept outside it.
        content.Child("BeforeReward", g => g.Stretch().Group().Hold<CanvasGroup>(v => vm.m_elementsToCloseBeforeReward = v)
            .Child("Text", t => t.Anchor(AnchorPreset.Bottom).Size(1100, 90).Position(0, 0).Text(t.Term(TimedOfferTerms.StarterPackText), 38, UISkin.Text).AutoSize(22, 38)
                .With<Label>(l => l.Wrap = true)));
        // Begins at zero opacity and takes no input, so the invisible caption cannot block clicks
        // on what lies beneath.
        content.Child("Claim", c => c.Stretch().Group(0f, interactable: false, blocksRaycasts: false).Hold<CanvasGroup>(v => vm.m_claimCanvas = v)
            .Child("Text", t => t.Anchor(AnchorPreset.Top).Size(1000, 80).Position(0, 0).Text(t.Term(TimedOfferTerms.StarterPackOpen), 46, UISkin.TitleText, bold: true)
                .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial)));
        content.Child("Slots", s =>
        {
            s.Anchor(AnchorPreset.Center).Size(1100, 200).Position(0, -40).Row(20f);
            for (var i = 0; i < SlotCount; i++)
            {
                // List order matters: reward i of the pack flies to entry i.
                s.Child("Slot" + i, x => x.Size(160, 180).Active(false).Do(v => vm.m_rewardEndPosList.Add((RectTransform)v.GameObject.Transform)));
            }
        });
        // Shares the box's anchor and position (0, 40). The mediator sets each reward's anchored
        // position to zero under this parent, so the flight starts at the box's centre; move the
        // two together.
        content.Child("Rewards", r => r.Anchor(AnchorPreset.Center).Size(10, 10).Position(0, 40).Do(v => vm.m_rewardParent = (RectTransform)v.GameObject.Transform));
        vm.m_rewardPrefab = Reward;
        buttons.Child("AdArea", a =>
        {
            a.Size(520, WindowChrome.ButtonHeight);
            OfferAdButton.Build(a, "AdButton", a.Term(TimedOfferTerms.StarterPackOpen), "green", out vm.m_adButton!, out _, out var icon, out var royal);
            vm.m_adIcon = icon;
            vm.m_royalElement = royal;
        });

        var tap = new TapToContinueAnimatorController();
        // The almost transparent image turns the whole stretched area into the button. It stays
        // inactive until the rewards are collected, since a tap on it closes the popup.
        root.Child("TapToContinue", t => t.Stretch().Image(null, Color.Black.WithAlpha(0.01f)).Button().Hold<Button>(b => vm.m_tapToContinueButton = b).Add(tap).Active(false)
            .Child("Label", l => l.Anchor(AnchorPreset.Bottom).Size(900, 90).Position(0, 30).Text(l.Term(DailyOfferTerms.TapToContinue), 44, Color.White, bold: true)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Do(x => tap.m_tapLabelTransform = x.GameObject.Transform)));
        vm.m_tapToAnimator = tap;
        return root.GameObject;
    }

    /// <summary>A reward flying out of the box: its icon over its count.</summary>
    public static GetRewardObject Reward(Transform parent)
    {
        // The component is returned, not its object, because the mediator goes on to call
        // InitializeParsedReward on it; until then the icon has no sprite and the text is empty.
        var reward = new GetRewardObject();
        UIBuilder.Element("FlyingReward", parent).Size(160, 180).Add(reward)
            .Child("Icon", i => i.Anchor(AnchorPreset.Top).Size(130, 130).Position(0, 0).Image(null, Color.White, raycastTarget: false).With<Image>(v => v.PreserveAspect = true)
                .Hold<Image>(v => reward.m_image = v))
            .Child("Text", t => t.Anchor(AnchorPreset.Bottom).Size(170, 50).Position(0, 0).Text(string.Empty, 36, UISkin.Text, bold: true).AutoSize(16, 36)
                .With<Label>(v => v.FontMaterial = UISkin.TitleMaterial).Hold<Label>(v => reward.m_text = v));
        return reward;
    }
}
