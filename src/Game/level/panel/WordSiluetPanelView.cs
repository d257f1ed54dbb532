using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The objectives strip along the bottom of a word or silhouette level, in the interface skin: one inner plate
/// per slot, holding the word to find or the dark silhouette of the picture to find. A silhouette half found
/// (the first of two big-and-small pairs) shows its picture in colour up to the filled part.
/// <para>
/// Made by the panel service the first time it fills a panel, in the scene that is active then (the level
/// scene), so it goes with that scene; it listens to the panel events of the bus and answers where its slots
/// are (in screen pixels, like the other interface targets of the match flights) until it is destroyed.
/// </para>
/// </summary>
public sealed class WordSiluetPanelView : Component
{
    public const int SortingOrder = 5;

    public static readonly Vector2 SlotSize = new(300, 150);

    /// <summary>The colour a picture is drawn in while it is still to be found.</summary>
    public static readonly Color SilhouetteTint = new(0.12f, 0.07f, 0.2f, 0.92f);

    private readonly List<Slot> m_slots = new();
    private EventHolder? m_eventHolder;
    private UIBuilder? m_row;

    public int SlotCount => m_slots.Count;

    /// <summary>The panel under the level, subscribed to <paramref name="eventHolder"/>.</summary>
    public static WordSiluetPanelView Create(EventHolder eventHolder)
    {
        ArgumentNullException.ThrowIfNull(eventHolder);
        var canvas = UIBuilder.Canvas(nameof(WordSiluetPanelView), SortingOrder);
        var view = canvas.GameObject.AddComponent<WordSiluetPanelView>();
        canvas.Child("Strip", strip =>
        {
            strip.Anchor(AnchorPreset.StretchBottom).Size(-80, 200).Position(0, 110)
                .Image(UISkin.Picture(UISkin.Panel), null, ImageType.Sliced, raycastTarget: false);
            strip.Child("Slots", row => view.m_row = row.Anchor(AnchorPreset.Stretch).Row(24f));
        });
        view.Subscribe(eventHolder);
        return view;
    }

    /// <summary>The word shown in a slot, empty for an empty slot or one out of range.</summary>
    public string WordAt(int index) => index >= 0 && index < m_slots.Count ? m_slots[index].Word?.Text ?? string.Empty : string.Empty;

    /// <summary>The picture whose silhouette a slot shows; none for an empty slot.</summary>
    public Sprite? SilhouetteAt(int index) => index >= 0 && index < m_slots.Count ? m_slots[index].Silhouette?.Sprite : null;

    /// <summary>How much of a slot's picture is shown found, 0 to 1.</summary>
    public float FoundAt(int index) => index >= 0 && index < m_slots.Count && m_slots[index].Found is { } found ? found.FillAmount : 0f;

    public void FillWords(List<string> objectives)
    {
        ArgumentNullException.ThrowIfNull(objectives);
        Clear();
        foreach (var word in objectives)
        {
            var slot = AddSlot();
            slot.Plate.Child("Word", l => slot.Word = l.Anchor(AnchorPreset.Stretch).Stretch(12, 8, 12, 8)
                .Text(word, 44f, UISkin.DarkText, bold: true).AutoSize(22f, 44f).GameObject.GetComponent<Label>());
        }
    }

    public void FillSiluets(List<Sprite> objectives)
    {
        ArgumentNullException.ThrowIfNull(objectives);
        Clear();
        foreach (var picture in objectives)
        {
            var slot = AddSlot();
            slot.Plate.Child("Silhouette", i => slot.Silhouette = i.Anchor(AnchorPreset.Stretch).Stretch(16, 12, 16, 12)
                .Image(picture, SilhouetteTint, raycastTarget: false).With<Image>(x => x.PreserveAspect = true).GameObject.GetComponent<Image>());
            slot.Plate.Child("Found", i => slot.Found = i.Anchor(AnchorPreset.Stretch).Stretch(16, 12, 16, 12)
                .Image(picture, Color.White, raycastTarget: false).Fill(FillMethod.Vertical, 0f).With<Image>(x => x.PreserveAspect = true).GameObject.GetComponent<Image>());
        }
    }

