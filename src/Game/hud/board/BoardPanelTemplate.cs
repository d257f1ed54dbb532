namespace Lanternmoor.Game;

/// <summary>
/// The side of a board of its own inside the level panel, in the canvas's 1920 x 1080 reference pixels: the plate of
/// the board's counter in the middle of the top row, in the place of the heap levels' matches counter.
/// </summary>
public static class BoardPanelTemplate
{
    /// <summary>Adds the plate under <paramref name="panel"/> (the panel object the side state shows) and fills <paramref name="vm"/> with it.</summary>
    public static void Build(UIBuilder panel, BoardViewModel vm)
    {
        panel.Child("Counter", c => c.Anchor(AnchorPreset.Top).Size(400, 100).Position(0, -60)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Text", t => t.Stretch(16, 0, 16, 0).Text("0", 46, UISkin.Text, bold: true).AutoSize(24, 46)
                .Hold<Label>(v =>
                {
                    // One line: a long word of a language shrinks the text rather than breaking it.
                    v.Wrap = false;
                    vm.m_counter = v;
                }))
            .Do(b => vm.m_counterPlate = b.GameObject));
    }
}
