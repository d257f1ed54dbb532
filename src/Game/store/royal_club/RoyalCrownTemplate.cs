namespace Lanternmoor.Game;

/// <summary>
/// The royal crown an advertisement button shows in place of its advertisement mark for a royal member: the crown
/// picture over the element, hidden until the element shows it, with the charges left on its lower edge.
/// </summary>
public static class RoyalCrownTemplate
{
    /// <summary>Makes <paramref name="element"/> the crown; <paramref name="chargesWidth"/> and <paramref name="chargesHeight"/> are the badge's size, <paramref name="textSize"/> its number's.</summary>
    public static AnimatedRoyalElement Crown(UIBuilder element, float chargesWidth = 40, float chargesHeight = 34, float textSize = 24)
    {
        var royal = new AnimatedRoyalElement();
        element.Add(royal)
            .Child("Icon", i => i.Stretch().Image(UISkin.Picture("crown"), Color.White, raycastTarget: false)
                .Child("Charges", t => t.Anchor(AnchorPreset.Bottom).Size(chargesWidth, chargesHeight).Position(0, 6).Text("0", textSize, UISkin.DarkText, bold: true)
                    .Hold<Label>(v => royal.m_chargesText = v))
                .Active(false)
                .Do(x => royal.m_crownObject = x.GameObject));
        return royal;
    }
}
