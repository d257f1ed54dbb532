namespace Lanternmoor.Game;

/// <summary>
/// Lays the help page's icon row out around its middle: the mode's icons, then, only when some modifier icon is
/// shown, the divider and the modifier icons. A pairs level without modifiers shows its one icon in the middle
/// instead of at the left of an empty half.
/// </summary>
public static class LevelHelpIconRow
{
    public const float MainGap = 30f;
    public const float SubGap = 40f;
    public const float DividerGap = 60f;
    public const string DividerName = "Divider";

    public static void Center(IReadOnlyList<Image> mainIcons, IReadOnlyList<Image> subIcons)
    {
        var mains = mainIcons.Where(i => i.GameObject.ActiveSelf).ToList();
        var subs = subIcons.Where(i => i.GameObject.ActiveSelf).ToList();
        var divider = (mainIcons.FirstOrDefault() ?? subIcons.FirstOrDefault())?.Transform.Parent?.Find(DividerName)?.GameObject;
        divider?.SetActive(subs.Count > 0);

        var parts = new List<(RectTransform Rect, float Width, float GapBefore)>();
        foreach (var icon in mains)
        {
            parts.Add((icon.RectTransform, LevelHelpTemplate.MainIconSize, parts.Count == 0 ? 0f : MainGap));
        }

        if (subs.Count > 0)
        {
            if (divider?.Transform is RectTransform line)
            {
                parts.Add((line, line.SizeDelta.X, parts.Count == 0 ? 0f : DividerGap));
            }

            for (var i = 0; i < subs.Count; i++)
            {
                parts.Add((subs[i].RectTransform, LevelHelpTemplate.SubIconSize, i == 0 ? DividerGap : SubGap));
            }
        }

        var total = parts.Sum(p => p.Width + p.GapBefore);
        var x = -total / 2f;
        foreach (var (rect, width, gap) in parts)
        {
            x += gap;
            rect.AnchoredPosition = new Vector2(x + (width / 2f), rect.AnchoredPosition.Y);
            x += width;
        }
    }
}
