namespace Lanternmoor.Game;

/// <summary>
/// Lets an icon's plate grow with the text it shows: as wide as the active text at its full size and the room kept
/// clear of the plate's rounded ends, never narrower than its icon's plate nor wider than the icon's edge column
/// holds; past that the text shrinks instead.
/// </summary>
public sealed class MapIconPlateFit : Component
{
    public float m_minWidth;
    public float m_maxWidth;
    public float m_inset;

    protected override void LateUpdate()
    {
        if (Transform is not RectTransform plate)
        {
            return;
        }

        var wanted = m_minWidth;
        for (var i = 0; i < plate.ChildCount; i++)
        {
            var child = plate.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<Label>() is { } label && !string.IsNullOrEmpty(label.Text))
            {
                wanted = Math.Max(wanted, label.PreferredWidth + (2f * m_inset) + 2f);
            }
        }

        var width = Math.Clamp(wanted, m_minWidth, m_maxWidth);
        if (Math.Abs(plate.SizeDelta.X - width) > 0.01f)
        {
            plate.SizeDelta = new Vector2(width, plate.SizeDelta.Y);
        }
    }
}
