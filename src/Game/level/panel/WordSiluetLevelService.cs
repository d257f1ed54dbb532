namespace Lanternmoor.Game;

/// <summary>
/// The objectives panel under the play field: which set identifiers its slots show (<see cref="LevelDataModel.EnableItem"/>,
/// one per slot, -2 for a slot with nothing left), the word or picture of each slot, and the replacement of a slot
/// when its set has been found. Only sets on the panel can be completed, so the panel is the level's goal list.
/// <para>
/// Filled once by the level builder (and again by a level restore); the match check calls
/// <see cref="ChangeEnableItem"/> after each set, and the match animation reads <see cref="Index"/> and the slot's
/// new content in the same frame. The panel's look lives elsewhere; this service only tells it, through the bus,
/// what to show: the HUD's word and silhouette side states listen. Main thread only.
/// </para>
/// </summary>
public class WordSiluetLevelService
{
    /// <summary>The slot value of a slot that has nothing left to show.</summary>
    public const int EMPTY_SLOT = -2;

    private const string TERM_PREFIX = "Tools/";

    private readonly LevelDataModel m_levelDataModel;
    private readonly EventHolder m_eventHolder;
    private int m_index = -1;
    private float m_fiIlSprite = 1f;
    private int m_siluetsCount;
    private int m_wordCount;
    private int m_siluetCount;

    public WordSiluetLevelService(LevelDataModel levelDataModel, EventHolder eventHolder, LocalizationService localization)
    {
        Translate = term => localization.GetTranslation(term);
        ArgumentNullException.ThrowIfNull(levelDataModel);
        ArgumentNullException.ThrowIfNull(eventHolder);
        m_levelDataModel = levelDataModel;
        m_eventHolder = eventHolder;
    }

    /// <summary>The slot of the identifier last looked up; -1 when it was not on the panel.</summary>
    public int Index => m_index;

    /// <summary>How much of a silhouette is filled when its slot changes: one half after the first of two big-and-small pairs.</summary>
    public float FillSprite
    {
        get => m_fiIlSprite;
        set => m_fiIlSprite = value;
    }

    /// <summary>The word of an item; text for missing terms falls back to the term itself.</summary>
    public Func<string, string> Translate { get; set; }

    private List<LevelItem> Items => m_levelDataModel.LevelItems ??= new List<LevelItem>();

    private List<int> EnableItem => m_levelDataModel.EnableItem;

    public void FillPanel(int wordCount)
    {
        EnableItem.Clear();
        m_wordCount = wordCount;
        var words = new List<string>();
        ChooseIdentifiers(wordCount, 0, words, null);
        m_eventHolder.FillWordsPanels(words);
    }

    public void FillPanelSiluets(int siluetaCount)
    {
        EnableItem.Clear();
        m_siluetCount = siluetaCount;
        m_siluetsCount = siluetaCount;
        var pictures = new List<Sprite>();
        ChooseIdentifiers(siluetaCount, 0, null, pictures);
        m_eventHolder.FillSiluetPanels(pictures);
    }

    /// <summary>Chooses the identifiers only; the series service draws the pictures of this panel itself.</summary>
    public void FillPanelSiluetsFromAssociativeSerie(int siluetaCount)
    {
        m_siluetsCount = siluetaCount;
        ChooseIdentifiers(siluetaCount, m_levelDataModel.Kind.SeriesPanelSkips, null, null);
    }

