/*
 * Builds the upgrade window's element tree and returns it inactive. There is no view model here:
 * both buttons are wired directly to the view's OnCloseButtonClick, which passes the close on to
 * the event holder.
 */
namespace Lanternmoor.Game;

/// <summary>The upgrade-available window's template: the panel with its close button, a glowing lantern and the news.</summary>
public static class UpgradeAvailableTemplate
{
    public const string Path = "Prefabs/UI/Windows/UpgradeAvailableWindow";
    public const string TitleTerm = "Options/upgrade_title";
    public const string TextTerm = "Options/upgrade_text";

    public static GameObject Build()
    {
        var view = new UpgradeAvailableWindow();
        var root = WindowChrome.Root(nameof(UpgradeAvailableWindow)).Add(view);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1000, 700), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        close.OnClick.AddListener(view.OnCloseButtonClick);
        content.Child("Glow", g => g.Anchor(AnchorPreset.Top).Size(260, 260).Position(0, 20).Image(UISkin.Picture("glow"), Color.White, raycastTarget: false)
            .Child("Picture", p => p.Size(150, 150).Image(UISkin.Picture("star_full"), Color.White, raycastTarget: false)));
        content.Child("Body", b => b.Stretch(0, 0, 0, 250).Message("Text", b.Term(TextTerm), out _));
        // The label's term belongs to CreateProfileTemplate, so changing it there changes this
        // button too. OK does the same as the close button.
        buttons.SkinButton("OkButton", buttons.Term(CreateProfileTemplate.OkTerm), "green", out var ok, out _, 380f);
        ok.OnClick.AddListener(view.OnCloseButtonClick);
        // The window stays hidden until something activates it.
        root.Active(false);
        return root;
    }
}
