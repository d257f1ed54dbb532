namespace Lanternmoor.Game;

/// <summary>Pieces several level windows draw alike, in the skin: the row of three stars, a caption with its value, a wide toggle.</summary>
public static class LevelWindowParts
{
    public const float StarSize = 150f;

    /// <summary>
    /// Three empty star slots with a lit star over each; <paramref name="lit"/> receives the lit stars in order, hidden,
    /// for the window to show as the stars are earned. The middle star stands a little higher, as on a podium.
    /// </summary>
    public static UIBuilder Stars(this UIBuilder area, out GameObject holder, out List<GameObject> lit, float y = 0f)
    {
        var stars = new List<GameObject>();
        GameObject? made = null;
        area.Child("Stars", s =>
        {
            s.Anchor(AnchorPreset.Top).Size(StarSize * 3.6f, StarSize * 1.2f).Position(0, y).Do(b => made = b.GameObject);
            for (var i = 0; i < 3; i++)
            {
                var x = (i - 1) * StarSize * 1.15f;
                var lift = i == 1 ? 22f : 0f;
                var size = i == 1 ? StarSize * 1.12f : StarSize;
                s.Child("Slot" + (i + 1), e => e.Size(size, size).Position(x, lift).Image(UISkin.Picture("star_empty"), Color.White, raycastTarget: false)
                    .Child("Star", f => f.Stretch().Image(UISkin.Picture("star_full"), Color.White, raycastTarget: false).Active(false)
                        .Do(b => stars.Add(b.GameObject))));
            }
        });
        holder = made!;
        lit = stars;
        return area;
    }

    /// <summary>A caption on the left and its value on the right, on an inner plate.</summary>
    public static UIBuilder ValueLine(this UIBuilder column, string name, string caption, out Label value, float width = 640f, float height = 64f, float textSize = 38f)
    {
        Label? made = null;
        column.Child(name, l => l.Size(width, height).LayoutSize(width, height)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Caption", c => c.Stretch(30, 0, width / 2, 0).Text(caption, textSize, UISkin.Text, TextAnchor.MiddleLeft).AutoSize(20, textSize))
            .Child("Value", v => v.Stretch(width / 2, 0, 30, 0).Text("0", textSize, UISkin.TitleText, TextAnchor.MiddleRight, bold: true).AutoSize(20, textSize)
                .Hold<Label>(x => made = x)));
        value = made!;
        return column;
    }

    /// <summary>A crystal icon with a count beside it.</summary>
    public static UIBuilder CrystalCount(this UIBuilder area, string name, out Label count, float iconSize = 84f)
    {
        Label? made = null;
        area.Child(name, c => c.Size(360, iconSize).LayoutSize(360, iconSize)
            .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(iconSize, iconSize).Position(20, 0)
                .Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UISkin.Picture(UISkin.CrystalIcon), Color.White, raycastTarget: false))
            .Child("Count", t => t.Stretch(iconSize + 40, 0, 0, 0).Text("0", 46, UISkin.TitleText, TextAnchor.MiddleLeft, bold: true)
                .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(x => made = x)));
        count = made!;
        return area;
    }
}
