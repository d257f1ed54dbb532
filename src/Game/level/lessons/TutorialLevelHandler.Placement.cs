namespace Lanternmoor.Game;

/// <summary>Where the tutorial items go and which items the tutorial is about.</summary>
public partial class TutorialLevelHandler
{
    /// <summary>The six tutorial positions, level-local.</summary>
    public static readonly IReadOnlyList<Vector2> FakePositions = [new(-2f, 1f), new(2f, 0f), new(-3f, 0f), new(3f, 1f), new(-2f, 2f), new(2f, 1f)];

    public void InitializeFakePositions()
    {
        m_tutorialPositions.Clear();
        m_tutorialPositions.AddRange(FakePositions);
    }

    /// <summary>The last n level items (last first) go to tutorial positions 0 to n-1.</summary>
    public void SetPairsTutorPos(int n)
    {
        if (!HasItems(n, "placement of " + n))
        {
            return;
        }

        for (var i = 0; i < n; i++)
        {
            MoveToTutorialPosition(Items[Items.Count - 1 - i], i);
        }
    }

    /// <summary>The tutorial pairs become every level item sharing the last item's identifier.</summary>
    public void SetLastIndexPairs()
    {
        if (!HasItems(1, "last pair"))
        {
            return;
        }

        var id = Items[^1].ID;
        SetPairs(Items.Where(i => i.ID == id));
    }

    /// <summary>The tutorial pairs become the last eight level items, last first.</summary>
    public void SetLineHintPairs()
    {
        if (!HasItems(8, "line-hint pairs"))
        {
            return;
        }

        SetPairs(Enumerable.Range(1, 8).Select(k => Items[Items.Count - k]));
    }

    /// <summary>Items N-1, N-3, N-2, N-4, N-5 and N-7 go to tutorial positions 0 to 5 (N-6 stays).</summary>
    public void SetPairsLineHintTutorPos()
    {
        if (!HasItems(8, "line-hint placement"))
        {
            return;
        }

        int[] fromEnd = [1, 3, 2, 4, 5, 7];
        for (var p = 0; p < fromEnd.Length; p++)
        {
            MoveToTutorialPosition(Items[Items.Count - fromEnd[p]], p);
        }
    }

    /// <summary>The pair of the first association objective: every item with the identifier its picture belongs to.</summary>
    public void SetAssociationPair()
    {
        var picture = m_eventHolder.OnGetFirstAssociationObjective();
        foreach (var (id, sprite) in L.TexturesForAssociation)
        {
            if (sprite == picture)
            {
                SetPairs(Items.Where(i => i.ID == id));
                return;
            }
        }

        ReportOnce("association", "[Tutorial] No association picture matches the first objective; the association tutorial points at nothing.");
    }

    /// <summary>The true members of the last item's group; all but the last go to the tutorial positions in order.</summary>
    public void SetAssociativeSeriesPair()
    {
        if (!HasItems(1, "series"))
        {
            return;
        }

        var group = Items[^1].Group;
        SetPairs(Items.Where(i => i.Group == group && i.IsTrue));
        for (var i = 0; i < m_tutorialPairs.Count - 1 && i < m_tutorialPositions.Count; i++)
        {
            m_tutorialPairs[i].SetTutorialPosition(m_tutorialPositions[i]);
        }
    }

    /// <summary>
    /// The first item of the first card that the second card also shows, with its twin; the first goes to slot 1
    /// of its card and the twin to slot 4 of the other, by exchanging places with the items there.
    /// </summary>
    public void SetCardSpotPairAtCard(Card firstCard, Card secondCard)
    {
        if (firstCard is null || secondCard is null)
        {
            ReportOnce("cards", "[Tutorial] The card-spot tutorial needs two cards.");
            return;
        }

        LevelItem? found = null;
        LevelItem? twin = null;
        foreach (var item in firstCard.m_items)
        {
            twin = secondCard.m_items.FirstOrDefault(o => o.ID == item.ID);
            if (twin is not null)
            {
                found = item;
                break;
            }
        }

        if (found is null || twin is null)
        {
            ReportOnce("shared", "[Tutorial] The two cards share no picture; the card-spot tutorial points at nothing.");
            return;
        }

        Exchange(firstCard, found, 1);
        Exchange(secondCard, twin, 4);
        SetPairs([found, twin]);
    }