    /// <summary>
    /// After a set of a word or silhouette level, with the matched items already out of <see cref="LevelDataModel.LevelItems"/>:
    /// the slot of the set takes the highest set not on the panel yet, or is emptied when only decoys are left.
    /// </summary>
    public void ChangeEnableItem(int IDItem)
    {
        if (EnableItem.Count == 0)
        {
            return;
        }

        m_index = EnableItem.IndexOf(IDItem);
        if (m_index < 0)
        {
            Log.Info("[WordSiluetLevelService] Index = " + m_index.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        // The second pair of a big-and-small identifier is still in play: the slot waits for it.
        if (CountItems(IDItem) == 2)
        {
            return;
        }

        SortItemsById();
        var items = Items;
        for (var i = items.Count - 1; i >= 1; i--)
        {
            var id = items[i].ID;
            if (id != 0 && !EnableItem.Contains(id))
            {
                EnableItem[m_index] = id == -1 ? EMPTY_SLOT : id;
                return;
            }
        }
    }

    /// <summary>After a correct series: the panel is chosen again from the sets left.</summary>
    public void ChangeEnableTrueItem(int IDitem)
    {
        if (EnableItem.Count > 0)
        {
            m_index = EnableItem.IndexOf(IDitem);
        }

        EnableItem.Clear();
        if (!HasCandidate())
        {
            return;
        }

        ChooseIdentifiers(m_siluetsCount, 0, null, null);
    }

    public void ChangeEnableFalseItem(int IDitem)
    {
        m_index = EnableItem.IndexOf(IDitem);
        m_eventHolder.OnPlayIncorrectOneOddPlateAnimation(m_index);
    }

    /// <summary>The new word of slot <see cref="Index"/>: none for an emptied slot, empty when its set is gone.</summary>
    public string? ChangeItemInPanel()
    {
        if (!TrySlot(out var id))
        {
            return null;
        }

        var item = FirstItem(id);
        return item is null ? string.Empty : TermOf(item);
    }

    /// <summary>As <see cref="ChangeItemInPanel"/>, but none when the slot's set is gone; the argument is not used.</summary>
    public string? CheckString(int index)
    {
        if (!TrySlot(out var id))
        {
            return null;
        }

        var item = FirstItem(id);
        return item is null ? null : TermOf(item);
    }

    /// <summary>The new picture of slot <see cref="Index"/>: none for an emptied slot or when its set is gone.</summary>
    public Sprite? ChangeItemInPanelSiluets()
    {
        if (!TrySlot(out var id))
        {
            return null;
        }

        var item = FirstItem(id);
        return item is null ? null : PictureOf(item);
    }

    /// <summary>As <see cref="ChangeItemInPanelSiluets"/>; the argument is not used.</summary>
    public Sprite? ChekSprite(int index) => ChangeItemInPanelSiluets();

    /// <summary>The pictures of the first item of each identifier on the panel, in slot order; sets already gone are left out.</summary>
    public List<Sprite> ChangeItemInPanelAssociativeSerie()
    {
        var pictures = new List<Sprite>(EnableItem.Count);
        foreach (var id in EnableItem)
        {
            var item = FirstItem(id);
            var picture = item is null ? null : PictureOf(item);
            if (picture is not null)
            {
                pictures.Add(picture);
            }
        }

        return pictures;
    }

    public void RestoreWords() => FillPanel(m_wordCount);

    public void RestoreSiluets() => FillPanelSiluets(m_siluetCount);

    /// <summary>The word of an item: the term of the first word of its picture's name.</summary>
    public string TermOf(LevelItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var name = item.NameTexture.Trim();
        var space = name.IndexOf(' ', StringComparison.Ordinal);
        var word = space < 0 ? name : name[..space];
        return Translate(TERM_PREFIX + word);
    }

    /// <summary>The picture of an item: its associated picture in association levels, otherwise its own.</summary>
    public Sprite? PictureOf(LevelItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (m_levelDataModel.Kind.RevealsAssociation)
        {
            return m_levelDataModel.TexturesForAssociation.TryGetValue(item.ID, out var associated) ? associated : null;
        }

        return item.Sprite;
    }

    /// <summary>
    /// The builders keep the items of one set together, so walking back from the end one whole set at a time
    /// gives the panel the last sets built, newest first.
    /// </summary>
    private void ChooseIdentifiers(int slots, int startPosition, List<string>? words, List<Sprite>? pictures)
    {
        var items = Items;
        var candidates = new List<LevelItem>(items.Count);
        foreach (var item in items)
        {
            if (item.ID > 0)
            {
                candidates.Add(item);
            }
        }

        var p = startPosition;
        for (var slot = 0; slot < slots; slot++)
        {
            // Fewer sets than slots: the panel gets only as many slots as there are sets.
            if (p < 0 || p >= candidates.Count)
            {
                return;
            }

            var chosen = candidates[candidates.Count - 1 - p];
            EnableItem.Add(chosen.ID);
            words?.Add(TermOf(chosen));
            if (pictures is not null && PictureOf(chosen) is { } picture)
            {
                pictures.Add(picture);
            }

            p += CountItems(chosen.ID);
        }
    }

    private bool HasCandidate()
    {
        foreach (var item in Items)
        {
            if (item.ID > 0)
            {
                return true;
            }
        }

        return false;
    }

    private bool TrySlot(out int id)
    {
        id = 0;
        if (m_index < 0 || m_index >= EnableItem.Count)
        {
            return false;
        }

        id = EnableItem[m_index];
        return id != EMPTY_SLOT;
    }

    private LevelItem? FirstItem(int id)
    {
        foreach (var item in Items)
        {
            if (item.ID == id)
            {
                return item;
            }
        }

        return null;
    }

    private int CountItems(int id)
    {
        var count = 0;
        foreach (var item in Items)
        {
            if (item.ID == id)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Ascending by identifier, equal identifiers in their old order; the list object stays the same, others hold it.</summary>
    private void SortItemsById()
    {
        var items = Items;
        var sorted = items.OrderBy(i => i.ID).ToList();
        items.Clear();
        items.AddRange(sorted);
    }
}
