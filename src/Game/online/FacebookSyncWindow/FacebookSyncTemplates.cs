/*
 * Builds the object trees of the two sync windows and hands their controls to the view models.
 * BuildSync and BuildOverride each create a view and pass it, with the settings of its second
 * button, to Build, which calls Frame for the panel and columns and then adds the buttons. Labels
 * travel up from Line through Column to Frame, which stores them in the view model. Click handlers
 * and progress values come later, from the view's Initialize and the mediator's ExecutShow, so
 * each control must be in the view model before those run.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The templates of the two sync windows: the panel, two columns (the progress saved with the account on the
/// left, this device's on the right), each with its level, stars and crystals, and the two buttons below.
/// </summary>
public static class FacebookSyncTemplates
{
    public const string HeaderTerm = "common/facebook_sync_header";
    public const string OverrideHeaderTerm = "common/facebook_override_header";
    public const string SavedTerm = "common/facebook_sync_saved";
    public const string CurrentTerm = "common/facebook_sync_current";
    public const string LevelTerm = "common/sync_level";
    public const string StarsTerm = "common/sync_stars";
    public const string CrystalsTerm = "common/sync_crystals";
    public const string LoadTerm = "common/btn_load_data";
    public const string KeepTerm = "common/btn_keep_data";
    public const string CancelTerm = "common/btn_cancel";

    public static GameObject BuildSync()
    {
        var view = new FacebookSyncWindow();
        var vm = view.m_viewModel;
        // The callback stores the second button because Build only knows the base view model,
        // which has no KeepCurrentDataButton.
        return Build(view, nameof(FacebookSyncWindow), HeaderTerm, vm, "KeepCurrentDataButton", KeepTerm, "green", b => vm.KeepCurrentDataButton = b);
    }

    public static GameObject BuildOverride()
    {
        var view = new FacebookOverrideSyncWindow();
        var vm = view.m_viewModel;
        return Build(view, nameof(FacebookOverrideSyncWindow), OverrideHeaderTerm, vm, "CancelButton", CancelTerm, "red", b => vm.CancelButton = b);
    }

    /// <summary>The framed comparison with the load button first and the window's own second button beside it.</summary>
    private static GameObject Build(BaseWindow view, string name, string header, FacebookSyncMainWindowViewModel vm, string secondName, string secondTerm, string secondColor, Action<Button> keepSecond)
    {
        var buttons = Frame(view, name, header, vm, out var root);
        buttons.SkinButton("LoadDataButton", buttons.Term(LoadTerm), "blue", out var load, out _, 400f);
        buttons.SkinButton(secondName, buttons.Term(secondTerm), secondColor, out var second, out _, 400f);
        vm.LoadDataButton = load;
        keepSecond(second);
        return root;
    }

    private static UIBuilder Frame(BaseWindow view, string name, string header, FacebookSyncMainWindowViewModel vm, out UIBuilder root)
    {
        root = WindowChrome.Root(name).Add(view);
        var panel = root.Panel(root.Term(header), new Vector2(1200, 820), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        vm.CloseButton = close;
        content.Child("Columns", c => c.Stretch(0, 0, 0, 0).Row(60f).Do(row =>
        {
            Column(row, "Saved", row.Term(SavedTerm), out var level, out var stars, out var crystals);
            vm.TipLevelNumberText = level;
            vm.TipStarsCountText = stars;
            vm.TipCrystalsCountText = crystals;
            // The same three locals are reused, so the saved column's labels must already be in
            // the view model before this call overwrites them.
            Column(row, "Current", row.Term(CurrentTerm), out level, out stars, out crystals);
            vm.WindowLevelNumberText = level;
            vm.WindowStarsCountText = stars;
            vm.WindowCrystalsCountText = crystals;
        }));
        return buttons;
    }

    private static void Column(UIBuilder row, string name, string title, out Label level, out Label stars, out Label crystals)
    {
        // A lambda cannot write to out parameters, so locals carry the labels out; the copies
        // below rely on Child having run its callback before it returns.
        Label? l = null, s = null, c = null;
        row.Child(name, col =>
        {
            col.Size(440, 420).Image(UISkin.Picture("progress_bg"), new Color(1f, 1f, 1f, 0.55f), ImageType.Sliced, raycastTarget: false);
            col.Child("Title", t => t.Anchor(AnchorPreset.StretchTop).Pivot(0.5f, 1f).Size(0, 70).Position(0, -20).Text(title, 40, UISkin.Text, bold: true));
            // Lines are 70 high and 90 apart, which leaves a gap of 20; the last ends 380 below
            // the top, inside the column's 420.
            l = Line(col, "Level", col.Term(LevelTerm), -130);
            s = Line(col, "Stars", col.Term(StarsTerm), -220);
            c = Line(col, "Crystals", col.Term(CrystalsTerm), -310);
        });
        level = l!;
        stars = s!;
        crystals = c!;
    }

    private static Label Line(UIBuilder column, string name, string caption, float y)
    {
        Label? value = null;
        column.Child(name, line =>
        {
            // On a stretched anchor the width is relative: 440 - 60 = 380, exactly what the 240
            // caption and the 140 value fill without overlapping.
            line.Anchor(AnchorPreset.StretchTop).Pivot(0.5f, 1f).Size(-60, 70).Position(0, y);
            line.Child("Caption", t => t.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Size(240, 70).Position(0, 0).Text(caption, 36, UISkin.Text, TextAnchor.MiddleLeft));
            // Shows 0 until ExecutShow writes a number. Wrapping is off, so a long number shrinks
            // from 40 towards 20 instead of breaking onto a second line.
            line.Child("Value", t => t.Anchor(AnchorPreset.Right).Pivot(1f, 0.5f).Size(140, 70).Position(0, 0).Text("0", 40, UISkin.Text, TextAnchor.MiddleRight, bold: true).AutoSize(20, 40).With<Label>(x => { x.Wrap = false; value = x; }));
        });
        return value!;
    }
}
