namespace Lanternmoor.Engine;

/// <summary>
/// Fades and gates a UI subtree: <see cref="Alpha"/> multiplies the alpha of everything below,
/// <see cref="Interactable"/> false makes the controls below ignore input, and <see cref="BlocksRaycasts"/>
/// false lets hit tests pass through the subtree. Groups nest by multiplying, unless
/// <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity of the subtree, 0..1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether the controls below take input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below can be hit.</summary>
    public bool BlocksRaycasts { get; set => SetInterfaceSetting(ref field, value); } = true;

    /// <summary>Start afresh instead of combining with groups above.</summary>
    public bool IgnoreParentGroups { get; set => SetInterfaceSetting(ref field, value); }

    /// <summary>Whether every group from the object up allows interaction.</summary>
    public static bool AllowsInteraction(GameObject go) => Walk(go, static g => g.Interactable);

    /// <summary>Whether every group from the object up lets hits through to its graphics.</summary>
    public static bool AllowsRaycasts(GameObject go) => Walk(go, static g => g.BlocksRaycasts);

    /// <summary>The combined alpha of the groups from the object up.</summary>
    public static float CombinedAlpha(GameObject go)
    {
        var alpha = 1f;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.Enabled)
            {
                continue;
            }

            alpha *= group.Alpha;
            if (group.IgnoreParentGroups)
            {
                break;
            }
        }

        return alpha;
    }

    private static bool Walk(GameObject go, Func<CanvasGroup, bool> test)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            // The list itself, not its read-only face: every control asks this of every object above it every frame.
            var components = t.GameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { Enabled: true } group)
                {
                    if (!test(group))
                    {
                        return false;
                    }

                    if (group.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }
}
