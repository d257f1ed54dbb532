namespace Lanternmoor.Game;

/// <summary>
/// The begin banner: a gold ribbon across the middle of the screen with the mode's picture on a round plate, the
/// row of up to three sub-mode pictures under it, and the versus banner (the player's and the rival's avatars
/// either side of "VS") in its place for a level against the bot. The picture lists are the banner's own.
/// </summary>
public static class LevelBeginTemplate
{
    public const float ModeSize = 260f;
    public const float SubModeSize = 130f;

    public static GameObject Build()
    {
        var banner = new LevelBegin();
        var root = UIBuilder.Element(nameof(LevelBegin)).Anchor(AnchorPreset.Center).Size(1300, 560).Add(banner);
        root.Child("Ribbon", r => r.Anchor(AnchorPreset.Center).Size(1300, 300).Position(0, 60)
            .Image(UISkin.Picture("ribbon_gold", UIKit.Pill), Color.White, ImageType.Sliced, raycastTarget: false));
        root.Child("ModePlate", p => p.Anchor(AnchorPreset.Center).Size(ModeSize + 60, ModeSize + 60).Position(0, 80)
            .Image(UIKit.Circle, Color.FromHex("#3B2A55"), raycastTarget: false)
            .Child("MainImage", m => m.Anchor(AnchorPreset.Center).Size(ModeSize, ModeSize).Image(null, Color.White, raycastTarget: false)
                .Hold<Image>(i => banner.m_mainImage = i)));
        root.Child("SubMods", s =>
        {
            s.Anchor(AnchorPreset.Center).Size((3 * (SubModeSize + 30)) + 40, SubModeSize + 40).Position(0, -190)
                .Image(UIKit.Pill, Color.FromHex("#271F47").Alpha(0.8f), ImageType.Sliced, raycastTarget: false).Do(b => banner.m_backSubMods = b.GameObject).Active(false);
            for (var i = 0; i < 3; i++)
            {
                var x = (i - 1) * (SubModeSize + 30);
                s.Child("SubMod" + (i + 1), m => m.Anchor(AnchorPreset.Center).Size(SubModeSize, SubModeSize).Position(x, 0)
                    .Image(null, Color.White, raycastTarget: false).Hold<Image>(banner.m_subMods.Add));
            }
        });
        root.Child("Versus", v =>
        {
            v.Anchor(AnchorPreset.Center).Size(1100, 340).Position(0, 60).Do(b => banner.m_versusMod = b.GameObject).Active(false);
            Avatar(v, "Player", -330f, Color.FromHex("#5DC15A"), i => banner.m_playerAvatar = i);
            Avatar(v, "Enemy", 330f, Color.FromHex("#E5533F"), i => banner.m_enemyAvatar = i);
            v.Child("VS", t => t.Anchor(AnchorPreset.Center).Size(260, 200).Text("VS", 130, UISkin.TitleText, bold: true)
                .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial));
        });
        banner.m_listMainImage = LevelBeginPictures.ModeSprites();
        banner.m_subModsImage = LevelBeginPictures.SubModeSprites();
        root.Active(false);
        return root;
    }

    private static void Avatar(UIBuilder parent, string name, float x, Color ring, Action<Image> keep) =>
        parent.Child(name, a => a.Anchor(AnchorPreset.Center).Size(300, 300).Position(x, 0).Image(UIKit.Circle, ring, raycastTarget: false)
            .Child("Avatar", p => p.Stretch(14, 14, 14, 14).Image(null, Color.White, raycastTarget: false).Hold<Image>(keep)));
}
