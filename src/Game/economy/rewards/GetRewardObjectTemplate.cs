namespace Lanternmoor.Game;

/// <summary>
/// The reward tile both reward windows lay out: a shine, the icon on a round plate and the text below. Its layout
/// width is wide (840) and the visible tile 260 in its middle, so the rows' negative spacings (-600 on a phone)
/// close the tiles up to 240 apart.
/// </summary>
public static class GetRewardObjectTemplate
{
    public const float LayoutWidth = 840f;

    public static GameObject Build()
    {
        var tile = new GetRewardObject();
        return UIBuilder.Element(nameof(GetRewardObject)).Size(LayoutWidth, 330).LayoutSize(LayoutWidth, 330).Add(tile)
            .Child("Shine", s => s.Anchor(AnchorPreset.Top).Size(300, 300).Position(0, -20)
                .Image(UISkin.Picture("glow", UIKit.Circle), new Color(1f, 0.93f, 0.6f, 0.55f), raycastTarget: false)
                .Do(x => tile.m_rewardParticle = x.GameObject))
            .Child("Plate", p => p.Anchor(AnchorPreset.Top).Size(220, 220).Position(0, -60)
                .Image(UIKit.Circle, new Color(0.18f, 0.12f, 0.3f, 0.75f), raycastTarget: false)
                .Child("Icon", i => i.Stretch(22, 22, 22, 22).Image(null, Color.White, raycastTarget: false).Hold<Image>(x => tile.m_image = x)))
            .Child("Text", t => t.Anchor(AnchorPreset.Bottom).Size(300, 80).Position(0, 10)
                .Text(string.Empty, 50, UISkin.TitleText, bold: true).AutoSize(24, 50)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold<Label>(x => tile.m_text = x))
            .GameObject;
    }
}
