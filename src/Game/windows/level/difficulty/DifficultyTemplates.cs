/*
 * Builds the mode window and the rival window in code. Each public method creates the window
 * component, puts it on a chrome root, fills a panel with rows and stores the finished controls in
 * the component's public fields. No click or change listeners are attached here: Difficulty and
 * BotDifficulty do that from those fields when they are initialised, so a field left unset here
 * would be a control without effect. ModeRow and SliderRow build one row each and hand back its
 * control.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The templates of the game mode window (three mode toggles of one group, the first two with their name and
/// description) and of the rival window (the speed and waiting sliders, OK and a shortcut to the options).
/// </summary>
public static class DifficultyTemplates
{
    public const string SpeedTerm = "Difficulty/bot_speed";
    public const string WaitTerm = "Difficulty/bot_wait";
    public const string OptionsTerm = "Difficulty/bot_options";
    public const string ModeTitleTerm = "Difficulty/title";
    public const string RivalTitleTerm = "Difficulty/bot_title";
    public const string ExpertTerm = "Difficulty/Difficulty_hard";

    public static GameObject BuildDifficulty()
    {
        var window = new Difficulty();
        var root = WindowChrome.Root(nameof(Difficulty)).Add(window);
        var panel = root.Panel(root.Term(ModeTitleTerm), new Vector2(1200, 980), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        window.m_closeButton = close;
        // The three rows share this one group, which makes the modes exclude each other.
        var group = content.GameObject.AddComponent(new ToggleGroup());
        // The label fields do not follow the toggle names: the Ease pair belongs to the timeless
        // row, and the Hard pair below belongs to the timed row, not to m_hard.
        // Difficulty.Initialize fills both pairs with their texts.
        window.m_Timeless = ModeRow(content, "Timeless", 0f, group, out window.m_lableEase, out window.m_discriptionEase);
        window.m_Timed = ModeRow(content, "Timed", -200f, group, out window.m_lableHard, out window.m_discriptionHard);
        // Difficulty has no label fields for this row, so its name is set here on the next line,
        // and its description is dropped and stays empty.
        window.m_hard = ModeRow(content, "Hard", -400f, group, out var expert, out _);
        expert.Text = content.Term(ExpertTerm);
        buttons.SkinButton("OkButton", buttons.Term(BoosterRemoveTemplate.Confirm), "green", out var ok, out _, 380f);
        window.m_okButton = ok;
        // The root is returned inactive, so whoever instantiates the template has to activate it.
        root.Active(false);
        return root;
    }

    public static GameObject BuildBotDifficulty()
    {
        var window = new BotDifficulty();
        var root = WindowChrome.Root(nameof(BotDifficulty)).Add(window);
        root.Panel(root.Term(RivalTitleTerm), new Vector2(1120, 820), out var content, out var buttons, out _);
        // The field names and terms differ: m_troubleSlider carries the waiting caption, and
        // BotDifficulty writes its value to BotWaitCoef, while the speed slider goes to
        // BotSpeedCoef.
        window.m_speedSlider = SliderRow(content, "Speed", window.Term(SpeedTerm), -40f);
        window.m_troubleSlider = SliderRow(content, "Trouble", window.Term(WaitTerm), -220f);
        buttons.SkinButton("OptionsButton", buttons.Term(OptionsTerm), "blue", out var options, out _, 380f)
            .SkinButton("OkButton", buttons.Term(BoosterRemoveTemplate.Confirm), "green", out var ok, out _, 380f);
        // Unlike the mode window, no close button is added here, so OK is the button that closes
        // this one, and it carries the back key component as well.
        ok.GameObject.AddComponent(new BackKeyButton());
        window.m_optionsButton = options;
        window.m_okButton = ok;
        root.Active(false);
        return root;
    }

    /// <summary>A mode row: its round toggle on the left, its name and a description beside it.</summary>
    private static Toggle ModeRow(UIBuilder content, string name, float y, ToggleGroup group, out Label label, out Label description)
    {
        // A lambda cannot capture an out parameter in C#, so the builder callbacks fill these
        // locals and they are copied out at the end.
        Label? l = null;
        Label? d = null;
        var toggle = new Toggle();
        // Half the row's height of 180 is taken off y: -200 gives a position of -290. The caller's
        // steps of 200 leave a gap of 20 between rows.
        content.Child(name, row => row.Anchor(AnchorPreset.StretchTop).Size(0, 180).Position(0, y - 90)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced)
            .Add(toggle)
            .Child("Box", b => b.Anchor(AnchorPreset.Left).Size(100, 100).Position(80, 0).Image(UIKit.Circle, Color.FromHex("#271F47"), raycastTarget: false)
                .Child("Check", c => c.Stretch(16, 16, 16, 16).Image(UISkin.Picture("badge_check"), Color.White, raycastTarget: false).Hold<Image>(i => toggle.Graphic = i)))
            .Child("Label", t => t.Stretch(160, 90, 30, 20).Text(string.Empty, 46, UISkin.TitleText, TextAnchor.MiddleLeft, bold: true)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold<Label>(x => l = x))
            .Child("Description", t => t.Stretch(160, 16, 30, 90).Text(string.Empty, 30, UISkin.Text, TextAnchor.MiddleLeft).AutoSize(18, 30)
                .With<Label>(x => x.Wrap = true).Hold<Label>(x => d = x)));
        toggle.Group = group;
        // The null-forgiving marks rely on the builder running its callbacks before Child returns.
        // If they ran later, both labels would go out as null.
        label = l!;
        description = d!;
        return toggle;
    }

    /// <summary>A slider row: its caption over a bar from 0.5 to 2 with a green fill and a round handle.</summary>
    private static Slider SliderRow(UIBuilder content, string name, string caption, float y)
    {
        var slider = new Slider();
        content.Child(name, row =>
        {
            // The same half-height shift as in ModeRow, here for a height of 160: -40 gives -120
            // and -220 gives -300, which leaves 20 between the two rows.
            row.Anchor(AnchorPreset.StretchTop).Size(0, 160).Position(0, y - 80);
            row.Child("Caption", c => c.Anchor(AnchorPreset.StretchTop).Size(0, 60).Position(0, -30).Text(caption, 40, UISkin.Text, bold: true));
            row.Child("Bar", b =>
            {
                // The slider component sits on the bar itself, and the fill and handle built
                // inside it are handed over as the parts it moves.
                b.Anchor(AnchorPreset.Bottom).Size(760, 40).Position(0, 40).Image(UIKit.Pill, Color.FromHex("#271F47"), ImageType.Sliced).Add(slider);
                b.Child("Fill", f => f.Stretch().Image(UIKit.Pill, Color.FromHex("#5DC15A"), ImageType.Sliced, raycastTarget: false)
                    .Do(x => slider.FillRect = x.GameObject.Transform as RectTransform));
                b.Child("Handle", h => h.Anchor(AnchorPreset.Left).Size(70, 70).Image(UIKit.Circle, UISkin.TitleText, raycastTarget: false)
                    .Do(x => slider.HandleRect = x.GameObject.Transform as RectTransform));
            });
        });
        // The values are the coefficients themselves, from half to double, with no scaling between
        // slider and level: a handle at 2 stores 2. The limits are in place before
        // BotDifficulty.Initialize sets the level's current values.
        slider.MinValue = 0.5f;
        slider.MaxValue = 2f;
        return slider;
    }
}