    public void SetCardSpotPairAtCardIndex(Card firstCard, Card secondCard) => SetCardSpotPairAtCard(firstCard, secondCard);

    /// <summary>The train service hands over the two cargo items; the second goes to tutorial position 0.</summary>
    public void SetTrainPair(List<LevelItem> items)
    {
        if (items is null || items.Count < 2)
        {
            ReportOnce("train cargo", "[Tutorial] The train tutorial needs two cargo items.");
            return;
        }

        SetPairs(items);
        if (m_tutorialPositions.Count > 0)
        {
            items[1].SetTutorialPosition(m_tutorialPositions[0]);
        }
    }

    /// <summary>The bombs among the level items.</summary>
    public List<LevelItem> GetTutorialBomb() => Items.Where(i => i is LevelItemBombs).ToList();

    /// <summary>The first item that can be dragged, or none.</summary>
    public LevelItem? GetFakePairObject() => Items.FirstOrDefault(i => i.IsDrugeble);

    /// <summary>Pair items to the highlight depth; in the line-hint tutorial only the two the step is about.</summary>
    public void SetPairFrontPos()
    {
        if (m_tutorialPairs.Count == 0)
        {
            return;
        }

        IEnumerable<int> which = Enumerable.Range(0, m_tutorialPairs.Count);
        if (Runs(GlobalConst.TUTORIAL_KEY_LINEHINT))
        {
            which = CurrentStep switch
            {
                2 => [0, 2],
                3 => [1, 3],
                4 => [4, 6],
                _ => [],
            };
        }

        foreach (var i in which)
        {
            if (i < m_tutorialPairs.Count && m_tutorialPairs[i].IsAlive())
            {
                var item = m_tutorialPairs[i];
                item.Transform.LocalPosition = new Vector3(item.StartPos.X, item.StartPos.Y, m_highlightZPosition);
            }
        }
    }

    /// <summary>Every pair item back among the others (depth 0).</summary>
    public void SetPairDepthPos() => SetPairDepth(_ => 0f);

    /// <summary>Every pair item back to the depth it was spawned at.</summary>
    public void SetCardspotSpawnPos() => SetPairDepth(item => item.InitialSpawnPos.Z);

    /// <summary>The draggable item to the highlight depth.</summary>
    public void SetFakeDepthPosition()
    {
        if (GetFakePairObject() is { } item)
        {
            var p = item.Transform.LocalPosition;
            item.Transform.LocalPosition = p with { Z = m_highlightZPosition };
        }
    }

    /// <summary>Moves an item to the draggable item's place at the highlight depth.</summary>
    public void SetTutorObjectFrontPosition(LevelItem item)
    {
        if (item is null || GetFakePairObject() is not { } drag)
        {
            return;
        }

        var p = drag.Transform.LocalPosition;
        item.Transform.LocalPosition = new Vector3(p.X, p.Y, m_highlightZPosition);
    }

    private void SetPairDepth(Func<LevelItem, float> depth)
    {
        foreach (var item in m_tutorialPairs)
        {
            if (item.IsAlive())
            {
                item.Transform.LocalPosition = new Vector3(item.StartPos.X, item.StartPos.Y, depth(item));
            }
        }
    }

    private void FrontPair()
    {
        SetPairsTutorPos(2);
        SetLastIndexPairs();
    }

    private void SetPairs(IEnumerable<LevelItem> items)
    {
        m_tutorialPairs.Clear();
        m_tutorialPairs.AddRange(items);
    }

    private void MoveToTutorialPosition(LevelItem item, int position)
    {
        if (position < m_tutorialPositions.Count)
        {
            item.SetTutorialPosition(m_tutorialPositions[position]);
        }
    }

    private bool HasItems(int n, string what)
    {
        if (Items.Count >= n)
        {
            return true;
        }

        ReportOnce("items:" + what, $"[Tutorial] The level has {Items.Count} items, fewer than the {n} its tutorial {what} needs; left out.");
        return false;
    }

    private static void Exchange(Card card, LevelItem item, int slot)
    {
        if (slot >= card.m_items.Count || card.m_items[slot] == item)
        {
            return;
        }

        var other = card.m_items[slot];
        var a = item.Transform.LocalPosition;
        var b = other.Transform.LocalPosition;
        item.SetPosition(b);
        other.SetPosition(a);
    }
}
