namespace Lanternmoor.Game;

/// <summary>
/// The box controls of a sorting level inside the level panel, in the canvas's 1920 x 1080 reference pixels: up to
/// four crates in a row along the bottom edge between the two bottom corners (which the booster buttons and the
/// bot's plate take), each a button with the box's name on a plate below its crate.
/// </summary>
public static class SortingBoxesPanelTemplate
{
    public const int BoxCount = 4;

    public static readonly System.Numerics.Vector2 BoxSize = new(190, 190);

    /// <summary>Adds the boxes under <paramref name="panel"/> (the panel object the side state shows) and fills <paramref name="vm"/> with them.</summary>
    public static void Build(UIBuilder panel, SortingBoxesViewModel vm)
    {
        panel.Child("Boxes", row => row.Anchor(AnchorPreset.Bottom).Size((BoxSize.X + 16) * BoxCount, BoxSize.Y).Position(0, 12 + (BoxSize.Y / 2f)).Row(16f, alignment: TextAnchor.MiddleCenter)
            .Do(r =>
            {
                for (var i = 0; i < BoxCount; i++)
                {
                    var index = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    r.Child("Box" + index, box => box.Size(BoxSize.X, BoxSize.Y).LayoutSize(BoxSize.X, BoxSize.Y)
                        .Image(null, Color.White).Button().Hold<Button>(v => vm.m_boxButtons.Add(v)).Hold<Image>(v => { v.PreserveAspect = true; vm.m_boxImages.Add(v); })
                        .Add(new TutorialAnchor(TutorialAnchorNames.HudSortingBox + index))
                        .Child("Name", n => n.Anchor(AnchorPreset.Bottom).Size(BoxSize.X, 44).Position(0, 22)
                            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
                            .Child("Text", t => t.Stretch(8, 2, 8, 2).Text(string.Empty, 28, UISkin.Text, bold: true).AutoSize(16, 28).Hold<Label>(v => vm.m_boxLabels.Add(v)))));
                }
            }));
    }
}
