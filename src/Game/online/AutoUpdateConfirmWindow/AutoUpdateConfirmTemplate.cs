/*
 * Builds the window's object tree and gathers in one view model the controls used later: the claim
 * button, which the view wires in Initialize, the time label, which the mediator fills on each
 * show, and the sound patterns, which it plays on a claim.
 */
namespace Lanternmoor.Game;

/// <summary>The update reward's template: the ribbon, the thanks, the unlimited-energy gift with its time, and the claim button.</summary>
public static class AutoUpdateConfirmTemplate
{
    public const string HeaderTerm = "common/auto_update_confirm_header";
    public const string TextTerm = "common/auto_update_confirm_text";
    public const string ClaimTerm = "common/btn_claim";

    public static GameObject Build()
    {
        var view = new AutoUpdateConfirmWindow();
        var vm = new AutoUpdateConfirmViewModel { m_soundPatterns = new SoundPatterns() };
        var root = WindowChrome.Root(nameof(AutoUpdateConfirmWindow)).Add(view).Add(vm.m_soundPatterns);
        root.Panel(root.Term(HeaderTerm), new Vector2(1000, 720), out var content, out var buttons, out _);
        content.Child("Text", t => t.Stretch(0, 200, 0, 0).Message("Body", t.Term(TextTerm), out _));
        // The icon falls back to a plain circle when the atlas gives null. The time label starts
        // empty, and with wrapping off it shrinks from 72 towards 28 to keep a longer value on one
        // line.
        content.Child("Gift", g => g.Anchor(AnchorPreset.Bottom).Size(560, 160).Position(0, 20)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(130, 130).Position(24, 0)
                .Image(UISkin.Icon(InterfaceAtlases.EnergyIcons, "energy_inf_big") ?? UIKit.Circle, Color.White, raycastTarget: false))
            .Child("Time", n => n.Stretch(170, 0, 20, 0).Text(string.Empty, 72, UISkin.TitleText, bold: true).AutoSize(28, 72)
                .With<Label>(x => { x.FontMaterial = UISkin.TitleMaterial; x.Wrap = false; }).Hold<Label>(x => vm.m_currentRewardValueText = x)));
        buttons.SkinButton("ClaimButton", buttons.Term(ClaimTerm), "green", out var claim, out _, 420f);
        // The panel gets no close button, so the back key is tied to the claim button.
        claim.GameObject.AddComponent(new BackKeyButton());
        vm.m_claimRewardButton = claim;
        view.m_viewModel = vm;
        return root;
    }
}
