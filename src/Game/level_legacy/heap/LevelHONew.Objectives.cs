namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The word and silhouette objectives of a heap pairs level. Only a few groups are objectives at a time, one card
/// each on the in-game panel's bottom row: the picture's word, or its silhouette. A found objective's card turns to
/// the next group waiting in the queue, and closes when the queue is empty; the level is won when every group has
/// been found, the waiting ones included. In big-and-small silhouette levels a card stands for a picture's four
/// big-and-small combinations: the first couple found half-fills it, the second turns it to the next picture.
/// </summary>
public partial class LevelHONew
{
    /// <summary>Big-and-small silhouette levels: the card pictures in card order; a card's entry empties when nothing replaces its picture.</summary>
    public List<Sprite?> m_objectivesOnPanel = new();

    private LocalizationService? m_localization;

    /// <summary>The language of the word cards; without one a card shows the picture's first word itself.</summary>
    [Inject]
    public void ConstructObjectives(LocalizationService? localization = null) => m_localization = localization;

    /// <summary>
    /// The card text of a group: the first word of its first picture's name, in the player's language when the
    /// language file has the picture's term.
    /// </summary>
    public string ObjectiveName(HO_Element[] group)
    {
        var name = SpriteAtlas.StripClone(group[0].SpriteRenderer?.Sprite?.Name ?? string.Empty);
        var space = name.IndexOf(' ');
        var word = space < 0 ? name : name[..space];
        return m_localization is { } language && language.TryGetTranslation(PictureWords.TermCategory + word, out var translation) && !string.IsNullOrEmpty(translation)
            ? translation
            : word;
    }

    /// <summary>
    /// A template that names no word pictures or silhouettes plays its cards with the level's own pictures: every
    /// common picture's name is one word, and every one of them can be a silhouette.
    /// </summary>
    public void TakePanelPictures()
    {
        if (m_spriteWords.Count == 0)
        {
            m_spriteWords = new List<Sprite>(m_toolArr);
        }

        if (m_toolSiluetList.Count == 0)
        {
            m_toolSiluetList = new List<Sprite>(m_toolArr);
        }
    }

    /// <summary>The picture a group's card shows.</summary>
    public static Sprite? ObjectivePicture(HO_Element[] group) => group[0].SpriteRenderer?.Sprite;

    // Word levels (simple builds only) and silhouette levels take their slots from the queue; halves have neither.
    partial void SetUpPanelObjectives(ref bool handled)
    {
        var model = Model;
        if (model.Kind.Has(LevelKindTraits.Halves))
        {
            return;
        }

        m_objectivesOnPanel = new List<Sprite?>();
        if (model.Word >= 1 && !model.IsColor)
        {
            handled = true;
            m_hasWords = true;
            TakeSlots(model.Word);
            Events.FillWordsPanels(m_currentObjectives.Select(g => ObjectiveName(g!)).ToList());
            SetAsideQueueReserve();
        }
        else if (model.Siluet >= 1 && model.Kind.SetsOfTwoCouples)
        {
            handled = true;
            m_hasSiluet = true;
            TakeSlots(model.Siluet * 4);
            foreach (var group in m_currentObjectives)
            {
                var picture = ObjectivePicture(group!);
                if (!m_objectivesOnPanel.Contains(picture))
                {
                    m_objectivesOnPanel.Add(picture);
                }
            }

            Events.FillSiluetPanels(m_objectivesOnPanel.Where(p => p is not null).Select(p => p!).ToList());
        }
        else if (model.Siluet >= 1)
        {
            handled = true;
            m_hasSiluet = true;
            TakeSlots(model.Siluet);
            Events.FillSiluetPanels(m_currentObjectives.Select(g => ObjectivePicture(g!)).Where(p => p is not null).Select(p => p!).ToList());
            SetAsideQueueReserve();
        }
    }

