namespace Lanternmoor.Game;

/// <summary>
/// One layout of reward slots of an offer card: parallel lists of icons and counts. The number of icon slots drives
/// both; a list shorter than the slots leaves the rest as they are (logged).
/// </summary>
public class OfferPresetContent : Component
{
    public List<Image> m_offerImageList = new();
    public List<Label> m_offerCountList = new();

    public void Initialize(IReadOnlyList<Sprite?> sprites, IReadOnlyList<string> texts)
    {
        SetOfferImages(sprites);
        SetOfferProductCount(texts);
    }

    public void SetOfferImages(IReadOnlyList<Sprite?> sprites)
    {
        for (var i = 0; i < m_offerImageList.Count; i++)
        {
            if (i >= sprites.Count)
            {
                Log.Error($"[OfferPresetContent] {m_offerImageList.Count} slots, {sprites.Count} pictures; the rest stay empty.");
                return;
            }

            m_offerImageList[i].Sprite = sprites[i];
        }
    }

    public void SetOfferProductCount(IReadOnlyList<string> texts)
    {
        for (var i = 0; i < m_offerImageList.Count && i < m_offerCountList.Count; i++)
        {
            if (i >= texts.Count)
            {
                Log.Error($"[OfferPresetContent] {m_offerImageList.Count} slots, {texts.Count} counts; the rest stay empty.");
                return;
            }

            m_offerCountList[i].Text = texts[i];
        }
    }

    /// <summary>
    /// A layout of <paramref name="slots"/> reward slots in rows of up to <paramref name="perRow"/>, each an icon at the
    /// top of its slot with its count in the band under it.
    /// </summary>
    public static GameObject Build(int slots, int perRow, Vector2 slot)
    {
        var content = new OfferPresetContent();
        var rows = (slots + perRow - 1) / perRow;
        var root = UIBuilder.Element("OfferPresetContent" + slots).Size(perRow * slot.X, rows * slot.Y).Add(content);
        for (var i = 0; i < slots; i++)
        {
            var row = i / perRow;
            var inRow = Math.Min(perRow, slots - row * perRow);
            var x = (i % perRow - (inRow - 1) / 2f) * slot.X;
            var y = ((rows - 1) / 2f - row) * slot.Y;
            root.Child("Slot" + i, s => s.Size(slot.X, slot.Y).Position(x, y)
                .Child("Icon", c => c.Anchor(AnchorPreset.Top).Size(slot.X * 0.8f, slot.Y * 0.6f).Position(0, -slot.Y * 0.03f)
                    .Image(null, Color.White, raycastTarget: false).With<Image>(im => im.PreserveAspect = true).Hold<Image>(content.m_offerImageList.Add))
                .Child("Count", c => c.Anchor(AnchorPreset.Bottom).Size(slot.X, slot.Y * 0.34f).Position(0, slot.Y * 0.02f)
                    .Text(string.Empty, slot.Y * 0.26f, UISkin.Text, bold: true).AutoSize(14, slot.Y * 0.26f).Hold<Label>(content.m_offerCountList.Add)));
        }

        return root;
    }
}
