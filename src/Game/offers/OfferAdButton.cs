namespace Lanternmoor.Game;

/// <summary>
/// The advertisement button of the timed offers' windows: a candy button with its caption across its whole width,
/// the "AD" mark a royal-club member does not see as a badge on its top right corner (so a long caption never runs
/// under it), and the royal crown with its charges in the mark's place.
/// </summary>
public static class OfferAdButton
{
    public static UIBuilder Build(UIBuilder area, string name, string caption, string colour, out Button button, out Label label, out GameObject adIcon, out AnimatedRoyalElement royal)
    {
        Button? b = null;
        Label? l = null;
        GameObject? icon = null;
        AnimatedRoyalElement? crown = null;
        area.Child(name, x => x.Stretch().CandyButton("btn_" + colour)
            .Hold<Button>(v => b = v)
            .Child("Label", t => t.Stretch(16, 14, 16, 18).Text(caption, WindowChrome.TextSize, UISkin.ButtonText, bold: true).AutoSize(12, WindowChrome.TextSize)
                .With<Label>(v => v.FontMaterial = UISkin.ButtonMaterial(colour)).Hold<Label>(v => l = v))
            .Child("AdMark", m => m.Anchor(AnchorPreset.TopRight).Size(66, 40).Position(-10, 24)
                .Image(UISkin.Picture("badge_count"), InterfaceSkin.ButtonColors["orange"], ImageType.Sliced, raycastTarget: false)
                .Child("Text", t => t.Stretch(4, 0, 4, 0).Text("AD", 24, UISkin.ButtonText, bold: true))
                .Do(v => icon = v.GameObject))
            .Child("Crown", c => crown = RoyalCrownTemplate.Crown(c.Anchor(AnchorPreset.TopRight).Size(80, 80).Position(-10, 36), 40, 32)));
        button = b!;
        label = l!;
        adIcon = icon!;
        royal = crown!;
        return area;
    }
}
