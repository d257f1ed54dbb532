namespace Lanternmoor.Game;

/// <summary>The end window: the panel titled "See You Tomorrow!", the lantern keeper beside the farewell text, and the one button.</summary>
public static class DailyOfferEndTemplate
{
    public static GameObject Build()
    {
        var view = new DailyOfferEndWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(DailyOfferEndWindow)).Add(view);
        root.Panel(root.Term(DailyOfferTerms.EndTitle), new Vector2(1100, 700), out var content, out var buttons, out _);
        // The keeper's raised lantern and its glow reach past the picture's right side: the text starts clear of them.
        content.Child("Keeper", k => k.Anchor(AnchorPreset.Left).Size(240, 350).Position(130, 0)
            .Image(DailyOfferPictures.Piece(DailyOfferPictures.Keeper), Color.White, raycastTarget: false).With<Image>(i => i.PreserveAspect = true));
        content.Child("Text", t => t.Stretch(360, 0, 10, 0).Text(t.Term(DailyOfferTerms.EndText), 40, UISkin.Text).AutoSize(22, 40).With<Label>(l => l.Wrap = true));
        buttons.SkinButton("GotchaButton", buttons.Term(DailyOfferTerms.Gotcha), "green", out vm.m_gotchaButton, out _);
        vm.m_gotchaButton!.GameObject.AddComponent(new BackKeyButton());
        return root.GameObject;
    }
}
