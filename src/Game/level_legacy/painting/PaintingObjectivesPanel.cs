namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The painting level's own panel, on a canvas just under the windows': along the bottom edge the five current
/// objectives, each a card with its two or three pictures in the colours they must be painted, and in the bottom
/// right corner the palette of five brushes (the chosen one stands on a pot and a little higher). A fulfilled
/// objective's card pulses and turns to the next objective (or folds away when none is left); once it has shown
/// the change, the panel tells the level, which then runs its completion test.
/// <para>
/// Life: the level builds it (<see cref="Build"/>) when it starts, fills it at every level start
/// (<see cref="Show"/>) and destroys it when it unloads; its routines are its own and end with it.
/// </para>
/// </summary>
public sealed class PaintingObjectivesPanel : Component
{
    public const int SlotCount = 5;

    /// <summary>How long a fulfilled card pulses before it shows the next objective and the level hears of it.</summary>
    public const float FULFIL_DURATION = 0.4f;

    private const float CardWidth = 150f;
    private const float CardHeight = 120f;
    private const float CardGap = 18f;
    private const float BrushSide = 84f;

    private readonly List<RectTransform> m_cards = new();
    private readonly List<List<Image>> m_pictures = new();
    private readonly List<RectTransform> m_brushes = new();
    private Image? m_pot;
    private Action<int>? m_onBrush;

    /// <summary>The canvas sorts just under the windows, so the loading screen and every window cover the panel.</summary>
    public static int SortingOrder => UIControllerTemplate.UnderWindowsSortingOrder;

    /// <summary>The cards of the objectives, left to right.</summary>
    public IReadOnlyList<RectTransform> Cards => m_cards;

    /// <summary>The palette's brush buttons, by brush index.</summary>
    public IReadOnlyList<RectTransform> Brushes => m_brushes;

    /// <summary>The panel on a canvas of its own; <paramref name="onBrush"/> hears the index of a brush pressed.</summary>
    public static PaintingObjectivesPanel Build(Action<int> onBrush)
    {
        var canvas = UIBuilder.Canvas("PaintingPanel", SortingOrder);
        var panel = canvas.GameObject.AddComponent<PaintingObjectivesPanel>();
        panel.m_onBrush = onBrush;
        var rowWidth = (SlotCount * (CardWidth + CardGap)) + CardGap;
        canvas.Child("Objectives", row =>
        {
            row.Anchor(AnchorPreset.Bottom).Size(rowWidth, CardHeight + (2 * CardGap)).Position(0, 84)
                .Image(UISkin.Picture(UISkin.InnerPanel), new Color(1f, 1f, 1f, 0.85f), ImageType.Sliced, raycastTarget: false);
            for (var i = 0; i < SlotCount; i++)
            {
                var x = (i - ((SlotCount - 1) / 2f)) * (CardWidth + CardGap);
                row.Child("Card" + i.ToString(CultureInfo.InvariantCulture), card =>
                {
                    card.Anchor(AnchorPreset.Center).Size(CardWidth, CardHeight).Position(x, 0)
                        .Image(UISkin.Picture(UISkin.Parchment), Color.White, ImageType.Sliced, raycastTarget: false);
                    panel.m_cards.Add(card.Rect);
                    var pictures = new List<Image>();
                    for (var k = 0; k < 3; k++)
                    {
                        card.Child("Picture" + k.ToString(CultureInfo.InvariantCulture), p =>
                        {
                            p.Anchor(AnchorPreset.Center).Size(50, 50).Image(null, Color.White, raycastTarget: false);
                            var image = p.GameObject.GetComponent<Image>()!;
                            image.PreserveAspect = true;
                            image.Material = Material.Greyscale;
                            pictures.Add(image);
                        });
                    }

                    panel.m_pictures.Add(pictures);
                });
            }
        });
        canvas.Child("Palette", palette =>
        {
            palette.Anchor(AnchorPreset.BottomRight).Size(SlotCount * BrushSide, BrushSide + 30).Position(-40f, 90);
            palette.Child("Pot", p =>
            {
                p.Anchor(AnchorPreset.Center).Size(BrushSide, BrushSide).Image(PaintingPieces.Pot(), Color.White, raycastTarget: false).Active(false);
                panel.m_pot = p.GameObject.GetComponent<Image>();
            });
            for (var i = 0; i < SlotCount; i++)
            {
                var index = i;
                var x = (i - ((SlotCount - 1) / 2f)) * BrushSide;
                palette.Child("Brush" + i.ToString(CultureInfo.InvariantCulture), b =>
                {
                    b.Anchor(AnchorPreset.Center).Size(BrushSide, BrushSide).Position(x, 0).Image(PaintingPieces.Button(i), Color.White).Button(() => panel.m_onBrush?.Invoke(index));
                    panel.m_brushes.Add(b.Rect);
                });
            }
        });
        return panel;
    }

