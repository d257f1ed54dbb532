/*
 * Builds the safe help window's tree and stores in the view model the two labels the mediator
 * writes on show and the button the view listens to. Both ways out end in that one button's click,
 * so closing has a single path through the mediator.
 */
namespace Lanternmoor.Game;

/// <summary>The safe help window's template: the framed panel, the crystal turning into six beside the safe, the explanation and a button that closes it (the close button and the back key do the same).</summary>
public static class SafeHelpWindowTemplate
{
    public static GameObject Build()
    {
        var view = new SafeHelpWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(SafeHelpWindow)).Add(view);
        var panel = root.Panel(root.Term(SafeTerms.HelpTitle), new Vector2(1240, 780), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        // The multiplier label is stored because the mediator rewrites it from
        // STRONGBOX_MULTIPLIER on each show.
        content.Child("Picture", p => p.Anchor(AnchorPreset.Top).Size(900, 220).Position(0, 0)
            .Child("Crystal", c => c.Anchor(AnchorPreset.Center).Size(130, 130).Position(-300, 0).Image(SafeArt.CrystalIcon, Color.White, raycastTarget: false))
            .Child("Arrow", a => a.Anchor(AnchorPreset.Center).Size(120, 60).Position(-130, 0).Text("→", 80, UISkin.Text, bold: true))
            .Child("Multiplier", m => m.Anchor(AnchorPreset.Center).Size(180, 110).Position(30, 0).Text("x6", 80, UISkin.TitleText, bold: true)
                .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => vm.m_multiplierText = l))
            .Child("Safe", s => s.Anchor(AnchorPreset.Center).Size(220, 220).Position(280, 0).Add(new SkeletonGraphic { Data = SafeArt.Chest(), UnitsPerRigUnit = 200f })));
        // Empty until the mediator's ExecutShow writes the translated explanation; wrapping and a
        // size between 22 and 36 let its length vary.
        content.Child("Body", b => b.Anchor(AnchorPreset.StretchBottom).Size(0, 240).Position(0, 0).Text(string.Empty, 36, UISkin.Text).AutoSize(22, 36)
            .With<Label>(l => l.Wrap = true).Hold<Label>(l => vm.m_mainBodyText = l));
        buttons.SkinButton("ContinueButton", buttons.Term(SafeTerms.Continue), "green", out vm.m_tapToContinueButton, out _);
        // Forwards the click to the continue button, whose listener the view adds in Initialize.
        // The field is read at click time.
        close.OnClick.AddListener(() => vm.m_tapToContinueButton?.OnClick.Invoke());
        return root.GameObject;
    }
}
