using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The lose window's template: the header ribbon, the sets found of those needed, the offer's question, the line that tells of too few crystals, and the give-up and continue buttons; the content fades as one group.</summary>
public static class LoseLevelTemplate
{
    public static GameObject Build()
    {
        var view = new LoselevelWindow();
        var vm = new LoseLevelViewModel();
        var root = WindowChrome.Root(nameof(LoselevelWindow)).Add(view).Group().Keep(out CanvasGroup group);
        vm.m_canvasGroup = group;
        var panel = root.Panel(LocalizedTerm.Get(LevelWindowTerms.TimeIsUpHeader), new Vector2(1120, 760), out var content, out var buttons, out var header);
        UIIpadScaler.AddToWindow(panel);
        root.Add(new LevelDifficultyDecorView().For(panel, header));
        vm.m_headerText = header;
        content.Child("Pairs", p => p.Anchor(AnchorPreset.Top).Size(640, 110).Position(0, -60)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Caption", c => c.Stretch(40, 0, 300, 0).Text(LocalizedTerm.Get(LevelWindowTerms.SetsFound), WindowChrome.TextSize, UISkin.Text, TextAnchor.MiddleLeft).AutoSize(20, WindowChrome.TextSize))
            .Child("Count", n => n.Stretch(340, 0, 40, 0).Text("0/0", 60, UISkin.TitleText, TextAnchor.MiddleRight, bold: true)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Keep(out Label count).Do(_ => vm.m_currentPairsCountText = count)));
        content.Child("Body", out var body);
        body.Stretch(0, 0, 0, 150).Message("Message", string.Empty, out var message);
        vm.m_message = message;
        content.Child("CrystalShortage", n => n.Anchor(AnchorPreset.StretchBottom).Size(0, 70).Position(0, 10)
            .Text(string.Empty, WindowChrome.TextSize, UISkin.TitleText, bold: true).AutoSize(22, WindowChrome.TextSize)
            .Keep(out Label shortage).Do(_ => vm.m_crystalShortageText = shortage));
        vm.m_crystalShortageText?.GameObject.SetActive(false);
        buttons.SkinButton("GiveUpButton", LocalizedTerm.Get(LevelWindowTerms.GiveUp), "red", out var giveUp, out _, 420f);
        giveUp.GameObject.AddComponent(new BackKeyButton());
        vm.m_closeButton = giveUp;
        buttons.SkinButton("ShopButton", string.Empty, "green", out var pay, out var price, 420f);
        vm.m_shopButton = pay;
        vm.m_coinButtonCounter = price;
        view.m_viewModel = vm;
        return root;
    }
}
