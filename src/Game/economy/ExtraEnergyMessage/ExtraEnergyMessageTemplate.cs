/*
 * Builds the message's object tree and wires it up: the view sits on the root, and a separate view
 * model collects the button, counter label and hint animator as they are created. Build hands that
 * model to the view before returning, because the view's Initialize reads the close button from
 * it.
 */
namespace Lanternmoor.Game;

/// <summary>The extra-energy message's template: the ribbon, the energy bolt beside its counter, a word on what changed, and a tap anywhere to continue.</summary>
public static class ExtraEnergyMessageTemplate
{
    public const string HeaderTerm = "common/extra_energy_header";
    public const string TextTerm = "common/extra_energy_text";
    public const string TapTerm = "common/extra_energy_tap";

    public static GameObject Build()
    {
        var view = new ExtraEnergyMessage();
        var vm = new ExtraEnergyMessageViewModel();
        var animator = new TapToContinueAnimatorController();
        var root = WindowChrome.Root(nameof(ExtraEnergyMessage)).Add(view);
        root.Panel(root.Term(HeaderTerm), new Vector2(1000, 700), out var content, out _, out _);
        // The literal 72 shows only until the mediator's count starts and overwrites the label's
        // text and scale.
        content.Child("Counter", c => c.Anchor(AnchorPreset.Top).Size(640, 170).Position(0, -40)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(130, 130).Position(30, 0)
                .Image(UISkin.Icon(InterfaceAtlases.EnergyIcons, "icon_energy_new") ?? UIKit.Circle, Color.White, raycastTarget: false))
            .Child("Count", n => n.Stretch(170, 0, 20, 0).Text("72", 84, UISkin.TitleText, bold: true)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold<Label>(x => vm.m_energyCounter = x)));
        content.Child("Body", b => b.Stretch(0, 0, 0, 200).Message("Text", b.Term(TextTerm), out _));
        // The catcher's button is stored as the close button, so its tap closes the window; the
        // animator is shared with the view model so the mediator can pulse the hint.
        root.TapCatcher(root.Term(TapTerm), 90, animator, x => vm.m_closeButton = x);
        vm.m_tapToContinueAnimator = animator;
        view.m_viewModel = vm;
        return root;
    }
}
