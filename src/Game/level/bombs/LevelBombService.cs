namespace Lanternmoor.Game;

/// <summary>
/// Sets off the bomb the player pressed: on the frame after the press the bomb vanishes and every loose item of
/// the heap flies to the bomb's place and then out to a fresh random place. Idle while no bomb is armed and while
/// the level is paused (an armed bomb then waits for the level to run again).
/// </summary>
public class LevelBombService : ITickable, IDisposable
{
    /// <summary>The depth a leftover of a staying level lands at, in front of the heap.</summary>
    public const float STAYING_ITEM_Z = -0.05f;

    private readonly ActiveBombModel m_activeBombModel;
    private readonly LevelDataModel m_levelDataModel;
    private readonly RandomPosForItemService m_randomPosForItemService;
    private readonly float m_timeMove = 0.3f;

    public LevelBombService(ActiveBombModel activeBombModel, LevelDataModel levelDataModel, RandomPosForItemService randomPosForItemService)
    {
        m_activeBombModel = activeBombModel;
        m_levelDataModel = levelDataModel;
        m_randomPosForItemService = randomPosForItemService;
    }

    /// <summary>Seconds of each leg of the scatter flight.</summary>
    public float TimeMove => m_timeMove;

    /// <summary>Frames this service has run in its level.</summary>
    public int TickCount { get; private set; }

    /// <summary>The bombs set off in this level.</summary>
    public int ExplosionCount { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Tick()
    {
        TickCount++;
        if (m_activeBombModel.LevelItem is not { } bomb || m_levelDataModel.IsPause)
        {
            return;
        }

        m_activeBombModel.LevelItem = null;

        // A bomb already gone (its scene unloading) has nothing left to set off.
        if (!bomb.IsAlive())
        {
            return;
        }

        Explode(bomb);
    }

    public void Dispose() => IsDisposed = true;

    private void Explode(LevelItem bomb)
    {
        var centre = bomb.Transform.LocalPosition;
        var items = m_levelDataModel.LevelItems;
        items?.Remove(bomb);
        bomb.DestroyItem();
        ExplosionCount++;

        // Every area counts as empty again, so the scattered heap spreads over all of them.
        m_randomPosForItemService.ClearGrid();
        if (items is null)
        {
            return;
        }

        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.IsCarriage || item.InPanel || !item.GameObject.ActiveSelf)
            {
                continue;
            }

            Scatter(item, centre);
        }
    }

    private void Scatter(LevelItem item, Vector3 centre)
    {
        var t = item.Transform;
        var z = item.IsStaying ? STAYING_ITEM_Z : t.LocalPosition.Z;
        item.ActiveColider(false);
        var target = item.ID == -1
            ? m_randomPosForItemService.RandomFakeItemPos(item)
            : m_randomPosForItemService.RandomPairItemPos(item);
        var landing = new Vector3(target.X, target.Y, z);

        // A second bomb may go off while the first scatter is still in the air; the new flight takes over.
        ItemScatterFlight.Start(item, new Vector3(centre.X, centre.Y, z), landing, m_timeMove);
    }
}
