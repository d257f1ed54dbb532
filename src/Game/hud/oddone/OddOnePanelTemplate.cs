namespace Lanternmoor.Game;

/// <summary>
/// The odd-one row inside the level panel, in the canvas's 1920 x 1080 reference pixels: four parchment plates
/// along the bottom edge, each holding the picture of one item of the series. Plates flip about their middle.
/// </summary>
public static class OddOnePanelTemplate
{
    public const int PlateCount = 4;

    public static readonly System.Numerics.Vector2 PlateSize = new(180, 180);

    /// <summary>Adds the plates under <paramref name="panel"/> (the panel object the state shows) and fills <paramref name="vm"/> with them.</summary>
    public static void Build(UIBuilder panel, OddOneModeViewModel vm)
    {
        panel.Child("Row", row => row.Anchor(AnchorPreset.Bottom).Size((PlateSize.X + 28) * PlateCount, PlateSize.Y + 20).Position(0, 110).Row(28f, alignment: TextAnchor.MiddleCenter)
            .Do(r =>
            {
                for (var i = 0; i < PlateCount; i++)
                {
                    r.Child("Plate" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), plate => plate.Size(PlateSize.X, PlateSize.Y).LayoutSize(PlateSize.X, PlateSize.Y)
                        .Image(UISkin.Picture(UISkin.Parchment), Color.White, ImageType.Sliced, raycastTarget: false)
                        .Do(p => vm.m_platesList.Add(p.GameObject))
                        .Child("Tool", t => t.Stretch(22, 22, 22, 22).Image(null, Color.White, raycastTarget: false)
                            .Hold<Image>(v => { v.PreserveAspect = true; vm.m_toolsImages.Add(v); })));
                }
            }));
    }
}
