namespace Lanternmoor.Game;

/// <summary>
/// Keeps a map side bar inside its edge column: the bar is as tall as its icons, one under the other, and when
/// they need more height than the column has, the whole bar shrinks from its top until it fits.
/// </summary>
public sealed class SideBarFit : Component
{
    /// <summary>The gap between two icons of a bar.</summary>
    public const float Spacing = 4f;

    /// <summary>The bar the icons stand in, a child of this column anchored to its top.</summary>
    public RectTransform? Bar { get; set; }

    /// <summary>The scale the bar's icons need to fit a column of <paramref name="height"/>; 1 when they fit as they are.</summary>
    public static float ScaleFor(int icons, float height)
    {
        var needed = Needed(icons);
        return needed <= 0f || needed <= height ? 1f : Math.Max(0f, height) / needed;
    }

    private static float Needed(int icons) => icons <= 0 ? 0f : (icons * MapEventIconTemplates.IconSize) + ((icons - 1) * Spacing);

    protected override void LateUpdate()
    {
        if (Bar is null || Bar.IsDestroyed)
        {
            return;
        }

        var icons = 0;
        for (var i = 0; i < Bar.ChildCount; i++)
        {
            if (Bar.GetChild(i).GameObject.ActiveSelf)
            {
                icons++;
            }
        }

        var height = Math.Max(MapEventIconTemplates.IconSize, Needed(icons));
        if (Math.Abs(Bar.SizeDelta.Y - height) > 0.01f)
        {
            Bar.SizeDelta = new Vector2(Bar.SizeDelta.X, height);
        }

        var column = ((RectTransform)Transform).Size.Y;
        var scale = ScaleFor(icons, column);
        if (Math.Abs(Bar.LocalScale.X - scale) > 0.0001f)
        {
            Bar.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
