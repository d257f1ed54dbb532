namespace Lanternmoor.Game;

/// <summary>The six reward layouts of an offer plate, for 3 to 8 rewards beside the crystals: layout k holds k + 3 slots.</summary>
public static class OfferLayouts
{
    public const int THREE_CONTENT_INDEX = 3;
    public const int EIGHT_CONTENT_INDEX = 8;

    /// <summary>The templates, one per holder id 0 to 5, each making a fresh layout of slots sized for a plate <paramref name="width"/> wide.</summary>
    public static List<Func<GameObject>> Templates(float width)
    {
        var list = new List<Func<GameObject>>();
        for (var slots = THREE_CONTENT_INDEX; slots <= EIGHT_CONTENT_INDEX; slots++)
        {
            var count = slots;
            var perRow = count <= 4 ? count : (count + 1) / 2;
            var slot = MathF.Min(width / perRow, 140f);
            list.Add(() => OfferPresetContent.Build(count, perRow, new Vector2(slot, slot * 0.92f)));
        }

        return list;
    }

    /// <summary>Makes layout <paramref name="holderId"/> under <paramref name="holder"/> and fills it; none for an id out of 0 to 5.</summary>
    public static GameObject? Place(List<Func<GameObject>> templates, int holderId, Transform? holder, IReadOnlyList<Sprite?> sprites, IReadOnlyList<string> texts)
    {
        if (holderId < 0 || holderId >= templates.Count || holder is null)
        {
            return null;
        }

        var layout = templates[holderId]();
        layout.Transform.SetParent(holder, false);
        if (layout.GetComponent<OfferPresetContent>() is { } content)
        {
            // The counts stand on the icons' feet: outlined, they read over any picture and plate.
            foreach (var count in content.m_offerCountList)
            {
                count.FontMaterial = UISkin.TitleMaterial;
            }

            content.Initialize(sprites, texts);
        }

        return layout;
    }
}
