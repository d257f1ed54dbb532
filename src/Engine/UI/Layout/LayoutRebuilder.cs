namespace Lanternmoor.Engine;

/// <summary>
/// Rebuilds the layout of a UI tree: for the horizontal axis then the vertical one, sizes are gathered
/// from the leaves up, then content size fitters and groups place children from the root down (so text
/// heights see the widths just set).
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Rebuilds the layout under an element now, so positions can be read in the same frame.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root) => Rebuild(root);

    internal static void Rebuild(RectTransform root)
    {
        if (!root.GameObject.ActiveInHierarchy || !HasLayout(root))
        {
            return;
        }

        for (var axis = 0; axis < 2; axis++)
        {
            Gather(root, axis);
            Apply(root, axis);
        }
    }

    private static bool HasLayout(Transform node)
    {
        var components = node.GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup or ContentSizeFitter)
            {
                return true;
            }
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.ActiveSelf && HasLayout(children[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static void Gather(Transform node, int axis)
    {
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.ActiveSelf)
            {
                Gather(children[i], axis);
            }
        }

        var components = node.GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { Enabled: true } group && node is RectTransform)
            {
                group.CalculateInput(axis);
            }
        }
    }

    private static void Apply(Transform node, int axis)
    {
        var components = node.GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter { Enabled: true } fitter)
            {
                fitter.Apply(axis);
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { Enabled: true } group && node is RectTransform)
            {
                group.SetLayout(axis);
            }
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.ActiveSelf)
            {
                Apply(children[i], axis);
            }
        }
    }
}