    public void ChangeWord(string objective, int index, Action? onFinish)
    {
        if (index >= 0 && index < m_slots.Count && m_slots[index].Word is { } label)
        {
            label.Text = objective ?? string.Empty;
        }

        onFinish?.Invoke();
    }

    /// <summary>A fill below 1 shows the slot's current picture partly found; a full fill moves the slot to the next picture.</summary>
    public void ChangeSiluet(Sprite? objective, int index, Action? onFinish, float fill)
    {
        if (index >= 0 && index < m_slots.Count && m_slots[index] is { Silhouette: { } silhouette, Found: { } found })
        {
            if (fill < 1f)
            {
                found.Sprite = silhouette.Sprite;
                found.FillAmount = fill;
            }
            else
            {
                silhouette.Sprite = objective;
                silhouette.Enabled = objective is not null;
                found.Sprite = objective;
                found.FillAmount = 0f;
            }
        }

        onFinish?.Invoke();
    }

    /// <summary>The centre of a slot in screen pixels; the strip's centre for an index it does not have.</summary>
    public Vector3 SlotPosition(int index)
    {
        var rect = index >= 0 && index < m_slots.Count ? m_slots[index].Plate.Rect : m_row?.Rect;
        if (rect is null)
        {
            return Vector3.Zero;
        }

        var r = rect.WorldRect;
        return new Vector3(r.X + (r.Width / 2f), r.Y + (r.Height / 2f), 0f);
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    private Slot AddSlot()
    {
        m_row!.Child("Slot" + m_slots.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), out var plate);
        plate.Size(SlotSize.X, SlotSize.Y).LayoutSize(SlotSize.X, SlotSize.Y)
            .Image(UISkin.Picture(UISkin.Parchment), null, ImageType.Sliced, raycastTarget: false);
        var slot = new Slot(plate);
        m_slots.Add(slot);
        return slot;
    }

    private void Clear()
    {
        foreach (var slot in m_slots)
        {
            slot.Plate.GameObject.SetActive(false);
            Destroy(slot.Plate.GameObject);
        }

        m_slots.Clear();
    }

    private void Subscribe(EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
        eventHolder.OnFillWordsPanelsEvent += FillWords;
        eventHolder.OnChangeWordsPanelEvent += ChangeWord;
        eventHolder.OnFillSiluetPanelsEvent += FillSiluets;
        eventHolder.OnChangeSiluetPanelEvent += ChangeSiluet;
        eventHolder.OnGetWordsItemPositionsEvent += SlotPosition;
        eventHolder.OnGetSiluetItemPositionsEvent += SlotTransform;
    }

    private void Unsubscribe()
    {
        if (m_eventHolder is not { } e)
        {
            return;
        }

        e.OnFillWordsPanelsEvent -= FillWords;
        e.OnChangeWordsPanelEvent -= ChangeWord;
        e.OnFillSiluetPanelsEvent -= FillSiluets;
        e.OnChangeSiluetPanelEvent -= ChangeSiluet;
        e.OnGetWordsItemPositionsEvent -= SlotPosition;
        e.OnGetSiluetItemPositionsEvent -= SlotTransform;
        m_eventHolder = null;
    }

    private Transform SlotTransform(int index) => index >= 0 && index < m_slots.Count ? m_slots[index].Plate.Rect : Transform;

    /// <summary>One plate of the strip and what it shows.</summary>
    private sealed class Slot
    {
        public Slot(UIBuilder plate) => Plate = plate;

        public UIBuilder Plate { get; }

        public Label? Word { get; set; }

        public Image? Silhouette { get; set; }

        public Image? Found { get; set; }
    }
}