    // A panel level's match flies to its card: the silhouette card of the matched picture, or the word's card.
    partial void PanelFlightTarget(int index, ref bool handled, ref Vector3 position, ref Vector3 scale)
    {
        if (m_hasSiluet)
        {
            handled = true;
            var card = Model.Kind.SetsOfTwoCouples && m_currentObjectives[index] is { } group ? m_objectivesOnPanel.IndexOf(ObjectivePicture(group)) : index;
            position = OnTable(ScreenPoint(Events.GetSiluetItemPositions(card)));
            scale = new Vector3(0.5f, 0.5f, 1f);
        }
        else if (m_hasWords)
        {
            handled = true;
            position = OnTable(Events.GetWordsItemPositions(index));
            scale = Vector3.Zero;
        }
    }

    // The lists change at once; the card changes when the first element lands.
    partial void PanelAfterMatch(int index, bool isBot, ref bool handled, ref Action? panelAction)
    {
        if (!m_hasWords && !m_hasSiluet)
        {
            return;
        }

        handled = true;
        if (m_hasSiluet && Model.Kind.SetsOfTwoCouples)
        {
            panelAction = BigSmallCardAfterMatch(index);
            return;
        }

        var matched = m_currentObjectives[index];
        if (matched is not null)
        {
            m_storage.Add(matched);
        }

        var next = TakeFromQueue();
        m_currentObjectives[index] = next;
        if (m_hasWords)
        {
            var text = next is null ? string.Empty : ObjectiveName(next);
            panelAction = () => Events.ChangeWordsPanel(text, index, null!);
        }
        else
        {
            var picture = next is null ? null : ObjectivePicture(next);
            panelAction = () => Events.ChangeSiluetPanel(picture!, index, null!, 1f);
        }
    }

    /// <summary>
    /// A continuation in a panel level: when nothing waits in the queue, the empty slots take restored groups in slot
    /// order and the slots that stay empty go, so every card shown has an objective; the cards are laid out again.
    /// The other restored groups wait, blocked, in the queue. Depths follow the slots, then the queue.
    /// </summary>
    private void RestoreObjectiveSlots(List<HO_Element[]> restored)
    {
        var waiting = new Queue<HO_Element[]>(restored);

        // Big-and-small silhouette cards hold four slots each and keep no reserve, so nothing comes back to them.
        if (restored.Count > 0 && m_instants.All(g => g is null) && !Model.Kind.SetsOfTwoCouples)
        {
            for (var i = 0; i < m_currentObjectives.Count && waiting.Count > 0; i++)
            {
                m_currentObjectives[i] ??= waiting.Dequeue();
            }

            // More slots than groups to put in them: the cards are rebuilt from the slots that hold one.
            m_currentObjectives.RemoveAll(g => g is null);
            if (m_hasWords)
            {
                Events.FillWordsPanels(m_currentObjectives.Select(g => ObjectiveName(g!)).ToList());
            }
            else
            {
                Events.FillSiluetPanels(m_currentObjectives.Select(g => ObjectivePicture(g!)).Where(p => p is not null).Select(p => p!).ToList());
            }

            foreach (var group in m_currentObjectives)
            {
                SetBlocked(group!, false);
            }
        }

        foreach (var group in waiting)
        {
            SetBlocked(group, true);
            m_instants.Add(group);
        }

        for (var i = 0; i < m_currentObjectives.Count; i++)
        {
            if (m_currentObjectives[i] is { } group)
            {
                SetElementZ(group, i);
            }
        }

        var slots = m_currentObjectives.Count;
        for (var j = 0; j < m_instants.Count; j++)
        {
            if (m_instants[j] is { } group)
            {
                SetElementZ(group, j + slots);
            }
        }
    }

