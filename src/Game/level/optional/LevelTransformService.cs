namespace Lanternmoor.Game;

/// <summary>
/// Makes the items of a transformation level change while the player searches: every few seconds it takes one
/// of the items that have a second side, lets it blink between its two pictures and leaves it on the other side,
/// where it cannot be matched (its identifier is negated). It turns a handful of items, then turns them back,
/// then searches again; with two candidates or fewer left it turns everything back, quickly, and stops.
/// <para>
/// Life: the services updater makes it when the builder asks for it, ticks it every frame and disposes it with
/// the level. Made in <see cref="State.Wait"/> with a wait of 3 to 6 s; then Wait, Change, Transform, Wait, ...,
/// <see cref="State.Search"/> filling the queue when nothing is queued and nothing is turned, and
/// <see cref="State.nope"/> at the end. A paused level freezes every wait and blink. The two bus subscriptions
/// (a forced turn back, every item click) live from construction to <see cref="Dispose"/>.
/// </para>
/// </summary>
public class LevelTransformService : ITickable, IDisposable
{
    /// <summary>The wait between turns once the level winds down.</summary>
    public const float DONT_WAIT_TIME = 0.5f;

    /// <summary>The wait between turns while a tutorial runs, so the tutorial can show one quickly.</summary>
    public const float TUTORIAL_WAIT_TIME = 1f;

    /// <summary>How many items one search chooses at most.</summary>
    public const int MAX_CHOSEN = 3;

    private readonly LevelDataModel m_levelDataModel;
    private readonly TutorialLevelHandler m_tutorialLevelHandler;
    private readonly ActiveItemDataModel m_activeItemDataModel;
    private readonly Subscriptions m_subscriptions = new();
    private readonly int m_transformationDuration = 3;
    private readonly float m_transformationDelayMin = 3f;
    private readonly float m_transformationDelayMax = 6f;
    private readonly int m_cycleStop = 1;
    private readonly int m_transformationBlinkCount = 2;
    private readonly List<LevelItemTransform> m_activeItems = new();
    private readonly List<LevelItemTransform> m_transfotmationItems = new();
    private readonly List<int> m_historyTransformation = new();
    private readonly List<LevelItemTransform> m_candidates = new();
    private State m_currentState = State.nope;
    private float m_timeWait = 3f;
    private float m_currentWaitTime;
    private float m_movingTime;
    private Vector4 m_startColor;
    private Vector4 m_endColor;
    private LevelItemTransform? m_currentTransformItem;
    private bool m_isDontWait;
    private bool m_isDisposed;

    public LevelTransformService(LevelDataModel levelDataModel, TutorialLevelHandler tutorialLevelHandler, ActiveItemDataModel activeItemDataModel, EventHolder eventHolder)
    {
        m_levelDataModel = levelDataModel;
        m_tutorialLevelHandler = tutorialLevelHandler;
        m_activeItemDataModel = activeItemDataModel;
        IsTutorialActive = () => m_tutorialLevelHandler.IsTutorActive;
        m_subscriptions.Add(
            eventHolder.SubscribeOnForceItemsTransformEvent(ForceItemTransform),
            eventHolder.SubscribeOnClickItemEvent(ChecEnd));
        SwichState(State.Wait);
    }

    public enum State
    {
        Transform = 0,
        Search = 1,
        Change = 2,
        Wait = 3,
        nope = 4,
    }

    public State CurrentState => m_currentState;

    /// <summary>The length of the wait now running.</summary>
    public float TimeWait => m_timeWait;

    /// <summary>The item being turned, if any.</summary>
    public LevelItemTransform? CurrentTransformItem => m_currentTransformItem;

    /// <summary>The items waiting to be turned next.</summary>
    public IReadOnlyList<LevelItemTransform> QueuedItems => m_activeItems;

    /// <summary>The items now on their second side.</summary>
    public IReadOnlyList<LevelItemTransform> TransformedItems => m_transfotmationItems;

    /// <summary>True once the level winds down: every later wait is short.</summary>
    public bool IsDontWait => m_isDontWait;

