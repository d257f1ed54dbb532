namespace Lanternmoor.Game;

/// <summary>The ad-trigger window's template: the header, the message, the watch (orange, with the advertisement mark) and shop (blue) buttons, and the corner close button.</summary>
public static class AdsTriggerTemplate
{
    public static GameObject Build()
    {
        var view = new ADSTriggerWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(ADSTriggerWindow)).Add(view);
        var panel = root.Panel(root.Term(AdsTerms.LowEnergyHeader), new Vector2(1120, 700), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        close.GameObject.AddComponent(new BackKeyButton());
        content.Message("Message", string.Empty, out var message);
        buttons.SkinButton("ADButton", buttons.Term(AdsTerms.Watch), "orange", out var watch, out var watchLabel)
            .SkinButton("ShopButton", buttons.Term(AdsTerms.Shop), "blue", out var shop, out _);
        UIBuilder.Of(watch.GameObject).Child("AdMark", a => a.Anchor(AnchorPreset.TopRight).Size(76, 48).Position(-20, 10)
            .Image(UISkin.Picture("badge_count"), InterfaceSkin.ButtonColors["orange"], ImageType.Sliced, raycastTarget: false)
            .Child("Text", t => t.Stretch(4, 0, 4, 0).Text("AD", 26, UISkin.ButtonText, bold: true)));

        // The caption's box ends before the mark, so a long word to watch (Ukrainian "Дивитися") never runs under it.
        UIBuilder.Of(watchLabel.GameObject).Stretch(28, 18, 104, 24);
        vm.m_message = message;
        vm.m_adButton = watch;
        vm.m_shopButton = shop;
        vm.m_closeButton = close;
        return root;
    }
}