    /// <summary>The cards show the slots' objectives; an empty slot's card is hidden.</summary>
    public void Show(IReadOnlyList<(Sprite Sprite, Color Color)[]?> slots)
    {
        ArgumentNullException.ThrowIfNull(slots);
        StopAllRoutines();
        for (var i = 0; i < m_cards.Count; i++)
        {
            m_cards[i].LocalScale = Vector3.One;
            ShowCard(i, i < slots.Count ? slots[i] : null);
        }
    }

    /// <summary>The card of <paramref name="slot"/> pulses and shows <paramref name="next"/> (folds away without one); then <paramref name="onShown"/>.</summary>
    public void Fulfil(int slot, (Sprite Sprite, Color Color)[]? next, Action onShown)
    {
        if (slot < 0 || slot >= m_cards.Count)
        {
            onShown();
            return;
        }

        StartRoutine(Pulse(slot, next, onShown));
    }

    /// <summary>The chosen brush stands on the pot, a little higher than the others.</summary>
    public void SelectBrush(int index)
    {
        for (var i = 0; i < m_brushes.Count; i++)
        {
            var at = m_brushes[i].AnchoredPosition;
            m_brushes[i].AnchoredPosition = new Vector2(at.X, i == index ? 14f : 0f);
        }

        if (m_pot is not null)
        {
            var shown = index >= 0 && index < m_brushes.Count;
            m_pot.GameObject.SetActive(shown);
            if (shown)
            {
                ((RectTransform)m_pot.Transform).AnchoredPosition = new Vector2(m_brushes[index].AnchoredPosition.X, 0f);
            }
        }
    }

    private void ShowCard(int slot, (Sprite Sprite, Color Color)[]? objective)
    {
        m_cards[slot].GameObject.SetActive(objective is not null);
        var pictures = m_pictures[slot];
        var count = objective?.Length ?? 0;
        for (var k = 0; k < pictures.Count; k++)
        {
            var image = pictures[k];
            var used = k < count;
            image.GameObject.SetActive(used);
            if (!used)
            {
                continue;
            }

            var entry = objective![k];
            image.Sprite = entry.Sprite;
            image.Color = entry.Color;
            var x = (k - ((count - 1) / 2f)) * (CardWidth / count);
            ((RectTransform)image.Transform).AnchoredPosition = new Vector2(x, 0f);
            ((RectTransform)image.Transform).SizeDelta = new Vector2(Math.Min(56f, (CardWidth / count) - 8f), 56f);
        }
    }

    private IEnumerator Pulse(int slot, (Sprite Sprite, Color Color)[]? next, Action onShown)
    {
        var card = m_cards[slot];
        var half = FULFIL_DURATION / 2f;
        for (var t = 0f; t < half; t += Time.DeltaTime)
        {
            var s = 1f + (0.15f * (t / half));
            card.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }

        ShowCard(slot, next);
        for (var t = 0f; t < half; t += Time.DeltaTime)
        {
            var s = 1.15f - (0.15f * (t / half));
            card.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }

        card.LocalScale = Vector3.One;
        onShown();
    }
}
