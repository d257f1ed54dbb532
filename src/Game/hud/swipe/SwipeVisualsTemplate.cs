/*
 * Builds the swipe panel and hands its holder, strips and images to SwipeVisuals through public
 * fields, which Show later uses to stretch, tint and mirror the arrows.
 */
namespace Lanternmoor.Game;

/// <summary>The swipe arrows' template: a full-screen holder with an arrow strip at each side edge, growing inwards.</summary>
public static class SwipeVisualsTemplate
{
    /// <summary>Registers the template at the path <paramref name="paths"/> name.</summary>
    public static void Register()
    {
        TemplateRegistry.RegisterShared(GlobalConst.UILoadingSwipeVisualsPath, Build);
    }

    public static GameObject Build()
    {
        var panel = new SwipeVisuals();
        var root = UIBuilder.Element("SwipeVisualsPanel").Anchor(AnchorPreset.Stretch).Add(panel);
        root.Child("Holder", h =>
        {
            h.Stretch();
            panel.m_visualsHolder = h.Rect;
            h.Child("Left", l => l.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Size(0, 420)
                .Image(UISkin.Picture("arrow_right", UIKit.Pill), panel.m_innerColor, ImageType.Sliced, raycastTarget: false)
                .Hold<Image>(v => panel.m_leftSwipeImage = v).Do(b => panel.m_leftSwipeVisuals = b.Rect));
            // The pivot is the strip's left edge here too, so at normal scale it would widen off
            // the screen; SwipeVisuals.Show sets the x scale to -1, which mirrors it about that
            // pivot and turns the growth inwards.
            h.Child("Right", r => r.Anchor(AnchorPreset.Right).Pivot(0f, 0.5f).Size(0, 420)
                .Image(UISkin.Picture("arrow_right", UIKit.Pill), panel.m_innerColor, ImageType.Sliced, raycastTarget: false)
                .Hold<Image>(v => panel.m_rightSwipeImage = v).Do(b => panel.m_rightSwipeVisuals = b.Rect));
        });
        // Hidden until shown; both strips also start at width 0.
        root.Active(false);
        return root.GameObject;
    }
}
