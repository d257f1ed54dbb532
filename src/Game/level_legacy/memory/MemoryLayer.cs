namespace Lanternmoor.Game.Legacy;

/// <summary>
/// One layer of memory cards: its places (a grid of one of <see cref="Layouts"/>), the cards dealt on them, and the
/// preview that shows every card for 2 s before the layer is played. Layers lie over each other, each a little
/// higher and nearer than the one below it; only the top layer takes presses.
/// <para>
/// Life: made by the level for one key of the level's layer list, <see cref="Initialize"/> (picture source),
/// <see cref="SetSprite"/> (deal), previews with <see cref="SetActiveLayer"/>, and <see cref="Remove"/> once it is
/// cleared (or at a rebuild).
/// </para>
/// </summary>
public sealed class MemoryLayer : Component
{
    public const float Pitch = 1.85f;
    public const float PreviewTime = 2f;
    public const float CardStep = 0.05f;

    /// <summary>The layer templates by key: columns and rows of the grid (an even number of places each).</summary>
    public static readonly IReadOnlyList<(int Columns, int Rows)> Layouts =
    [
        (4, 3), (4, 2), (3, 2), (5, 2), (4, 4), (6, 3), (5, 4),
    ];

    public List<MemoryItem> m_items = new();
    public List<int> m_usedIndexItem = new();
    public Func<Sprite?>? m_getSprite;
    public bool SEQUENTIALLY = true;

    private RandomSource m_random = RandomSource.Global;

    public List<MemoryItem> Items => m_items;

    /// <summary>The layer's key (its template's index).</summary>
    public int Key { get; private set; }

    /// <summary>Whether the preview is running.</summary>
    public bool IsPreviewing { get; private set; }

    /// <summary>Whether <paramref name="key"/> names a layer template.</summary>
    public static bool IsLayout(int key) => key >= 0 && key < Layouts.Count;

    /// <summary>The card places of the layer's template, face down, hit areas off; each card made by <paramref name="makeCard"/>.</summary>
    public void Build(int key, Func<Transform, MemoryItem> makeCard, RandomSource random)
    {
        Key = key;
        m_random = random;
        var (columns, rows) = Layouts[key];
        m_items = new List<MemoryItem>(columns * rows);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var card = makeCard(Transform);
                card.Transform.LocalPosition = new Vector3((c - ((columns - 1) / 2f)) * Pitch, (((rows - 1) / 2f) - r) * Pitch, 0f);
                m_items.Add(card);
            }
        }
    }

    public void Initialize(Func<Sprite?> getSprite, List<MemoryItem> cards)
    {
        m_getSprite = getSprite;
        m_usedIndexItem = new List<int>();
    }

    /// <summary>
    /// Deals the layer: for each pair key one picture on two random places, the cards appended to <paramref name="cards"/>.
    /// Places the pictures did not reach (the level ran out of them) are taken away. Returns the pairs dealt.
    /// </summary>
    public int SetSprite(List<MemoryItem> cards)
    {
        var pairs = m_items.Count / 2;
        var dealt = 0;
        for (var key = 0; key < pairs; key++)
        {
            if (m_getSprite?.Invoke() is not { } sprite)
            {
                break;
            }

            for (var twice = 0; twice < 2; twice++)
            {
                var card = m_items[GetIndex()];
                card.Initialize(sprite, ElementType.MemoryItem, key);
                cards.Add(card);
            }

            dealt++;
        }

        foreach (var card in m_items.Where(c => !cards.Contains(c)).ToList())
        {
            m_items.Remove(card);
            card.DestroyObg();
        }

        return dealt;
    }

    /// <summary>A random place of the layer not dealt yet.</summary>
    public int GetIndex()
    {
        var free = Enumerable.Range(0, m_items.Count).Where(i => !m_usedIndexItem.Contains(i)).ToList();
        var index = free[m_random.Range(0, free.Count)];
        m_usedIndexItem.Add(index);
        return index;
    }

    /// <summary>On: the preview, then <paramref name="onFinish"/>; off: no card of the layer takes presses.</summary>
    public void SetActiveLayer(bool active, Action? onFinish)
    {
        if (active)
        {
            StartRoutine(ActiveLayer(onFinish));
            return;
        }

        foreach (var card in m_items.Where(Alive))
        {
            card.SetHitArea(false);
        }
    }

    /// <summary>Every card opens, 0.05 s apart; 2 s later every card closes and takes presses again; then <paramref name="onFinish"/>.</summary>
    public IEnumerator ActiveLayer(Action? onFinish)
    {
        IsPreviewing = true;
        foreach (var card in m_items.Where(Alive).ToList())
        {
            card.Open(null);
            if (SEQUENTIALLY)
            {
                yield return new WaitForSeconds(CardStep);
            }
        }

        yield return new WaitForSeconds(PreviewTime);
        foreach (var card in m_items.Where(Alive).ToList())
        {
            var closing = card;
            closing.Close(() =>
            {
                if (Alive(closing))
                {
                    closing.SetHitArea(true);
                }
            });
            if (SEQUENTIALLY)
            {
                yield return new WaitForSeconds(CardStep);
            }
        }

        yield return new WaitForSeconds(MemoryItem.TurnDuration);
        IsPreviewing = false;
        onFinish?.Invoke();
    }

    public void InitEvent()
    {
    }

    public void UnInitEvent()
    {
    }

    /// <summary>The layer goes with its object and the cards still on it.</summary>
    public void Remove()
    {
        StopAllRoutines();
        if (!GameObject.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
        }
    }

    private static bool Alive(MemoryItem card) => card is not null && !card.IsDestroyed && !card.GameObject.IsDestroyed && !card.m_isMatchItem;
}
