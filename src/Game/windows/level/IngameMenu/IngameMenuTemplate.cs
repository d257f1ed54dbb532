namespace Lanternmoor.Game;

/// <summary>
/// The pause menu's template: the "Paused" panel with the level's number, the music and sound toggles (each a
/// pair, one shown at a time), and the map and continue buttons; the round button on the corner continues too,
/// and the back key presses it. The whole window fades through its canvas group.
/// </summary>
public static class IngameMenuTemplate
{
    public static GameObject Build()
    {
        var view = new IngameMenu();
        var vm = new IngameMenuViewModel();
        var root = WindowChrome.Root(nameof(IngameMenu)).Add(view).Group(0f, false).Keep(out CanvasGroup group).Add(vm.m_sounds = new SoundPatterns());
        vm.m_canvasGroup = group;
        var panel = root.Panel(root.Term(LevelWindowTerms.PauseHeader), new Vector2(1120, 800), out var content, out var buttons, out _);
        panel.CloseButton(out vm.m_continueButtonTwo);
        content.Child("Level", l => l.Anchor(AnchorPreset.Top).Size(700, 110).Position(0, -60)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Caption", c => c.Stretch(40, 0, 350, 0).Text(c.Term(LevelWindowTerms.LevelLabel), WindowChrome.TextSize, UISkin.Text, TextAnchor.MiddleRight))
            .Child("Number", n => n.Stretch(370, 0, 40, 0).Text("1", 64, UISkin.TitleText, TextAnchor.MiddleLeft, bold: true)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Keep(out Label number).Do(_ => vm.m_levelNumberText = number)));
        content.Child("Toggles", t =>
        {
            t.Anchor(AnchorPreset.Center).Size(900, WindowChrome.ButtonHeight).Position(0, -70).Row(60f);
            t.SkinButton("MusicOn", t.Term(LevelWindowTerms.MusicOn), "blue", out vm.m_musicOn, out _, 400f)
                .SkinButton("MusicOff", t.Term(LevelWindowTerms.MusicOff), "purple", out vm.m_musicOff, out _, 400f)
                .SkinButton("SoundOn", t.Term(LevelWindowTerms.SoundOn), "blue", out vm.m_soundOn, out _, 400f)
                .SkinButton("SoundOff", t.Term(LevelWindowTerms.SoundOff), "purple", out vm.m_soundOff, out _, 400f);
        });
        buttons.SkinButton("MapButton", buttons.Term(LevelWindowTerms.Map), "orange", out vm.m_mapButton, out _, 380f)
            .SkinButton("ContinueButton", buttons.Term(LevelWindowTerms.Continue), "green", out vm.m_continueButtonOne, out _, 420f);
        vm.m_musicOff!.GameObject.SetActive(false);
        vm.m_soundOff!.GameObject.SetActive(false);
        view.m_viewModel = vm;
        return root;
    }
}
