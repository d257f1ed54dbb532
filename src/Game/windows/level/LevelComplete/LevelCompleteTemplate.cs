using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The templates of the level-complete windows. The win form: the "Level Complete" ribbon, the level's title, three
/// stars over the score bar, the score's parts with the total, the crystals found and the new-best badge, and the
/// continue button whose label is the tap hint. The losing form: the "Level Over" ribbon, the title, a word of
/// comfort and the continue button.
/// </summary>
public static class LevelCompleteTemplate
{
    public static readonly Vector2 WinSize = new(1280, 980);
    public static readonly Vector2 LoseSize = new(1120, 720);

    public static GameObject BuildWin() => Win(new LevelComplete(), out _);

    public static GameObject BuildCycled()
    {
        var view = new LevelCompleteCycled();
        var root = Win(view, out var made, new CycledLevelCompleteWindowViewModel());
        view.m_viewModel = (CycledLevelCompleteWindowViewModel)made;
        return root;
    }

    public static GameObject BuildLose()
    {
        var view = new LevelComplete();
        var vm = new LevelCompleteWindowViewModel { m_lose = true };
        var root = WindowChrome.Root(nameof(LevelComplete)).Add(view);
        var panel = root.Panel(LocalizedTerm.Get(LevelWindowTerms.LostHeader), LoseSize, out var content, out var buttons, out _);
        vm.m_commonWindowTransform = panel.GameObject.Transform;
        content.Child("LevelNumber", l => l.Anchor(AnchorPreset.Top).Size(700, 90).Position(0, -40)
            .Text(LocalizedTerm.Get(LevelWindowTerms.LevelLabel), 56, UISkin.TitleText, bold: true).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)
            .Keep(out Label title).Do(_ => vm.m_levelNumber = title));
        content.Child("Body", out var body);
        body.Stretch(0, 0, 0, 120).Message("Message", LevelExitWarningMediator.BreakLines(LocalizedTerm.Get(LevelWindowTerms.LostText)), out _);
        buttons.SkinButton("OkButton", LocalizedTerm.Get(LevelWindowTerms.TapToContinue), "green", out var ok, out var okText, 440f);
        ok.GameObject.AddComponent(new BackKeyButton());
        vm.m_buttonOk = ok;
        vm.m_ttcText = okText;
        view.m_viewModel = vm;
        return root;
    }

    private static GameObject Win(BaseWindow view, out LevelCompleteWindowViewModel made, LevelCompleteWindowViewModel? model = null)
    {
        var vm = model ?? new LevelCompleteWindowViewModel();
        vm.m_lose = false;
        var root = WindowChrome.Root(view.GetType().Name).Add(view);
        var panel = root.Panel(LocalizedTerm.Get(LevelWindowTerms.CompleteHeader), WinSize, out var content, out var buttons, out _);
        UIIpadScaler.AddToWindow(panel);
        vm.m_commonWindowTransform = panel.GameObject.Transform;
        content.Child("LevelNumber", l => l.Anchor(AnchorPreset.Top).Size(700, 80).Position(0, -10)
            .Text(LocalizedTerm.Get(LevelWindowTerms.LevelLabel), 52, UISkin.TitleText, bold: true).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)
            .Keep(out Label title).Do(_ => vm.m_levelNumber = title));
        content.Stars(out var holder, out var stars, -70f);
        vm.m_starsHolder = holder;
        vm.m_starts = stars;
        content.Child("Bar", b => b.Anchor(AnchorPreset.Top).Size(760, 46).Position(0, -290)
            .Image(UISkin.Picture("progress_bg"), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Fill", f => f.Stretch(8, 8, 8, 8).Image(UISkin.Picture("progress_fill_gold"), Color.White, raycastTarget: false).Fill(FillMethod.Horizontal, 0f)
                .Keep(out Image fill).Do(_ => vm.m_progressBar = fill)));
        content.Child("Scores", s =>
        {
            s.Anchor(AnchorPreset.BottomLeft).Pivot(0, 0).Size(660, 300).Position(10, 0).Column(10f);
            s.ValueLine("Base", LocalizedTerm.Get(LevelWindowTerms.BaseScore), out vm.m_baseScore, 660f)
                .ValueLine("Combo", LocalizedTerm.Get(LevelWindowTerms.ComboScore), out vm.m_comboScore, 660f)
                .ValueLine("Time", LocalizedTerm.Get(LevelWindowTerms.TimeScore), out vm.m_timeScore, 660f)
                .ValueLine("Total", LocalizedTerm.Get(LevelWindowTerms.Score), out vm.m_scoreSumm, 660f, 76f, 46f);
        });
        content.Child("Rewards", r =>
        {
            r.Anchor(AnchorPreset.BottomRight).Pivot(1, 0).Size(400, 300).Position(-10, 0);
            r.Child("Crystals", c => c.Anchor(AnchorPreset.Top).Size(380, 130).Position(0, -70)
                .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Row", x => x.Stretch(10, 0, 10, 0).CrystalCount("Found", out vm.m_cristalFound))
                .Do(plate => AnimatedRewardsTemplate.AddCrystalPouch(plate, vm.m_cristalFound!)));
            r.Child("HighScore", h => h.Anchor(AnchorPreset.Bottom).Size(380, 90).Position(0, 10)
                .Text(LocalizedTerm.Get(LevelWindowTerms.HighScore), 46, UISkin.TitleText, bold: true).AutoSize(20, 46)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Keep(out Label best).Do(_ => vm.m_highcoreLable = best)
                .Active(false));
        });
        buttons.Group().Keep(out CanvasGroup hint);
        vm.m_ttcGroup = hint;
        buttons.SkinButton("OkButton", LocalizedTerm.Get(LevelWindowTerms.TapToContinue), "green", out var ok, out var okText, 460f);
        ok.GameObject.AddComponent(new BackKeyButton());
        vm.m_buttonOk = ok;
        vm.m_ttcText = okText;
        if (view is LevelComplete regular)
        {
            regular.m_viewModel = vm;
        }

        made = vm;
        return root;
    }
}