    public bool IsDisposed => m_isDisposed;

    /// <summary>Length of the frame being ticked; the engine's frame time unless a caller steps it by hand.</summary>
    public Func<float> FrameTime { get; set; } = static () => Time.DeltaTime;

    /// <summary>Whether a tutorial runs; the level's tutorial driver unless a caller says otherwise.</summary>
    public Func<bool> IsTutorialActive { get; set; }

    /// <summary>The waits and the order of the queue.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    /// <summary>The blink curve: 0 at the start of a turn, 1 at its end, crossing between the sides on the way.</summary>
    public float FTransformation(float t) => (MathF.Cos((((2 * m_transformationBlinkCount) + 1) * t * MathF.PI) - MathF.PI) + 1f) / 2f;

    public void Tick()
    {
        if (m_levelDataModel.IsPause)
        {
            return;
        }

        switch (m_currentState)
        {
            case State.Transform:
                TransformItem();
                break;
            case State.Search:
                SearchItem();
                break;
            case State.Change:
                ChangeItem();
                break;
            case State.Wait:
                WaitItem();
                break;
        }
    }

    /// <summary>Brings the item of the set <paramref name="pairID"/> back to side A at once (a hint or the wild card needs it matchable).</summary>
    public void ForceItemTransform(int pairID)
    {
        var target = Math.Abs(pairID);
        if (TurnBackFrom(m_transfotmationItems, target) || TurnBackFrom(m_activeItems, target))
        {
            return;
        }

        if (m_currentTransformItem is { } current && current.ID == pairID)
        {
            current.TransformInstnce(false);
            m_currentTransformItem = null;
            SwichState(State.Wait);
        }
    }

    /// <summary>Takes the item of the set <paramref name="target"/> out of <paramref name="items"/> and shows its side A at once; false when none is there.</summary>
    private static bool TurnBackFrom(List<LevelItemTransform> items, int target)
    {
        var index = items.FindIndex(i => Math.Abs(i.ID) == target);
        if (index < 0)
        {
            return false;
        }

        var item = items[index];
        items.RemoveAt(index);
        item.TransformInstnce(false);
        return true;
    }

    /// <summary>
    /// With two candidates or fewer left, the level winds down: a turn towards side B ends on side A instead, and
    /// a wait hands over to turning every turned item back. Runs after every click and every turn.
    /// </summary>
    public void ChecEnd(int ID)
    {
        if (CollectCandidates() > 2)
        {
            return;
        }

        switch (m_currentState)
        {
            case State.Transform:
                if (m_currentTransformItem is not null && m_startColor.W == 1f)
                {
                    (m_startColor, m_endColor) = (m_endColor, m_startColor);
                }

                break;
            case State.Wait:
                if (m_transfotmationItems.Count > 0)
                {
                    m_isDontWait = true;
                    m_activeItems.Clear();
                    m_currentState = State.Change;
                }
                else if (m_activeItems.Count == 0 || m_activeItems[0].ID >= 0)
                {
                    m_currentState = State.nope;
                }
                else
                {
                    m_isDontWait = true;
                    m_currentState = State.Change;
                }

                break;
        }
    }

    public void Dispose()
    {
        if (m_isDisposed)
        {
            return;
        }

        m_isDisposed = true;
        m_subscriptions.Dispose();
    }

    private void SwichState(State state)
    {
        if (state == m_currentState)
        {
            return;
        }

        m_currentState = state;
        switch (state)
        {
            case State.Transform:
                m_movingTime = 0f;
                if (m_currentTransformItem is { } item)
                {
                    m_startColor = ToVector(item.GetColorA());
                    m_endColor = ToVector(item.GetColorB());
                }

                break;
            case State.Wait:
                m_timeWait = m_isDontWait ? DONT_WAIT_TIME : Random.Range(m_transformationDelayMin, m_transformationDelayMax);
                m_currentWaitTime = 0f;
                break;
        }
    }

    private void WaitItem()
    {
        var limit = IsTutorialActive() ? TUTORIAL_WAIT_TIME : m_timeWait;
        if (m_currentWaitTime <= limit)
        {
            m_currentWaitTime += FrameTime();
            return;
        }

        m_currentState = State.Change;
    }

