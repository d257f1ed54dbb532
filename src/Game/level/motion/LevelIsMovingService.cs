namespace Lanternmoor.Game;

/// <summary>
/// Makes the heap of a "moving" level restless: after a pause of one second it draws random items until one may
/// glide (not selected, not a bomb, not riding a carriage, not in a panel, active and not a tutorial item), glides
/// it to a fresh random place in one second with an ease-in-out, and pauses again. Stands still while the level is
/// paused or a tutorial runs.
/// </summary>
public class LevelIsMovingService : ITickable, IDisposable
{
    public enum State
    {
        Nop = 0,
        Serch = 1,
        Wait = 2,
        Move = 3,
    }

    private readonly LevelDataModel m_levelDataModel;
    private readonly RandomPosForItemService m_randomPosForItemService;
    private readonly ActiveItemDataModel m_activeItemDataModel;
    private readonly TutorialLevelHandler m_tutorialLevelHandler;

    private float m_duration = 1f;
    private float m_currentTime;
    private LevelItem? m_levelItem;
    private State m_currentState = State.Wait;
    private Vector3 m_startPos;
    private Vector3 m_endPos;
    private float m_movingTime;

    public LevelIsMovingService(LevelDataModel levelDataModel, RandomPosForItemService randomPosForItemService, ActiveItemDataModel activeItemDataModel, TutorialLevelHandler tutorialLevelHandler)
    {
        m_levelDataModel = levelDataModel;
        m_randomPosForItemService = randomPosForItemService;
        m_activeItemDataModel = activeItemDataModel;
        m_tutorialLevelHandler = tutorialLevelHandler;
    }

    /// <summary>Draws the item tried next.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    public State CurrentState => m_currentState;

    /// <summary>The item gliding now, or null.</summary>
    public LevelItem? MovingItem => m_levelItem;

    public virtual void Tick()
    {
        if (m_levelDataModel.IsPause || m_tutorialLevelHandler.IsTutorActive)
        {
            return;
        }

        switch (m_currentState)
        {
            case State.Wait:
                Wait();
                break;
            case State.Serch:
                Search();
                break;
            case State.Move:
                Move();
                break;
        }
    }

    /// <summary>A request for the current state is ignored; entering <see cref="State.Move"/> sets up the glide of the chosen item.</summary>
    public void SwichState(State state)
    {
        if (state == m_currentState)
        {
            return;
        }

        m_currentState = state;
        if (state == State.Move && m_levelItem is { } item)
        {
            m_movingTime = 0f;
            var current = item.Transform.LocalPosition;
            var end = m_randomPosForItemService.RandomPairItemPos(item);
            m_endPos = new Vector3(end.X, end.Y, current.Z);
            m_startPos = current;
        }
    }

    public void Search()
    {
        var items = m_levelDataModel.LevelItems;
        if (items is null || items.Count == 0)
        {
            return;
        }

        var item = items[Random.Range(0, items.Count)];
        if (CanGlide(item))
        {
            m_levelItem = item;
            SwichState(State.Move);
        }
    }

    public void Move()
    {
        var item = m_levelItem;
        if (item is null || item.IsDestroyed)
        {
            // A bomb took the item away mid-glide.
            EndGlide(null);
            return;
        }

        if (m_movingTime < m_duration)
        {
            item.Transform.LocalPosition = m_startPos + ((m_endPos - m_startPos) * Sinus(m_movingTime, m_duration));
            m_movingTime += Time.DeltaTime;
            return;
        }

        EndGlide(item);
    }

    public void Wait()
    {
        if (m_currentTime <= m_duration)
        {
            m_currentTime += Time.DeltaTime;
            return;
        }

        SwichState(State.Serch);
    }

    /// <summary>A sine ease-in-out from 0 to 1 over <paramref name="duration"/>: zero speed at both ends, one half at the midpoint.</summary>
    public float Sinus(float time, float duration)
    {
        var s = (MathF.Cos((MathF.PI * time / duration) - MathF.PI) + 1f) / 2f;
        return Math.Clamp(s, 0f, 1f);
    }

    public void Dispose()
    {
    }

    private bool CanGlide(LevelItem item) =>
        !item.IsDestroyed
        && !m_activeItemDataModel.ActiveItems.Contains(item)
        && item is not LevelItemBombs
        && !item.IsCarriage
        && !item.InPanel
        && item.GameObject.ActiveInHierarchy
        && !m_tutorialLevelHandler.m_tutorialPairs.Contains(item);

    private void EndGlide(LevelItem? item)
    {
        item?.SetPosition(item.Transform.LocalPosition);
        m_levelItem = null;
        m_currentTime = 0f;
        SwichState(State.Wait);
    }
}