    // The first couple of a card's picture half-fills it and leaves the one combination that shares no item with it;
    // the second turns the card to the next picture of the queue, or closes it.
    private Action BigSmallCardAfterMatch(int index)
    {
        var matched = m_currentObjectives[index]!;
        var picture = ObjectivePicture(matched);
        var card = m_objectivesOnPanel.IndexOf(picture);
        var same = Enumerable.Range(0, m_currentObjectives.Count).Where(i => m_currentObjectives[i] is { } g && ObjectivePicture(g) == picture).ToList();
        var i0 = same[0];
        var last = Math.Min(i0 + 3, m_currentObjectives.Count - 1);
        if (same.Count == 4)
        {
            var firstPicture = ObjectivePicture(m_currentObjectives[i0]!);
            if (SharesItem(m_currentObjectives[i0], matched))
            {
                m_currentObjectives[i0] = null;
            }

            for (var i = i0 + 1; i <= last; i++)
            {
                if (m_currentObjectives[i] is { } group && !SharesItem(group, matched))
                {
                    m_currentObjectives[i0] = group;
                }

                m_currentObjectives[i] = null;
            }

            return () => Events.ChangeSiluetPanel(firstPicture!, card, null!, 0.5f);
        }

        var next = new List<HO_Element[]>();
        while (next.Count < 4 && TakeFromQueue() is { } group)
        {
            next.Add(group);
        }

        for (var i = i0; i <= last; i++)
        {
            m_currentObjectives[i] = i - i0 < next.Count ? next[i - i0] : null;
        }

        if (next.Count == 0)
        {
            if (card >= 0)
            {
                m_objectivesOnPanel[card] = null;
            }

            return () => Events.ChangeSiluetPanel(null!, card, null!, 1f);
        }

        SetBlocked(next[0], false);
        var nextPicture = ObjectivePicture(next[0]);
        if (card >= 0)
        {
            m_objectivesOnPanel[card] = nextPicture;
        }

        return () => Events.ChangeSiluetPanel(nextPicture!, card, null!, 1f);
    }

    private static bool SharesItem(HO_Element[]? group, HO_Element[] matched) =>
        group is not null && group.Any(e => ReferenceEquals(e, matched[0]) || (matched.Length > 1 && ReferenceEquals(e, matched[1])));

    // The first groups of the queue become the slots, open to play.
    private void TakeSlots(int count)
    {
        m_currentObjectives = new List<HO_Element[]?>();
        while (m_currentObjectives.Count < count && TakeFromQueue() is { } group)
        {
            SetBlocked(group, false);
            m_currentObjectives.Add(group);
        }
    }

    // A bot level keeps its reserve out of the queue: the block before the queue's last group.
    private void SetAsideQueueReserve()
    {
        if (m_hasBot)
        {
            SetAsideReserve(m_instants, BOT_RESERVE_GROUPS, removeFromSource: true);
        }
    }

    // The queue's first group, unblocked; none when the queue is empty.
    private HO_Element[]? TakeFromQueue()
    {
        while (m_instants.Count > 0)
        {
            var group = m_instants[0];
            m_instants.RemoveAt(0);
            if (group is not null)
            {
                SetBlocked(group, false);
                return group;
            }
        }

        return null;
    }

    private static void SetBlocked(HO_Element[] group, bool blocked)
    {
        foreach (var element in group.Take(3))
        {
            element.m_isBlocked = blocked;
        }
    }

    // The panel answers with interface nodes, placed in screen pixels; their middle is the point.
    private static Vector3 ScreenPoint(Transform? node)
    {
        if (node is RectTransform rect)
        {
            var r = rect.WorldRect;
            return new Vector3(r.X + (r.Width / 2f), r.Y + (r.Height / 2f), 0f);
        }

        return node?.Position ?? Vector3.Zero;
    }

    // A place of the in-game panel (a screen point) as a point of the table; the table's middle without a panel.
    private Vector3 OnPanel(Vector3? screen) => screen is { } point ? OnTable(point) : Vector3.Zero;

    // A point of the screen, in pixels, as a point of the table the items lie on (the items' parent's space).
    private Vector3 OnTable(Vector3 screen)
    {
        var camera = Camera.Main;
        var world = camera is null ? screen : camera.ScreenToWorldPoint(screen with { Z = 0f });
        var parent = m_toolParent ?? Transform;
        var local = parent.InverseTransformPoint(world);
        return local with { Z = 0f };
    }
}