    private void ChangeItem()
    {
        while (m_activeItems.Count > 0)
        {
            var item = m_activeItems[0];
            m_activeItems.RemoveAt(0);
            if (IsActive(item))
            {
                m_currentTransformItem = item;
                SwichState(State.Transform);
                return;
            }
        }

        if (m_transfotmationItems.Count > 0)
        {
            m_activeItems.AddRange(Shuffled(m_transfotmationItems));
            m_transfotmationItems.Clear();
            m_currentTransformItem = null;
            SwichState(State.Transform);
            return;
        }

        m_currentState = State.Search;
    }

    private void SearchItem()
    {
        var count = CollectCandidates();
        if (m_historyTransformation.Count >= count)
        {
            m_historyTransformation.Clear();
        }

        if (count <= m_cycleStop)
        {
            m_currentState = State.nope;
            return;
        }

        var tutorial = IsTutorialActive();
        var chosen = new List<LevelItemTransform>();
        for (var i = count - 1; i >= 0; i--)
        {
            var candidate = m_candidates[i];
            if (!m_historyTransformation.Contains(candidate.ID))
            {
                chosen.Add(candidate);
                m_historyTransformation.Add(candidate.ID);
            }

            // A tutorial shows one turn at a time; three candidates would be too few to find a pair among.
            if (chosen.Count > 0 && (tutorial || chosen.Count == MAX_CHOSEN || count == 3))
            {
                break;
            }
        }

        m_activeItems.Clear();
        m_activeItems.AddRange(Shuffled(chosen));
        m_currentState = State.Change;
    }

    private void TransformItem()
    {
        var item = m_currentTransformItem;
        if (item is null)
        {
            m_currentState = State.Change;
            return;
        }

        if (!IsInPlay(item))
        {
            // Matched during its blink: it flies off showing the side it was found by.
            item.TransformAtoB(Color.White, Color.White.WithAlpha(0f));
            m_currentTransformItem = null;
            SwichState(State.Wait);
            return;
        }

        var f = Math.Clamp(FTransformation(m_movingTime / m_transformationDuration), 0f, 1f);
        m_movingTime += FrameTime();
        var colorA = m_startColor + ((m_endColor - m_startColor) * f);
        var colorB = m_endColor + ((m_startColor - m_endColor) * f);
        item.TransformAtoB(ToColor(colorA), ToColor(colorB));
        if (m_movingTime < m_transformationDuration)
        {
            return;
        }

        var toSideB = m_startColor.W == 1f;
        item.TransformInstnce(toSideB);
        if (toSideB)
        {
            m_transfotmationItems.Add(item);
            if (m_activeItemDataModel.ActiveItems.Remove(item))
            {
                item.InActiveItem();
            }
        }

        m_currentTransformItem = null;
        SwichState(State.Wait);
        ChecEnd(item.ID);
    }

    /// <summary>Fills the candidate list: the level's two-sided items in play that can turn and do not stay behind.</summary>
    private int CollectCandidates()
    {
        m_candidates.Clear();
        var items = m_levelDataModel.LevelItems;
        if (items is null)
        {
            return 0;
        }

        foreach (var item in items)
        {
            if (item is LevelItemTransform transform && item.GetType() == typeof(LevelItemTransform)
                && transform.IsCanTransform && IsActive(transform) && !transform.IsStaying)
            {
                m_candidates.Add(transform);
            }
        }

        return m_candidates.Count;
    }

    private bool IsInPlay(LevelItemTransform item) => IsActive(item) && m_levelDataModel.LevelItems?.Contains(item) == true;

    private static bool IsActive(LevelItem item) => !item.IsDestroyed && item.GameObject.ActiveInHierarchy;

    private List<LevelItemTransform> Shuffled(List<LevelItemTransform> items)
    {
        var keys = items.Select(_ => Random.Value).ToList();
        return Enumerable.Range(0, items.Count).OrderBy(i => keys[i]).Select(i => items[i]).ToList();
    }

    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
