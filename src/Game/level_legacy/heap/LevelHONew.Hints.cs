namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What a hint points at in a heap pairs level. Panel levels search their slots from a start that moves one slot on
/// with every hint, so repeated hints go round the cards; other levels take the first objective the player can take.
/// The hinted group comes to the front of the heap (in a heap level its two items slide out to either side) and out
/// of the bot's reach, and leaves lying on it slide away to free cells.
/// </summary>
public partial class LevelHONew
{
    /// <summary>Where the two items of a hinted group in a heap level slide to, in front of the heap.</summary>
    public static readonly Vector3 HintLeftPoint = new(-4f, 0f, -100f);
    public static readonly Vector3 HintRightPoint = new(4f, 0f, -100f);

    public const float HINT_PULL_DURATION = 0.3f;

    /// <summary>Leaves nearer than this to a hinted item (in the table's plane) slide away.</summary>
    public const float HINT_LEAVES_RADIUS = 2.5f;

    /// <summary>Every element is live in the scene, open (not blocked), not the bot's, open to the player and not the bot's target.</summary>
    public bool AllIsAvailableForHint(HO_Element[] pair) =>
        pair.All(e => !e.IsDestroyed && e.GameObject.ActiveInHierarchy && e.Enabled && !e.m_isBlocked && !e.m_isActiveByBot && e.m_isAvailableForPlayer && !e.m_isTargetedByBot);

    /// <summary>The hinted group comes to the front and out of the bot's reach; in a heap its items slide out to either side.</summary>
    public void HandlePairForHint(HO_Element[] pair)
    {
        var top = m_builder?.TopZ ?? 0f;
        if (!Model.IsHeap)
        {
            foreach (var element in pair)
            {
                ToTop(element, top);
            }

            return;
        }

        ToTop(pair[0], top);
        pair[0].SinusMoveTo(HintLeftPoint, HINT_PULL_DURATION, null);
        if (pair.Length > 1)
        {
            // Every element lies straight under the table's parent, so a fixed element slides itself rather than its parent.
            ToTop(pair[1], top);
            pair[1].SinusMoveTo(HintRightPoint, HINT_PULL_DURATION, null);
        }
    }

    // The hint's search, for every level of this kind: the slots (from a rotating start in panel levels), then the leaves.
    partial void PanelHintTargets(List<Transform> targets, ref bool handled)
    {
        handled = true;
        var model = Model;
        var slots = m_currentObjectives;
        var n = slots.Count;
        HO_Element[]? hinted = null;
        var panel = model.Siluet > 0 || model.Word > 0;
        for (var index = 0; index < n && hinted is null; index++)
        {
            var p = panel ? (index + m_siluetShift) % n : index;
            if (slots[p] is not { } group || !AllIsAvailableForHint(group))
            {
                continue;
            }

            hinted = group;
            if (panel)
            {
                m_siluetShift++;
            }

            HandlePairForHint(group);
            if (m_hasSiluet)
            {
                var card = model.Kind.SetsOfTwoCouples ? m_objectivesOnPanel.IndexOf(ObjectivePicture(group)) : p;
                if (card >= 0)
                {
                    Events.HighliteSiluelByHint(true, card);
                }
            }
        }

        if (hinted is null)
        {
            return;
        }

        foreach (var element in hinted)
        {
            targets.Add(element.Transform);
        }

        ClearLeavesFrom(targets);
    }

    private static void ToTop(HO_Element element, float top)
    {
        var at = element.Transform.LocalPosition;
        element.Transform.LocalPosition = at with { Z = top };
        element.m_isAvailableForBot = false;
    }

    // Leaves near the hinted items go to the free cells away from them; each taken cell leaves the list, so leaf k
    // takes the k-th cell still free.
    private void ClearLeavesFrom(List<Transform> targets) =>
        PushLeavesAside(targets.Select(t => Flat(t.Position)).ToList(), HINT_LEAVES_RADIUS, leafOncePerItem: true, cellAtLeafIndex: true);
}
