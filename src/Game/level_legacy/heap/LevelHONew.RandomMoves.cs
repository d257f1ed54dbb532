namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The moving modifier of a heap pairs level: every second one item of the objectives (or a fake, when fakes may
/// move) glides for a second to a free place of the play area. Selected and hidden items stay put; the cycle starts
/// again at every level start and after every bomb.
/// </summary>
public partial class LevelHONew
{
    public const float RANDOM_MOVE_PAUSE = 1f;
    public const float RANDOM_MOVE_DURATION = 1f;

    /// <summary>Moves the item (unless it is selected) to a random place of the play area at its own depth, then <paramref name="onFinish"/>.</summary>
    public void RandomMoveItem(HO_Element itemToMove, Action? onFinish)
    {
        ArgumentNullException.ThrowIfNull(itemToMove);
        if (!itemToMove.m_isActive && m_currentObjectives.Count > 0 && m_builder is { } builder)
        {
            itemToMove.SinusMoveTo(builder.GetRandomPosition(itemToMove.Transform.LocalPosition.Z), RANDOM_MOVE_DURATION, onFinish);
        }
        else
        {
            onFinish?.Invoke();
        }
    }

    /// <summary>The next move comes a second from now, while there are objectives.</summary>
    public void RandomMoveItem()
    {
        if (m_timeRundomMove is { } timer && m_currentObjectives.Count > 0)
        {
            timer.Initialize(RANDOM_MOVE_PAUSE, RandomMoveTick);
        }
    }

    partial void RestartRandomMove()
    {
        if (WanderingTimer() is not null)
        {
            RandomMoveItem();
        }
    }

    private void RandomMoveTick()
    {
        var slots = m_currentObjectives.Count;
        if (slots == 0)
        {
            return;
        }

        var n = slots + (m_randomMoveTrash ? m_fakeItems.Count : 0);
        var r = RandomSource.Global.Range(0, n);
        HO_Element element;
        if (r < slots)
        {
            if (m_currentObjectives[r] is not { } group)
            {
                RandomMoveItem();
                return;
            }

            element = group[RandomSource.Global.Range(0, group.Length)];
        }
        else
        {
            element = m_fakeItems[r - slots];
        }

        var target = GetAreaSafePosition(element);
        if (element.m_isActive || element.IsDestroyed || !element.GameObject.ActiveInHierarchy)
        {
            m_timeRundomMove?.Pause();
            RandomMoveItem();
            return;
        }

        // The next countdown starts when this move would have ended, whether or not the move gets there: an item
        // matched, blown away or destroyed on its way would otherwise never say so, and the heap would stop moving.
        element.SinusMoveTo(new Vector3(target, element.Transform.LocalPosition.Z), RANDOM_MOVE_DURATION, null);
        m_timeRundomMove?.Initialize(RANDOM_MOVE_DURATION + RANDOM_MOVE_PAUSE, RandomMoveTick);
    }
}
