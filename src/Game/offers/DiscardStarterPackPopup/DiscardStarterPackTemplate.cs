namespace Lanternmoor.Game;

/// <summary>The discard window: the closed box (in the colour the offer showed it) beside the question whether to leave the gift, and the two buttons, Take with its "AD" mark.</summary>
public static class DiscardStarterPackTemplate
{
    public static GameObject Build()
    {
        var view = new DiscardStarterPackPopup();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(DiscardStarterPackPopup)).Add(view);
        root.Panel(root.Term(TimedOfferTerms.DiscardTitle), new Vector2(1100, 680), out var content, out var buttons, out _);
        content.Child("Box", b => b.Anchor(AnchorPreset.Left).Size(260, 260).Position(30, 0)
            .Image(TimedOfferPictures.Piece(TimedOfferPictures.Box(StarterPackOfferService.RED_REWARD_SKIN_NAME, open: false)), Color.White, raycastTarget: false)
            .Hold<Image>(i => vm.m_box = i));
        content.Child("Text", t => t.Stretch(320, 0, 20, 0).Text(t.Term(TimedOfferTerms.DiscardText), 40, UISkin.Text).AutoSize(22, 40).With<Label>(l => l.Wrap = true));
        buttons.SkinButton("CloseButton", buttons.Term(TimedOfferTerms.DiscardLeave), "orange", out vm.m_discardOfferButton!, out _, 400f)
            .SkinButton("TakeOfferButton", buttons.Term(TimedOfferTerms.DiscardTake), "green", out vm.m_takeOfferButton!, out _, 400f);
        vm.m_discardOfferButton!.GameObject.AddComponent(new BackKeyButton());

        // Take opens the box through an advertisement: it wears the mark on its top right corner, clear of its caption.
        UIBuilder.Of(vm.m_takeOfferButton!.GameObject).Child("AdMark", m => m.Anchor(AnchorPreset.TopRight).Size(66, 40).Position(-4, 16)
            .Image(UISkin.Picture("badge_count"), InterfaceSkin.ButtonColors["orange"], ImageType.Sliced, raycastTarget: false)
            .Child("Text", t => t.Stretch(4, 0, 4, 0).Text("AD", 24, UISkin.ButtonText, bold: true))
            .Do(x => vm.m_adIcon = x.GameObject));
        return root.GameObject;
    }
}
