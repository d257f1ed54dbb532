namespace Lanternmoor.Game;

/// <summary>The enabled tutorial anchors of one world, by name; the latest enabled of a name answers.</summary>
public sealed class TutorialAnchors
{
    private readonly List<TutorialAnchor> m_anchors = new();

    /// <summary>
    /// The anchors of <paramref name="world"/>, a part of the world like its input and drawing systems: the anchors
    /// are added by templates and at run time, where no container builds them.
    /// </summary>
    public static TutorialAnchors For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetOrAddService(static _ => new TutorialAnchors());
    }

    public void Add(TutorialAnchor anchor)
    {
        m_anchors.Remove(anchor);
        m_anchors.Add(anchor);
    }

    public void Remove(TutorialAnchor anchor) => m_anchors.Remove(anchor);

    /// <summary>
    /// Where the live, shown anchor of that name stands on the screen, or none; with <paramref name="screen"/>, only
    /// an anchor that lies at least partly inside it counts (a panel slid off the screen keeps its controls active).
    /// </summary>
    public Rect? Find(string name, Rect? screen = null)
    {
        for (var i = m_anchors.Count - 1; i >= 0; i--)
        {
            var anchor = m_anchors[i];
            if (!anchor.IsAlive())
            {
                m_anchors.RemoveAt(i);
                continue;
            }

            if (anchor.AnchorName == name && anchor.GameObject.ActiveInHierarchy && anchor.ScreenRect() is { } rect
                && (screen is not { } on || (rect.Width > 0f && rect.Height > 0f && rect.Overlaps(on))))
            {
                return rect;
            }
        }

        return null;
    }
}
